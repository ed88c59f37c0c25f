using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// A button that opens another scene (the shop unless told otherwise): after a question when asked for,
/// after its panels have played out, and with the level state remembered so the way back returns to it.
/// </summary>
public sealed class ButtonGoToScene : Component
{
    public bool _needUserConfirmation;
    public string _confirmationTitle = "Go to the store?";
    public string _confirmationMessage = "All progress will be lost!";
    public bool _swapPopUpButtonsYesNoPositions;
    public string _sceneName = "ShopScene";
    public bool _saveCurrentLevelState = true;
    public bool _wantToLoadNextLevel;
    public BoundEvent BeforeLoadScene { get; } = new();
    public TweenEffectBase[] _animationBeforeLoad = [];
    public UiButton? _button;

    protected override void OnWake() => _button ??= Get<UiButton>();

    protected override void OnEnable() => _button?.Clicked.Add(OnClick);

    protected override void OnDisable() => _button?.Clicked.Remove(OnClick);

    public void OnClick()
    {
        Log.Info("click");
        if (!_needUserConfirmation)
        {
            LoadScene();
            return;
        }
        PopupMenuManager.instance?.OpenPopup(_confirmationTitle, _confirmationMessage, LoadScene,
            static () => PopupMenuManager.instance?.CloseCurrentPopup(), 1f, _swapPopUpButtonsYesNoPositions, flipUi: false);
    }

    /// <summary>Plays the panels out and loads after the longest of them, in real time; at once without panels.</summary>
    public void LoadScene()
    {
        if (_animationBeforeLoad.Length == 0)
        {
            Load();
            return;
        }
        var longest = 0f;
        foreach (var animation in _animationBeforeLoad)
        {
            animation.PlayReversed();
            longest = Math.Max(longest, animation.Duration);
        }
        Utilities.InvokeDelayedUnscaled(this, Load, longest);
    }

    public void Load()
    {
        if (_saveCurrentLevelState && LevelManager.Instance.IsAlive()) LevelManager.Instance.SaveCurrentLevelState(_wantToLoadNextLevel);
        BeforeLoadScene.Raise();
        if (LoadingScreen.Instance is { } loading) loading.LoadScene(_sceneName);
        else Runtime.Require.Scenes.LoadAsync(_sceneName);
    }
}
