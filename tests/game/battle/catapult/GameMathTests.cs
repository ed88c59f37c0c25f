using Logic;
using Model;
using Kind = Logic.CatapultLogic.CatapultType;

namespace Brinehold.Game.Tests.Battle.Catapult;

public sealed class GameMathTests
{
    // Aim distance → launch power: flat below 1 and above 12, 1.82 a unit between.
    [Theory]
    [InlineData(-3f, 5f)]
    [InlineData(1f, 5f)]
    [InlineData(6.5f, 15.01f)]
    [InlineData(11.99f, 25f)]
    [InlineData(12f, 25f)]
    [InlineData(30f, 25f)]
    public void Power_runs_from_5_to_25_over_the_aim_distance(float distance, float power) =>
        Assert.Equal(power, GameMath.Power(distance), 2);

    // Each catapult throws along its own line; the double one's second shot flies flatter; the
    // vector scales with the mass passed, which the catapult later divides by the body's.
    [Theory]
    [InlineData(GameSides.Player1, Kind.Simple, false, 12f, 1f, 500f, 350f)]
    [InlineData(GameSides.Player1, Kind.Simple, false, 1f, 2f, 200f, 140f)]
    [InlineData(GameSides.Player1, Kind.Trebuchet, false, 12f, 1f, 375f, 425f)]
    [InlineData(GameSides.Player1, Kind.Double, false, 12f, 1f, 425f, 375f)]
    [InlineData(GameSides.Player1, Kind.Double, true, 12f, 1f, 425f, 300f)]
    [InlineData(GameSides.HitAll, Kind.Trebuchet, false, 12f, 1f, 500f, 350f)]
    public void The_shot_vector_is_the_catapults_direction_times_power_times_mass(GameSides side, Kind kind, bool additional, float distance, float mass, float x, float y)
    {
        var shot = GameMath.GetShootVector(side, distance, kind, additional, -1, mass);
        Assert.Equal(x, shot.X, 3);
        Assert.Equal(y, shot.Y, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.8f)]
    [InlineData(1f, 0.75f)]
    [InlineData(6.5f, 0.475f)]
    [InlineData(12f, 0.2f)]
    [InlineData(13f, 0.2f)]
    public void The_crews_pull_follows_the_power_from_0_75_down_to_0_2(float distance, float time) =>
        Assert.Equal(time, GameMath.DistanceToAnimation(distance), 4);
}
