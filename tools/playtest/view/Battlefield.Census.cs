using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

// What the player reads off the scene between two frames: one walk of the tree gathers every
// component, sorted at once into the few kinds the questions ask about, instead of each question
// sifting the whole list again. Nothing moves between two frames, so the gathering is kept until the next.
sealed partial class Battlefield
{
    readonly List<Component> census = [];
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
        census.Clear();
        healths.Clear();
        ships.Clear();
        projectiles.Clear();
        arrows.Clear();
        stickmen.Clear();
        scene.FindAll(into: census);
        for (var i = 0; i < census.Count; i++)
        {
            var c = census[i];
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
        census.Clear();
        censusFrame = runtime.Clock.Frame;
        censusScene = scene;
        targets = null;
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
