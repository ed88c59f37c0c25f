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
        var m = Transform.WorldMatrix;
        var scale = local ? MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21)) : 1f;
        var turn = local ? Transform.Angle : 0f;
        var aspect = SpriteAspect;
        var tint = Tint * Color;
        var ramp = ColorByAge;
        var growth = SizeByAge;
        var vertices = list.Reserve(sprite?.Page, count * 4, count * 6, out var indices, out var first);
        // Particles in a ramp's held stretch share their colour: it is packed once for a run of them.
        var lastColour = tint;
        var lastPacked = tint.ToPremultipliedPacked();
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Age / p.Life;
            var colour = ramp is not null ? tint * ramp.Evaluate(life) : tint;
            if (colour != lastColour) (lastColour, lastPacked) = (colour, colour.ToPremultipliedPacked());
            var packed = lastPacked;
            var size = p.Size * scale * (growth?.Evaluate(life) ?? 1f);
            var centre = local ? Vector2.Transform(p.Position, m) : p.Position;
            var radians = (p.Rotation + turn) * MathF.PI / 180f;
            // Most particles never turn: a turn of nothing needs no sine (that of ±0 is itself).
            var (sin, cos) = radians == 0f ? (radians, 1f) : MathF.SinCos(radians);
            var across = new Vector2(cos, sin) * (size * aspect * 0.5f);
            var up = new Vector2(-sin, cos) * (size * 0.5f);
            var v = i * 4;
            // Anticlockwise from the bottom-left; atlas rows run top to bottom.
            vertices[v] = new DrawVertex(centre - across - up, new Vector2(uvMin.X, uvMax.Y), packed);
            vertices[v + 1] = new DrawVertex(centre + across - up, uvMax, packed);
            vertices[v + 2] = new DrawVertex(centre + across + up, new Vector2(uvMax.X, uvMin.Y), packed);
            vertices[v + 3] = new DrawVertex(centre - across + up, uvMin, packed);
            var k = i * 6;
            var corner = (ushort)(first + v);
            indices[k] = corner;
            indices[k + 1] = (ushort)(corner + 1);
            indices[k + 2] = (ushort)(corner + 2);
            indices[k + 3] = corner;
            indices[k + 4] = (ushort)(corner + 2);
            indices[k + 5] = (ushort)(corner + 3);
        }
    }
}
