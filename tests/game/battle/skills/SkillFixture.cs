using Brinehold.Engine;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>Skills fired as the loadout fires them, without the item bar: spawned, then prepared at once.</summary>
static class SkillFixture
{
    /// <summary>Skills are seen and sized by their drawings.</summary>
    public static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>The battle opened in <paramref name="hand"/>, then <paramref name="frames"/> frames for it to settle.</summary>
    public static void Battle(Testing.Game game, int frames, ControlType hand = ControlType.LeftHand)
    {
        BattleSceneTests.OpenBattle(game, hand);
        game.Frames(frames);
    }

    public static T Fire<T>(Template<T> template, SkillType kind, int level, SkillArea? area = null) where T : SkillsMain
    {
        var skill = template.Spawn();
        skill.Init(level, kind, area);
        return skill;
    }

    /// <summary>A skill area whose reach spans <paramref name="width"/> world units about <paramref name="x"/>, as the canvas lays it.</summary>
    public static SkillArea Area(float x, float width)
    {
        var o = new SceneObject("skill area");
        o.Transform.Position = new Vector3(x, 0f, 0f);
        var reach = new SceneObject("reach", o.Transform).Add<UiRect>();
        reach.Size = new Vector2(width, 10f);
        return o.Add<SkillArea>(a => a.rect = reach);
    }
}
