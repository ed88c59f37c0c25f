using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

// What the player reads off the scene between two frames: one walk of the tree sorts the components
// into the few kinds the questions ask about, instead of each question sifting the whole scene again.
// Nothing moves between two frames, so the gathering is kept until the next.
sealed partial class Battlefield
{
    readonly List<IHealth> healths = [];
    readonly List<ShipMain> ships = [];
    readonly List<Projectile> projectiles = [];
    readonly List<ArrowLogic> arrows = [];
    readonly List<CharacterLogic> stickmen = [];
    long censusFrame = -1;
    Scene? censusScene;
    IReadOnlyList<Target>? targets;

    /// <summary>
    /// Takes the census if this frame has none yet: the live components of the active scene's active
    /// objects, depth first in sibling order, as this frame left them, each kind in that order.
    /// </summary>
    void Census()
    {
        var scene = runtime.Scenes.Active;
        if (censusFrame == runtime.Clock.Frame && censusScene == scene) return;
        healths.Clear();
        ships.Clear();
        projectiles.Clear();
        arrows.Clear();
        stickmen.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Gather(roots[i]);
        censusFrame = runtime.Clock.Frame;
        censusScene = scene;
        targets = null;
    }

    // Depth first in sibling order, each object's own components before its children's, as a find over
    // the scene gives them; switched-off objects and their subtrees are left out.
    void Gather(SceneObject o)
    {
        if (!o.IsOnInTree) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is IHealth health) healths.Add(health);
            switch (c)
            {
                case ShipMain ship:
                    ships.Add(ship);
                    break;
                case Projectile shot:
                    projectiles.Add(shot);
                    break;
                case ArrowLogic arrow:
                    arrows.Add(arrow);
                    break;
                case CharacterLogic stickman:
                    stickmen.Add(stickman);
                    break;
            }
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i).Object);
    }

    /// <summary>Everything with health in the active scene now, in the scene's order.</summary>
    List<IHealth> Healths
    {
        get
        {
            Census();
            return healths;
        }
    }

    /// <summary>The ships of the active scene now, in the scene's order.</summary>
    List<ShipMain> Ships
    {
        get
        {
            Census();
            return ships;
        }
    }

    List<Projectile> Projectiles
    {
        get
        {
            Census();
            return projectiles;
        }
    }

    List<ArrowLogic> Arrows
    {
        get
        {
            Census();
            return arrows;
        }
    }

    List<CharacterLogic> Stickmen
    {
        get
        {
            Census();
            return stickmen;
        }
    }
}
