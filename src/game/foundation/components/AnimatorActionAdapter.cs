using Brinehold.Engine;

namespace Logic;

/// <summary>Lets animation clips raise designer-bound events by number: a clip event "InvokeEvent" with an integer.</summary>
public sealed class AnimatorActionAdapter : Component
{
    public BoundEvent?[] events = [];

    /// <summary>Raises the event at <paramref name="index"/>, clamped into the list; nothing for an empty list.</summary>
    public void InvokeEvent(int index)
    {
        if (events.Length == 0) return;
        events[Math.Clamp(index, 0, events.Length - 1)]?.Raise();
    }
}
