using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A number that counts from one value to another on the texts of its object. A start while a count
/// runs only changes the stored values: the running count goes on to its own target, and the new
/// callback is never called.
/// </summary>
public sealed class IncrementValueAnimation : Component
{
    public UiText? textField;
    public UiText? richTextField;
    public int startingValue;
    public int targetValue = 10000;
    /// <summary>Seconds of a count.</summary>
    public float incrementTime = 4f;
    /// <summary>The value shown.</summary>
    public int animatedValue;
    public bool isIncrementing;

    Tween _count;

    protected override void OnWake()
    {
        textField ??= Get<UiText>();
    }

    public void StartIncrement(float startFrom, float toValue, float duration, bool unscaledTime, Action? callback) =>
        StartIncrement((int)startFrom, (int)toValue, duration, unscaledTime, callback);

    public void StartIncrement(int startFrom, int toValue, float duration, bool unscaledTime, Action? callback)
    {
        startingValue = startFrom;
        targetValue = toValue;
        incrementTime = duration;
        // The flag is set by the count's first update, so a second start in the same frame starts a second count.
        if (isIncrementing) return;
        _count = Tween.Value(startingValue, targetValue, incrementTime, v =>
            {
                animatedValue = (int)v;
                Write(animatedValue);
                isIncrementing = true;
            })
            .Eased(Ease.OutQuad).Unscaled(unscaledTime).OwnedBy(this)
            .OnDone(() =>
            {
                isIncrementing = false;
                callback?.Invoke();
            });
    }

    public void SetValueImmediate(float value) => SetValueImmediate((int)value);

    public void SetValueImmediate(int value)
    {
        animatedValue = targetValue = value;
        Write(value);
    }

    public bool IsIncrementing() => isIncrementing;

    /// <summary>Stops where it is, without the callback; a text written afterwards stays.</summary>
    public void StopIncrementing()
    {
        _count.Stop();
        isIncrementing = false;
    }

    /// <summary>Looks the texts up again; an object with neither is a fault of its content.</summary>
    public void Init()
    {
        textField = Get<UiText>();
        if (textField is null && richTextField is null)
            throw new NullReferenceException($"{Object.Name} has neither {nameof(textField)} nor {nameof(richTextField)}.");
    }

    void Write(int value)
    {
        // Thousands grouped, as the battle's wallet and the shop's prices are written.
        var text = value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        if (textField is not null) textField.Text = text;
        if (richTextField is not null) richTextField.Text = text;
    }
}
