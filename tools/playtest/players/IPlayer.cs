using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Someone playing: each frame, before it runs, the player looks at the battlefield and moves, presses
/// or releases the pointer. It touches the game through nothing else.
/// </summary>
interface IPlayer
{
    void Act(Battlefield field, Pointer pointer, Camera camera, float time);
}

/// <summary>A player that checks its own aim: how close each shot came to the point it aimed at.</summary>
interface IAims
{
    IReadOnlyList<float> Misses { get; }
}

/// <summary>A player that raises the shield and pours the resin.</summary>
interface IDefends
{
    Defence Defence { get; }
}

static class Players
{
    public static IPlayer Make(PlayerKind kind, int seed) => kind switch
    {
        PlayerKind.Careful => new CarefulPlayer(),
        PlayerKind.Casual => new CasualPlayer(seed),
        _ => new IdlePlayer(),
    };
}

/// <summary>Never shoots: the battle plays itself out against an empty catapult.</summary>
sealed class IdlePlayer : IPlayer
{
    public void Act(Battlefield field, Pointer pointer, Camera camera, float time) { }
}
