using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.DrawBench;

/// <summary>Turns its object at a steady rate, in degrees a second.</summary>
sealed class Spinner : Component
{
    public float Speed = 90f;

    protected override void OnTick() => Transform.LocalAngle += Speed * Runtime.Require.Clock.Delta;
}

/// <summary>Carries its object round a circle, for the trail.</summary>
sealed class Orbit : Component
{
    public Vector2 Center;
    public float Radius = 5f;

    protected override void OnTick()
    {
        var t = Runtime.Require.Clock.Time * 2f;
        Transform.Position = new Vector3(Center + new Vector2(MathF.Cos(t), MathF.Sin(t * 1.5f)) * Radius, 0f);
    }
}

/// <summary>Sweeps the shine of its sprite across it every two seconds.</summary>
sealed class Gleam : Component
{
    protected override void OnTick()
    {
        var sprite = Object.Require<SpriteVisual>();
        sprite.ShinePosition = Runtime.Require.Clock.Time * 0.5f % 1f;
    }
}

/// <summary>A strip of sea: its top edge rolls and its page scrolls.</summary>
sealed class Sea : Component
{
    public const int Columns = 40;

    protected override void OnTick()
    {
        var mesh = Object.Require<MeshVisual>();
        var t = Runtime.Require.Clock.Time;
        var positions = mesh.Positions;
        for (var i = 0; i <= Columns; i++) positions[i * 2 + 1].Y = MathF.Sin(i * 0.6f + t * 2f) * 0.4f;
        mesh.UvOffset = new Vector2(t * 0.1f, 0f);
    }

    public static void Build(MeshVisual mesh, float width, float depth)
    {
        mesh.Page = Pictures.Waves;
        for (var i = 0; i <= Columns; i++)
        {
            var x = width * i / Columns;
            mesh.AddVertex(new Vector2(x, -depth), new Vector2(x / 4f, 1.5f), Palette.Deep);
            mesh.AddVertex(new Vector2(x, 0f), new Vector2(x / 4f, 0.3f), Palette.Lagoon);
            if (i > 0) mesh.AddQuad(i * 2 - 2, i * 2, i * 2 + 1, i * 2 - 1);
        }
    }
}

/// <summary>Says when the window loses or regains focus.</summary>
sealed class FocusReporter : Component
{
    protected override void OnFocusChanged(bool focused) => Log.Info(focused ? "focus regained" : "focus lost");
}
