using Brinehold.Game.Tests.Enemies.Ships;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>A skill in the first skill slot of the item bar, in a battle against a sloop, and the skill it fired.</summary>
static class SkillSlot
{
    /// <summary>Where the sloop lies at anchor, in world units.</summary>
    public const float ShipX = 8f;

    /// <summary>Charges of the skill owned before the battle: one use leaves one.</summary>
    public const int Charges = 2;

    /// <summary>Owns the skill in the first slot, opens the battle against a sloop in the hand, and checks the slot shows it.</summary>
    public static ShipMain Battle(Testing.Game game, ControlType hand, SkillType kind, out IngameShopControls button)
    {
        game.Store.SetInt("skillSlot_0", (int)kind);
        game.Store.SetInt("skill_" + (int)kind, Charges);
        var ship = ShipMovementTests.SloopInBattle(game, ShipX, hand);
        game.Frames(30);
        button = IngameShop.instance!._controls[3]!;
        Assert.True(button.IsEnabledAndOn, "the skill slot shows");
        Assert.Equal(kind, button.SkillType);
        return ship;
    }

    /// <summary>
    /// The skill dragged out of the first slot and dropped over the sloop, as a player drops it: the
    /// ship, its strength before (<see cref="Harm.Of"/>) and the skill the slot fired.
    /// </summary>
    public static (ShipMain Ship, float Before, T Skill) DroppedOnShip<T>(Testing.Game game, ControlType hand, SkillType kind) where T : SkillsMain
    {
        var ship = Battle(game, hand, kind, out var button);
        var before = Harm.Of(ship);
        Pointer.DragOut(game, button, new Vector2(ShipX, 4f));
        return (ship, before, Fired<T>(game, kind));
    }

    /// <summary>The skill the slot fired, having spent one charge.</summary>
    public static T Fired<T>(Testing.Game game, SkillType kind) where T : SkillsMain
    {
        var skill = game.Runtime.Scenes.Active.Find<T>();
        Assert.NotNull(skill);
        Assert.Equal(Charges - 1, SkillsControl.instance!.GetBoughtSkillsCount(kind));
        return skill;
    }
}
