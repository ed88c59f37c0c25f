using Brinehold.Engine;

namespace Logic;

/// <summary>Something whose pictures tint and fade together, and that takes a stuck object's pictures among them.</summary>
public interface ISpriteAttachReceiver
{
    /// <summary>Takes <paramref name="renderer"/> among its own pictures; true when it is taken.</summary>
    bool Receive(SpriteVisual renderer);
}
