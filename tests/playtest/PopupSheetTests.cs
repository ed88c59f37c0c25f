/*
 * Walks one headless runtime through all the pages of the pop-up sheet in turn, so a single error
 * watch gathers what goes wrong over the whole run and is judged once, at the end.
 */
using Brinehold.Content;
using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>The pop-ups' gallery pages on a headless runtime: each builds and opens without an error, with no words overflowing and every reward row shown.</summary>
public class PopupSheetTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    [Fact]
    public void Every_pop_up_page_opens_without_an_error_and_no_words_overflow()
    {
        Sandbox.Run(ArtCache, static cache =>
        {
            using var errors = new ErrorWatch(echo: false);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(cache) });
            ContentScenes.Register(runtime.Scenes);
            for (var page = 0; page < PopupSheet.Pages; page++)
            {
                // The scene builder captures a copy of its own: a for loop's variable is shared by
                // its passes, so a builder called again later would see a later page number.
                var number = page;
                runtime.Scenes.Register(PopupSheet.SceneName(page), () => PopupSheet.BuildScene(number));
                runtime.Scenes.Load(PopupSheet.SceneName(page));
                // The settling frames run before any check, since the pop-up must by then be fully
                // opaque, to three decimals.
                for (var f = 0; f < PopupSheet.SettleFrames; f++) runtime.Frame();
                var popup = runtime.Scenes.Active.Find<PopupMenu>()!;
                Assert.Equal(1f, popup.Object.Get<UiGroup>()!.Alpha, 3);
                Assert.NotEqual("", popup.titleText!.Text);
                Assert.Empty(LabelFit.Clipped(runtime.Scenes.Active.Find<UiCanvas>()!.Object));
                if (popup is RewardedPopUp rewards)
                {
                    Assert.Equal(4, rewards._rewardsPanel!.Items.Count);
                    Assert.Equal("250", rewards._rewardsPanel.Items[0]._animation!.textField!.Text);
                }
            }
            // Quitting before the check makes errors raised during the shutdown count too.
            runtime.Quit();
            Assert.Empty(errors.Errors);
        });
    }
}
