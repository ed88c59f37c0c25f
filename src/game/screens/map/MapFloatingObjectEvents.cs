using Brinehold.Engine;

namespace Logic;

/// <summary>Relays the taps and double taps of every floating object of the map to designer bindings while enabled.</summary>
public sealed class MapFloatingObjectEvents : Component
{
    public BoundEvent OnAnyFloatingObjectClick { get; } = new();

    public BoundEvent OnAnyFloatingObjectDoubleClick { get; } = new();

    protected override void OnEnable()
    {
        MapFloatingObject.Click += Clicked;
        MapFloatingObject.DoubleClick += DoubleClicked;
    }

    protected override void OnDisable()
    {
        MapFloatingObject.Click -= Clicked;
        MapFloatingObject.DoubleClick -= DoubleClicked;
    }

    void Clicked(MapFloatingObject _) => OnAnyFloatingObjectClick.Raise();

    void DoubleClicked(MapFloatingObject _)
    {
        Log.Info("double click");
        OnAnyFloatingObjectDoubleClick.Raise();
    }
}
