using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using Rezodav;
using RezOdav.UMP;
using View;
using static Brinehold.Game.Tests.Services.LaunchScreens;

namespace Brinehold.Game.Tests.Services;

/// <summary>A store whose values were edited by hand, each sealed as the store seals it: the game starts from it and plays.</summary>
public sealed class MutatedStoreTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    public static TheoryData<string> Mutations => ["text", "the greatest int", "the least int", "minus one", "a huge float"];

    /// <summary>
    /// Every key the progress is kept under holds the same odd value (the consent answered, so the start
    /// goes on): the first scene leads to the menu or to the battle a lesson wants, a day opens from the
    /// level the store names, and all of it runs with no error logged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_store_with_every_value_of_a_wrong_kind_or_out_of_range_starts_and_plays_a_day(string mutation) =>
        Sandbox.Run(WithArt, mutation, static (game, mutation) =>
        {
            game.Store.SetInt(HuxStrings.TermsPrivacyPopupShownKey, 1);
            game.Store.SetInt(LocalConsentService.StatusKey, 3);
            game.Store.SetInt(EventLogConsent.Key, 1);
            foreach (var key in ProgressRig.Keys())
            {
                switch (mutation)
                {
                    case "text": game.Store.SetString(key, "lots"); break;
                    case "the greatest int": game.Store.SetInt(key, int.MaxValue); break;
                    case "the least int": game.Store.SetInt(key, int.MinValue); break;
                    case "minus one": game.Store.SetInt(key, -1); break;
                    default: game.Store.SetFloat(key, 3e38f); break;
                }
            }
            Launch(game);
            bool Settled(string scene) => Scene(game) == scene && LoadingScreen.Instance is { IsShown: false };
            game.WaitUntil(() => Settled("MainScene") || Settled("GameScene"), 60f);
            game.Seconds(5f);
            if (Scene(game) == "MainScene")
            {
                LevelManager.Instance!.LoadLevel(LevelManager.Instance.CurrentLevel);
                game.WaitUntil(() => Settled("GameScene"), 10f);
            }
            var start = game.Clock.Time;
            game.Seconds(20f);
            Assert.True(game.Clock.Time > start + 10f, "the battle runs");
        });
}
