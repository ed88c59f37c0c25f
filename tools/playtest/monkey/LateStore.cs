using Brinehold.Content.Persistence;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// The data folder of a player well into the campaign, for a monkey that starts late: every level below
/// the given one passed, what a sensible spender owns by then (the battle verb's par gear), the guided
/// first steps done, and the hand drawn from the seed. It is written as the game writes it, through its
/// own store on that folder, before the first life.
/// </summary>
static class LateStore
{
    public static void Write(string data, int level, int seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed, DataFolder = data });
        var kinds = Array.ConvertAll(Json.Read<LoadoutFile>(Progress.LoadoutAsset.Text).projectiles, static p => Enum.Parse<ProjectileType>(p.kind));
        var hand = new Random(seed).Next(2) == 0 ? ControlType.LeftHand : ControlType.RightHand;
        Gear.For(GearKind.Par, level).WriteTo(runtime.Store, kinds, level, hand);
        runtime.Quit();
        if (runtime.Store.Problem != StoreProblem.None) throw new IOException(runtime.Store.ProblemMessage);
    }
}
