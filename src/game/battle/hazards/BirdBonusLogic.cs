using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A bonus crow crossing the battle's sky. Every bird that has woken and is not yet destroyed is
/// alive; a level is not completed while one is.
/// </summary>
public sealed class BirdBonusLogic : Component
{
    static readonly List<BirdBonusLogic> _aliveBirds = [];

    /// <summary>A bird was destroyed; it has already left the alive list.</summary>
    public static event Action<BirdBonusLogic>? Destroyed;

    public static bool AnyAliveBird
    {
        get
        {
            _aliveBirds.RemoveAll(static b => !b.IsAlive());
            return _aliveBirds.Count > 0;
        }
    }

    protected override void OnWake() => _aliveBirds.Add(this);

    protected override void OnRemove()
    {
        _aliveBirds.Remove(this);
        Destroyed?.Invoke(this);
    }
}
