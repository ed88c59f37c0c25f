using Brinehold.Content.Economy;
using Brinehold.Content.Persistence;
using Brinehold.Content.Screens;
using Brinehold.Content.Services;
using Logic;
using ZEM.Offers;

namespace Brinehold.Game.Tests.Economy;

/// <summary>
/// Where each timed wait of the economy falls at its exact end, by its own rule: the daily chests and
/// the free gift are due only once the wait is over by a millisecond; a video button's rest, an offer's
/// run and an offer's repeat period are over at the very moment.
/// </summary>
public sealed class TimedWaitEndTests
{
    static readonly DateTime Morning = new(2026, 12, 29, 10, 0, 0);

    /// <summary>A wait started now: how long it lasts and whether what it holds back is available.</summary>
    sealed record Wait(TimeSpan Length, Func<bool> Available)
    {
        /// <summary>The local time the wait started at.</summary>
        public DateTime Started { get; } = WallClock.LocalNow;
    }

    static Wait Start(Testing.Game game, string user)
    {
        game.Load("Menu", static () =>
        {
            KeptHolders.Place();
            OutsideServices.Notifications.Spawn();
            TimedRewards.Daily.Spawn();
            TimedRewards.FreeGift.Spawn();
        });
        switch (user)
        {
            case "daily":
                var calendar = DailyRewardsManager.instance!;
                calendar.SetLastOpenedChest();
                return new(TimeSpan.FromMilliseconds(calendar.msTime), calendar.CanClaimReward);
            case "gift":
                var gifts = FreeGiftManager.instance!;
                gifts.SetLastFreeGift();
                return new(TimeSpan.FromSeconds(gifts.TimeToWait), gifts.CanClaimFreeGift);
            case "video":
                var button = new SceneObject("video").Add<RewardedAd>(static b => (b.giftPositionString, b.timeInSeconds) = ("wait_end_video", 3f));
                game.Frames(1);
                button.SetLastFreeGift();
                var rest = RewardedAdSettings.OverrideCooldown ? RewardedAdSettings.Cooldown : button.timeInSeconds;
                return new(TimeSpan.FromSeconds(rest), () => !button.InOnCooldown);
            case "offer run":
                var run = new OfferRun { _guid = "wait-end-run", _durationInSeconds = 90f };
                run.ActivateOffer();
                return new(TimeSpan.FromSeconds(90), () => !run.IsOfferActivated);
            default:
                var again = new OfferRun { _guid = "wait-end-repeat", _durationInSeconds = 90f, _repeatingPeriodType = BaseOffer.RepeatingPeriod.Hour, _isOfferConsumable = true };
                again.ActivateOffer();
                return new(TimeSpan.FromSeconds(90) + TimeSpan.FromHours(1), () => again.IsOfferPeriodExpired);
        }
    }

    [Theory]
    // the wait's user; available at the exact end of its wait
    [InlineData("daily", false)]
    [InlineData("gift", false)]
    [InlineData("video", true)]
    [InlineData("offer run", true)]
    [InlineData("offer repeat", true)]
    public void A_timed_wait_holds_until_its_end_and_each_user_reads_the_end_itself_by_its_own_rule(string user, bool atEnd) =>
        Sandbox.Run(new GameOptions { Art = true }, (user, atEnd), static (game, row) =>
        {
            game.SetWallClock(Morning);
            var wait = Start(game, row.user);
            var started = wait.Started;
            game.SetWallClock(started + wait.Length - TimeSpan.FromMilliseconds(1));
            Assert.False(wait.Available());
            game.SetWallClock(started + wait.Length);
            Assert.Equal(row.atEnd, wait.Available());
            game.PassWallTime(TimeSpan.FromMilliseconds(1));
            Assert.True(wait.Available());
        });

    sealed class OfferRun : BaseOffer;
}
