namespace ZEM.Offers;

/// <summary>A value that tells its listeners, in the order they subscribed, each time it really changes.</summary>
public class ObservableType<T> where T : struct
{
    public delegate void ValueChangedHandler(T oldValue, T newValue);

    T _value;

    public event ValueChangedHandler? OnValueChanged;

    /// <summary>Setting an equal value does nothing; a different one is stored, then announced as (old, new).</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            var old = _value;
            _value = value;
            OnValueChanged?.Invoke(old, value);
        }
    }
}
