using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>The hat flies on along the hit, lifted.</summary>
public sealed class LaunchToDirectionHatBehaviour : StickmanHatBehaviour
{
    public override void Launch(Body hatBody, Vector2 direction) => Throw(hatBody, direction + Vector2.UnitY * _launchSpeed, SpinAlong(direction));
}

/// <summary>The hat flies back against the hit, lifted, spinning the other way.</summary>
public sealed class LaunchToOppositeDirectionHtBehaviour : StickmanHatBehaviour
{
    public override void Launch(Body hatBody, Vector2 direction) => Throw(hatBody, Vector2.UnitY * _launchSpeed - direction, -SpinAlong(direction));
}

/// <summary>The hat pops up where it was, drifting a fifth of its lift along the hit.</summary>
public sealed class StayAtPlaceHatBehaviour : StickmanHatBehaviour
{
    public override void Launch(Body hatBody, Vector2 direction)
    {
        var along = direction.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(direction);
        Throw(hatBody, Vector2.UnitY * _launchSpeed + along * _launchSpeed * 0.2f, SpinAlong(direction));
    }
}
