using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>Each particle is one quad of the sprite (or a solid square), tinted by its colour over life and the visual's colour.</summary>
public sealed partial class ParticleEmitter
{
    protected internal override void Draw(DrawList list)
    {
        if (count == 0) return;
        var sprite = Sprite;
        Vector2 uvMin = Vector2.Zero, uvMax = Vector2.Zero;
        if (sprite is not null)
        {
            var page = sprite.Page;
            uvMin = new Vector2(sprite.X / (float)page.Width, sprite.Y / (float)page.Height);
            uvMax = new Vector2((sprite.X + sprite.Width) / (float)page.Width, (sprite.Y + sprite.Height) / (float)page.Height);
        }
        var local = Space == SimulationSpace.Local;
        var m = Pose.WorldMatrix;
        // The emitter's pose as the three rows a local position is carried by, held apart from the
        // matrix so that they stay in registers through the loop.
        var xRow = new Vector2(m.M11, m.M12);
        var yRow = new Vector2(m.M21, m.M22);
        var origin = new Vector2(m.M41, m.M42);
        var scale = local ? MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)) : 1f;
        var turn = local ? Pose.Angle : 0f;
        var aspect = SpriteAspect;
        var tint = Tint * Color;
        var ramp = ColorByAge;
        var growth = SizeByAge;
        var n = count;
        var vertices = list.Reserve(sprite?.Page, n * 4, n * 6, out var indices, out var first);
        var store = particles.AsSpan(0, n);
        // Anticlockwise from the bottom-left; atlas rows run top to bottom.
        var uv0 = new Vector2(uvMin.X, uvMax.Y);
        var uv2 = new Vector2(uvMax.X, uvMin.Y);
        // Particles in a ramp's held stretch share their colour: it is packed once for a run of them.
        var tintLanes = tint.ToVector4();
        var lastColour = tintLanes;
        var lastPacked = tint.ToPremultipliedPacked();
        // The list reserved four corners and six indices a particle: they are written through refs,
        // with no bounds to check a particle.
        ref var corner = ref MemoryMarshal.GetReference(vertices);
        ref var index = ref MemoryMarshal.GetReference(indices);
        var at = first;
        foreach (ref readonly var p in store)
        {
            var life = p.Age / p.Life;
            uint packed;
            if (ramp is null) packed = lastPacked;
            else
            {
                var colour = tintLanes * ramp.EvaluateVector(life);
                if (colour != lastColour) (lastColour, lastPacked) = (colour, Color.PremultipliedPacked(colour));
                packed = lastPacked;
            }
            var size = p.Size * scale * (growth is null ? 1f : growth.Evaluate(life));
            // Vector2.Transform by the emitter's matrix, sum for sum.
            var centre = local ? Vector2.MultiplyAddEstimate(yRow, new Vector2(p.Position.Y), xRow * p.Position.X) + origin : p.Position;
            // Most particles never turn: a turn of nothing needs neither the division to radians nor a
            // sine (that of ±0 is itself).
            var degrees = p.Rotation + turn;
            var (sin, cos) = degrees == 0f ? (degrees, 1f) : MathF.SinCos(degrees * MathF.PI / 180f);
            var across = new Vector2(cos, sin) * (size * aspect * 0.5f);
            var up = new Vector2(-sin, cos) * (size * 0.5f);
            corner = new DrawVertex(centre - across - up, uv0, packed);
            Unsafe.Add(ref corner, 1) = new DrawVertex(centre + across - up, uvMax, packed);
            Unsafe.Add(ref corner, 2) = new DrawVertex(centre + across + up, uv2, packed);
            Unsafe.Add(ref corner, 3) = new DrawVertex(centre - across + up, uvMin, packed);
            corner = ref Unsafe.Add(ref corner, 4);
            index = at;
            Unsafe.Add(ref index, 1) = (ushort)(at + 1);
            Unsafe.Add(ref index, 2) = (ushort)(at + 2);
            Unsafe.Add(ref index, 3) = at;
            Unsafe.Add(ref index, 4) = (ushort)(at + 2);
            Unsafe.Add(ref index, 5) = (ushort)(at + 3);
            index = ref Unsafe.Add(ref index, 6);
            at = (ushort)(at + 4);
        }
    }
}
