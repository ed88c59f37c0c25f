using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Tests;

public sealed class SamplerPhysicsTests : SamplerFixture
{
    [Fact]
    public void Trace()
    {
        Load(new SamplerSettings { AutoFire = false });
        var fleet = Find<Fleet>();
        var hull = fleet.Brig!.Body;
        for (var i = 0; i < 20; i++)
        {
            Seconds(0.5f);
            Console.WriteLine($"t={Runtime.Clock.Time:F1} pos={hull.Position} angle={hull.Rotation:F2} v={hull.Velocity} w={hull.AngularVelocity:F1} com={hull.CenterOfMass} mass={hull.Mass}");
        }
    }
}
