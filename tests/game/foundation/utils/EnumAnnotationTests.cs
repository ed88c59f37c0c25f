/*
 * Checks the extension methods that read attributes off enum members: synonyms, durabilities,
 * texts, floats and integer points, each with a fallback for members without one. ProjectileType
 * supplies the annotations used in the game, and Grid adds a second enum whose numbers overlap
 * with it. The last test runs in the sandbox because it also reads the log that the readers write
 * to.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class EnumAnnotationTests
{
    /// <summary>
    /// Plain carries nothing and so shows the fallbacks; Cell carries two annotations at once.
    /// </summary>
    public enum Grid
    {
        Plain,
        [Vector2Int(3, -4), String("three by four")] Cell,
        [FloatValue(0.25f)] Quarter,
    }

    [Theory]
    [InlineData(ProjectileType.SimpleStone, "Stone", 1f)]
    [InlineData(ProjectileType.Bomb, "Bomb", 9f)]
    [InlineData(ProjectileType.HardenedStone, "StoneThorns", 2f)]
    [InlineData(ProjectileType.AcidBarrel, "BarrelAcid", 0f)]
    [InlineData(ProjectileType.BigBomb, "BombThorns", 9f)]
    [InlineData(ProjectileType.None, "None", -5f)] // no annotations: the name and the caller's default
    [InlineData((ProjectileType)99, "99", -5f)]    // no member at all
    public void Projectile_kinds_carry_synonyms_and_durabilities(ProjectileType kind, string synonym, float durability)
    {
        Assert.Equal(synonym, kind.GetSynonymName());
        // The default of -5 is no real durability, so the 0 of AcidBarrel can be told from a
        // missing annotation.
        Assert.Equal(durability, kind.GetDurabilityValue(-5f));
        Assert.Equal(durability, kind.GetFloatValue(-5f)); // a durability is a float value
    }

    // Each member's annotations are looked up once and kept: members of two kinds that share a
    // number keep their own, whichever is asked first and however often.
    [Fact]
    public void Members_of_different_kinds_with_the_same_number_keep_their_own_annotations()
    {
        // The first round looks the annotations up and the second meets the kept ones. Asking the
        // two enums by turns would show a lookup keyed by number alone.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(0.25f, Grid.Quarter.GetFloatValue(-5f));
            Assert.Equal("Tripple", ProjectileType.TrippleStone.GetSynonymName());
            Assert.Equal("Quarter", Grid.Quarter.GetSynonymName());
            Assert.Equal(1f, ProjectileType.TrippleStone.GetFloatValue(-5f));
            Assert.Equal(-5f, Grid.Plain.GetFloatValue(-5f));
            Assert.Equal("Stone", ProjectileType.SimpleStone.GetSynonymName());
            Assert.Null(((Grid)7).GetEnumAttribute<FloatValueAttribute>());
            // The number 1 is also Grid.Cell, which has no float value, so a mix-up would give -5
            // here.
            Assert.Equal(9f, ((ProjectileType)1).GetFloatValue(-5f));
        }
    }

    [Fact]
    public void Derived_annotations_count_as_their_base_kind_and_readers_log_what_they_find()
    {
        Sandbox.Run(static game =>
        {
            Assert.Equal("StoneFire", ProjectileType.FireStone.GetStringValue());
            Assert.True(ProjectileType.FireStone.HasAttribute<StringAttribute>());
            // Bomb has no text annotation, so the "Bomb" read on the next line is the member's own
            // name.
            Assert.False(ProjectileType.Bomb.HasAttribute<StringAttribute>());
            Assert.Equal("Bomb", ProjectileType.Bomb.GetStringValue());
            Assert.Equal(9f, ProjectileType.SteelBall.GetFloatValue(5f));

            Assert.Equal(new System.Drawing.Point(3, -4), Grid.Cell.GetVector2IntValue());
            Assert.Equal(System.Drawing.Point.Empty, Grid.Plain.GetVector2IntValue());
            Assert.Equal("three by four", Grid.Cell.GetStringValue());
            Assert.Equal("Cell", Grid.Cell.GetSynonymName()); // a plain text is no synonym
            Assert.Equal(0.25f, Grid.Quarter.GetFloatValue(1f));

            var info = game.Logged.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToList();
            Assert.Contains("StoneFire", info);
            Assert.Contains("three by four", info);
            // Looks only for the two numbers, which leaves the format of a logged point free.
            Assert.Contains(info, m => m.Contains('3') && m.Contains("-4"));
            // Only values found in an annotation are logged; a name used as a fallback is not.
            Assert.DoesNotContain("Bomb", info);
        });
    }
}
