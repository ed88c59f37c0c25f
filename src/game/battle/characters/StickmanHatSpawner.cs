using Brinehold.Engine;

namespace Logic;

/// <summary>Puts one hat, drawn at random from its templates, on the stickman whose head it sits on.</summary>
public sealed class StickmanHatSpawner : Component
{
    public Atlas? _hatsAtlas;
    public Template<StickmanHat>[] _hatsPrefabs = [];
    public CharacterLogic? _character;
    public bool _overrideHatSortingLayer;
    public string _layer = "";
    public int _sortingOrder;

    protected override void OnBegin()
    {
        if (_hatsPrefabs.Length == 0) return;
        var hat = _hatsPrefabs[Rand.Range(0, _hatsPrefabs.Length)].Spawn(Transform);
        hat.Transform.SetLocalPose(System.Numerics.Vector3.Zero, 0f);
        _character ??= GetInParent<CharacterLogic>();
        if (_character is null) return;
        hat.Initialize(_character, _hatsAtlas);
        if (_overrideHatSortingLayer) hat.RewriteSortingOrder(_layer, _sortingOrder);
    }
}
