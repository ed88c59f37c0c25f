using Logic;

namespace Brinehold.Playtest.Tests;

// One class per catapult: xunit runs classes in parallel, and each trial plays in a sandbox of its own.

public sealed class SimpleCatapultFleetTests
{
    [Theory]
    [MemberData(nameof(FleetRows.Kinds), MemberType = typeof(FleetRows))]
    public void The_simple_catapult_destroys_each_kind_which_pays_once_and_ends_its_wave(string kind) => FleetRows.DestroyedBy(kind, CatapultType.SimpleCatapult);
}

public sealed class TrebuchetFleetTests
{
    [Theory]
    [MemberData(nameof(FleetRows.Kinds), MemberType = typeof(FleetRows))]
    public void The_trebuchet_destroys_each_kind_which_pays_once_and_ends_its_wave(string kind) => FleetRows.DestroyedBy(kind, CatapultType.Trebuchet);
}

public sealed class DoubleCatapultFleetTests
{
    [Theory]
    [MemberData(nameof(FleetRows.Kinds), MemberType = typeof(FleetRows))]
    public void The_double_catapult_destroys_each_kind_which_pays_once_and_ends_its_wave(string kind) => FleetRows.DestroyedBy(kind, CatapultType.DoubleCatapult);
}
