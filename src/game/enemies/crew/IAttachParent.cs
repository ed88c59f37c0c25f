using Brinehold.Engine;

namespace Logic;

/// <summary>The mark on a ship's body object that dead stickmen lying on it may be tied to.</summary>
public sealed class IAttachParent : Component
{
    Body? _body;

    public Body? Body => _body;

    protected override void OnWake() => _body = Get<Body>();
}
