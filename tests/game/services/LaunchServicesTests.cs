using Brinehold.Content;
using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>The outside services on the game's own road from launch.</summary>
public sealed class LaunchServicesTests
{
    [Fact]
    public void A_launch_starts_analytics_and_the_remote_configuration_sends_the_identifier_and_reports_the_screens_it_passes() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            ContentScenes.Register(game.Runtime.Scenes);
            game.Runtime.Scenes.Load(ContentScenes.First);
            game.Frames(3);
            // The first launch's consent: continue past the terms and keep the event log.
            foreach (var answer in new[] { "Continue", "Keep Log" })
            {
                game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == answer && b.Object.IsOnInTree), 2f);
                var button = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(b => b.Object.Name == answer && b.Object.IsOnInTree);
                game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));
            }
            game.ForService(() => FirebaseRootWrap.IsInitialized, "the start");
            Assert.True(Start_Admob.Instance.IsAlive());
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MainScene", 20f);
            game.Frames(2);

            Assert.Single(AnalyticsTests.Sent("drucustomuserid"));
            var entrances = AnalyticsTests.Sent("LogSceneEntrance").Select(e => e.GetProperty("params").GetProperty("SceneType").GetString());
            Assert.Equal(["Intro", "MainMenu"], entrances);
            // The start-up scene's remote configuration took its defaults and fetched; how the fetch ends
            // may come after that scene has gone with it.
            Assert.Contains(game.Logged, e => e.Message == "______________Start force fetch");
            // The video facade is there from the start, and its first video loads.
            Assert.True(Start_Admob.Instance!.RewardVideoIsLoaded());
        });
}
