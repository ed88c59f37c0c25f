using Brinehold.Engine;
using CustomEngineEvents;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// Yes when the last unlocked level passes a comparison with a value, or when a rewarded video has
/// lifted the gate early. The main menu's free-gift lock: it asks <see cref="Validate"/> before opening
/// the gift and, once a video has unlocked it, stores the flag and calls <see cref="ValidateEvent"/>.
/// </summary>
public sealed class MaxUnlockedLevelValidation : Component, IValidator
{
    /// <summary>Stored 1 once a rewarded video has unlocked the free gift; written by the main menu.</summary>
    const string UnlockedByAdsKey = "freeGiftUnlockAds";

    public bool _validateOnEnable = true;
    public CompareEquation.Operation _compareOperation = CompareEquation.Operation.Less;
    public int _value = 10;

    public BoolEvent OnValidate { get; } = new();

    public BoundEvent OnValide { get; } = new();

    public BoundEvent OnInvalide { get; } = new();

    /// <summary>Accepted for the interface's sake and never raised: this gate speaks through its bound events.</summary>
    public event Action<bool>? OnValidateEvent
    {
        add { }
        remove { }
    }

    /// <summary>The level shown in the menu's locked text.</summary>
    public int Value => _value;

    protected override void OnEnable()
    {
        if (_validateOnEnable) ValidateEvent();
    }

    /// <summary>The answer only; raises nothing.</summary>
    public bool Validate() => CompareEquation.Assert(LevelManager.LastUnlockedLevel, _compareOperation, _value) || IsUnlockedByAds();

    /// <summary>Raises <see cref="OnValidate"/> with the answer, then <see cref="OnValide"/> or <see cref="OnInvalide"/>.</summary>
    public void ValidateEvent()
    {
        var result = Validate();
        OnValidate.Raise(result);
        (result ? OnValide : OnInvalide).Raise();
    }

    public bool IsUnlockedByAds() => Runtime.Require.Store.GetInt(UnlockedByAdsKey) == 1;
}
