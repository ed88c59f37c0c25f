using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Hands the difficulty assist its settings when it is created. It is kept across scenes: the first
/// copy hands them over once for the run and later copies step aside, so that the assist's activation
/// guarantee runs on from battle to battle.
/// </summary>
public sealed class GameHelperInitializator : Component
{
    static GameHelper? _instance;
    static GameHelperInitializator? _keeper;

    /// <summary>Set by content.</summary>
    public GameHelperSettings? _settings;

    protected override void OnWake()
    {
        if (_keeper.IsAlive() && _keeper != this)
        {
            Object.Destroy();
            return;
        }
        _keeper = this;
        Object.KeepAcrossScenes();
        _instance = GameHelper.Instance;
        _instance.Settings = _settings;
    }
}
