using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// A temporary scene that shows the engine at work in the battle's own art until the battle itself
/// exists: the backdrop, the sea and the shore; a floating brig that stones knock apart; a stickman
/// thrown overboard; splashes and chips with their sounds; a lens drawn through a mask; and a panel
/// whose button turns the camera for right-hand play.
/// </summary>
public static class SamplerScene
{
    public const string Name = "Sampler";

    /// <summary>Where the brig floats: its waterline's middle.</summary>
    public static readonly Vector2 Waterline = new(4f, Sea.Level);

    // The battle view: x -42.85..35.35, y -22..22.
    static readonly Vector2 ViewCenter = new(-3.75f, 0f);
    const float ViewHalfHeight = 22f;

    // Sorting orders, back to front; the brig sorts as one group at 0, between the water behind it and over it.
    const int BackdropOrder = -100;
    const int SpyglassOrder = -60;
    const int ShoreOrder = -15;

    public static void Build(SamplerSettings settings)
    {
        var physics = Runtime.Require.Physics;
        // What breaks off a ship passes through what is left of it.
        physics.Matrix.Set(Layers.LooseDebris, Layers.Hulls, false);
        physics.Matrix.Set(Layers.LooseDebris, Layers.ShipParts, false);
        // The buoyant hull meets only the water and the ground; stones and the crew meet its parts.
        // Whatever lay on the deck would otherwise be pressed into the hull by the parts above it,
        // which follow the hull, and hold it under for good.
        for (var layer = 0; layer < 32; layer++)
            if (layer is not (Layers.Default or Layers.Water)) physics.Matrix.Set(Layers.Hulls, layer, false);

        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = ViewHalfHeight; c.Background = Palette.Sky; });
        camera.Transform.LocalPosition = new Vector3(ViewCenter, -10f);
        if (settings.Mirrored) SamplerPanel.Turn(camera);

        Scenery.Lay("backdrop", BackdropOrder);
        Scenery.Ground(Scenery.Lay("shore", ShoreOrder));
        Battlefield.Floor();
        var effects = SamplerEffects.Build();
        Sea.Build(effects);

        var fleet = new SceneObject("fleet").Add<Fleet>(f => { f.Waterline = Waterline; f.Effects = effects; });
        new SceneObject("launcher").Add<Launcher>(l =>
        {
            l.AutoFire = settings.AutoFire;
            l.Interval = settings.FireInterval;
            l.Fleet = fleet;
            l.Effects = effects;
        });

        Spyglass.Build(new Vector2(-10f, 14f), LighthouseOnBackdrop, SpyglassOrder);
        SamplerPanel.Build(camera, effects.Sounds);
    }

    // The lighthouse on the backdrop's headland, in world units.
    static readonly Vector2 LighthouseOnBackdrop = new(-25.6f, -2.4f);
}
