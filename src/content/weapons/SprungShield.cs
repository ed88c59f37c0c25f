using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The ironclad's sprung membrane: the drawn part becomes a mesh of its outline that bulges round
/// every shot it catches, and the outline a trigger that brakes the shot, turns it to the enemy's
/// side and throws it back at the tower. It rides on its springs and goes with them.
/// </summary>
public sealed record SprungShield(string Part) : Fitting
{
    /// <summary>
    /// Seconds to brake a shot and to throw it back. A shot travels about its speed times the braking
    /// time before it stops, and the membrane is about a unit and a half deep: a lob is caught and
    /// thrown back, a hard straight shot punches through, slowed, onto the deck behind.
    /// </summary>
    const float Brake = 0.12f;
    const float Throw = 0.03f;
    /// <summary>A shot comes back at half the speed it came with: it falls short of the tower, into the sea before it, unless it came very hard.</summary>
    const float Rebound = 0.5f;

    public override IReadOnlyList<string> Pieces => [Part];

    internal override void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        if (!parts.ByName.TryGetValue(Part, out var o))
        {
            Log.Warning($"{drawing.Name} has no shield '{Part}'");
            return;
        }
        var drawn = drawing.Part(Part);
        var outline = drawn.Outlines.FirstOrDefault(l => l.Points.Count >= 3);
        if (outline is null)
        {
            Log.Warning($"{drawing.Name}/{Part} has no outline to catch shots with");
            return;
        }
        // The membrane is drawn as a mesh, not as the flat sprite the hull gave it.
        var flat = o.Get<SpriteVisual>();
        var order = flat?.Order ?? 0;
        if (flat is not null) flat.Enabled = false;
        o.Layer = Layers.Default;
        o.Add<Body>(b => b.Type = BodyType.Kinematic);
        o.Add<PolygonCollider>(c => c.IsTrigger = true);
        var mesh = o.Add<MeshVisual>(m => m.Order = order);
        o.Add<SpriteMesh>(m =>
        {
            m._sprite = Runtime.Require.Art.Sprite($"{drawing.Name}/{Part}");
            m._outline = [.. outline.Points];
            m._renderer = mesh;
        });
        o.Add<BouncyMesh>();
        var shield = o.Add<BouncyProjectileShield>(s =>
        {
            s._side = GameSides.AI;
            s._stopDuration = Brake;
            s._reflectDuration = Throw;
            s._reflectedProjectileVelocityScaler = Rebound;
        });
        // A caught shot rings off the sprung plate.
        shield.Enter += (_, _) => SoundMgr.instance?.ShieldHitReflect();
        o.Add<BouncyProjectileShieldMesh>();
    }
}
