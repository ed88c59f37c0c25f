using System.Globalization;
using System.Numerics;
using Brinehold.Content;
using Logic;
using View;

namespace Brinehold.Game.Tests.Economy.Rewards;

/// <summary>The daily chests as the main menu offers them on the first launch, played with the pointer and the keys.</summary>
public sealed class DailyWindowTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    // The main menu, and its daily window once it stands.
    static DailyRewardsUI OpenWindow(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        var daily = ((MenuControl)IMenuControl.Current!).SceneView!.dailyRewardsUI!;
        game.WaitUntil(() => daily.IsDailyPanelOpen() && daily.panel!.LocalScale.X >= 0.999f, 3f);
        return daily;
    }

    static void Tap(Testing.Game game, Component element) => game.Click(game.ScreenOf(element.Get<UiRect>()!.WorldCenter));

    static float Money(Testing.Game game) => game.Store.GetFloat("Money");

    [Fact]
    public void Closing_in_the_middle_of_the_count_pays_the_whole_chest_once_and_spends_the_day_once()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var daily = OpenWindow(game);
            var chest = daily.rewards[0];
            var amount = chest.RewardAmount;
            Tap(game, chest);
            var count = daily.rewardCoinsText!.Get<IncrementValueAnimation>()!;
            game.WaitUntil(() => count.animatedValue > 0 && count.animatedValue < amount, 3f);
            // The label shows part of the amount now; Escape collects the chest as it is. As the window
            // shrinks away, OK takes no tap but keeps its look: it is not greyed as if spent.
            game.Back();
            var held = false;
            for (var frame = 0; frame < 200 && daily.IsDailyPanelOpen(); frame++)
            {
                game.Frames(1);
                if (!daily.IsDailyPanelOpen()) break;
                held |= !daily.okButton!.IsInteractable;
                Assert.NotEqual(UiState.Disabled, daily.okButton!.State);
            }
            Assert.True(held);
            Assert.False(daily.IsDailyPanelOpen());
            Assert.Equal(amount, Money(game));
            Assert.Equal(2, game.Store.GetInt("DailyRewardCurrentDay"));

            // Taps after the close change nothing.
            daily.CloseWindow();
            daily.CancelReward();
            game.Seconds(1f);
            Assert.Equal((amount, 2), (Money(game), game.Store.GetInt("DailyRewardCurrentDay")));
        });
    }

    [Fact]
    public void A_doubling_video_makes_the_chest_pay_twice_its_coins()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var daily = OpenWindow(game);
            var chest = daily.rewards[2];
            var amount = chest.RewardAmount;
            var closed = chest.image!.Sprite!;
            Tap(game, chest);
            game.WaitUntil(() => daily.CanExit && daily.doubleCoinsButton!.Transform.LocalScale.X >= 0.999f && daily.doubleCoinsButton.IsInteractable, 4f);
            // Opened, the chest is drawn as large as it stood closed: one frame for both pictures, at the chest's own scale.
            game.WaitUntil(() => chest.image.Sprite != closed, 3f);
            var open = chest.image.Sprite!;
            Assert.Equal((closed.Width, closed.Height, Vector3.One), (open.Width, open.Height, chest.image.Transform.LocalScale));
            // The chest picked at the side has come to the middle, over its coins, and stays there.
            var middle = daily.movePosition!.Position2;
            Assert.True(Vector2.Distance(chest.Get<UiRect>()!.WorldCenter, middle) < 0.01f * Vector2.Distance(daily.rewards[0].Get<UiRect>()!.WorldCenter, middle),
                $"the chest stands at {chest.Get<UiRect>()!.WorldCenter}, the middle at {middle}");
            var seal = daily.doubleCoinsButton!.Transform.Find("badge-alert")!.Object;
            Assert.True(seal.IsOnInTree);
            Tap(game, daily.doubleCoinsButton!);
            game.WaitUntil(() => daily.HasDoubleCoinsPressed && daily.CanExit, 15f);
            Assert.Equal((2 * amount).ToString(CultureInfo.InvariantCulture), daily.rewardCoinsText!.Text);
            // The spent button keeps no "×2" promise.
            Assert.False(seal.IsOn);
            Tap(game, daily.okButton!);
            // The window's balance counts the coins up once as they fly to it, and never back down while it shows.
            var before = Money(game);
            var shown = new List<float> { before };
            for (var frame = 0; frame < 200 && daily.IsDailyPanelOpen(); frame++)
            {
                game.Frames(1);
                if (daily.IsDailyPanelOpen()) shown.Add(float.Parse(daily.myMoneyText!.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
            }
            Assert.False(daily.IsDailyPanelOpen());
            Assert.Equal(2 * amount, Money(game));
            Assert.True(shown.Zip(shown.Skip(1)).All(static p => p.Second >= p.First), $"the balance showed {string.Join(", ", shown.Distinct())}");
            Assert.Equal(before + 2 * amount, shown[^1]);
        });
    }

    [Fact]
    public void Dismissing_before_a_pick_gives_the_day_up_for_the_run_and_the_last_day_fills_every_chest_with_its_top_reward()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var daily = OpenWindow(game);
            var calendar = DailyRewardsManager.instance!;
            // Any other day hides its top reward in exactly one chest; the others draw distinct amounts of the pool.
            var top = calendar.GetMaxRewardOfCurrentDay();
            var amounts = daily.rewards.Select(static c => c.RewardAmount).ToArray();
            Assert.Single(amounts, top);
            Assert.Equal(amounts.Length, amounts.Distinct().Count());

            game.Back();
            game.WaitUntil(() => !daily.IsDailyPanelOpen(), 2f);
            Assert.True(calendar.RewardCanceled);
            Assert.Equal(0f, Money(game));
            Assert.False(game.Store.Has("DailyRewardCurrentDay") || game.Store.Has("DailyRewardLastOpenDay"));
            // Back on the main screen, the window is not offered again.
            var menu = ((MenuControl)IMenuControl.Current!).SceneView!;
            game.WaitUntil(menu.CanClickOnButton, 1f);
            game.Back();
            game.WaitUntil(() => menu.currentMenu == GUIControl_MainMenu.Menus.ExitMenu && menu.CanClickOnButton(), 2f);
            game.Back();
            game.WaitUntil(() => menu.currentMenu == GUIControl_MainMenu.Menus.MainMenu, 2f);
            game.Seconds(1f);
            Assert.False(daily.IsDailyPanelOpen());

            calendar.SetCurrentDayCheat(calendar.maxDays, 0f);
            daily.OpenWindow();
            Assert.All(daily.rewards, c => Assert.Equal(calendar.GetMaxRewardOfLastDay(), c.RewardAmount));
        });
    }
}
