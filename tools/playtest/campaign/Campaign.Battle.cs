using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

sealed partial class Campaign
{
    // ---- The battle

    void InBattle()
    {
        if (GlobalLogic.instance is not { } now || !now.IsAlive() || now.Object.Scene != runtime.Scenes.Active) return;
        if (now != battle) Begin(now);
        if (field is null || Camera.Main is not { } camera) return;
        if (attempt!.Outcome is null && field.Outcome is { } outcome)
        {
            attempt.Outcome = outcome;
            attempt.Seconds = runtime.Clock.Time - attempt.Start;
            battleSeconds += attempt.Seconds;
            hand.Pointer.Release();
            endSeen = (float)(frames / 60.0);
            Trace($"level {attempt.Level} {outcome} after {attempt.Seconds:0.0} s: {field.ShotsFired - attempt.ShotsBefore} shots, {field.ShipsSunk - attempt.SunkBefore} ships sunk, {battle!.oneGameCoins:0} coins earned, {Coins:0} in the purse");
        }
        // The run ends on the last day's end panel, whose opening raises the last unlocked day: a store
        // left before it would hold the day won but not the next one open, as no player's does.
        if (attempt.Outcome == Outcome.Won && attempt.Level >= lastLevel)
        {
            if (GameMenuControl.instance is { } menu && menu.IsAlive() && menu.isWin)
            {
                attempt.Earned = (int)battle!.oneGameCoins;
                Over = true;
            }
            return;
        }
        if (attempt.Outcome is null)
        {
            Fight(camera);
            return;
        }
        attempt.Earned = (int)battle!.oneGameCoins;
        Leave();
    }

    void Begin(GlobalLogic now)
    {
        battle = now;
        field = Battlefield.Find(runtime, LevelManager.Instance!.CurrentLevel);
        Settle(final: false);
        var number = settled.Count + 1;
        attempt = new Attempt { Number = number, Level = LevelManager.Instance.CurrentLevel, Start = runtime.Clock.Time, ShotsBefore = field?.ShotsFired ?? 0, SunkBefore = field?.ShipsSunk ?? 0 };
        player = Players.Make(setup.Player, setup.Seed * 1000 + number);
        steady = null;
        Trace($"attempt {number}: level {attempt.Level}, {Coins:0} coins");
    }

    void Fight(Camera camera)
    {
        var menu = GameMenuControl.instance;
        // The revive is a video: declined. Offers too.
        if (menu is { } m && m.IsAlive() && m.revivePanel is { } revive && revive.Object.IsOnInTree)
        {
            ClickFirst("No");
            return;
        }
        if (PopupMenuManager.instance is { currentPopup: not null })
        {
            ClickFirst(Declines);
            return;
        }
        if (Lessons.Waiting(camera) is { } lesson)
        {
            var gesture = lesson.To is { } to ? hand.Drag(lesson.From, to, 0.45f) : hand.Click(lesson.From);
            // The hand comes back over the sea: a pointer resting on the item bar holds the catapult's wait.
            if (field!.CatapultPosition is { } catapult) gesture = hand.Then(gesture, Pull.Anchor(camera.WorldToScreen(catapult)));
            hand.Start(gesture, lesson.To is null ? "the lesson's button" : "the lesson's drag");
            return;
        }
        player!.Act(field!, hand.Pointer, camera, runtime.Clock.Time);
    }

    /// <summary>
    /// The end screen: a pop-up over it declined first; then on to the shop by the map when something
    /// is worth buying with the purse and the day's coins, else the next day after a win and the same
    /// day again after a loss. A lesson that blocks the map leaves only its own button.
    /// </summary>
    void Leave()
    {
        if (PopupMenuManager.instance is { currentPopup: not null })
        {
            ClickFirst(Declines);
            return;
        }
        // The day's coins are in the purse once the end screen shows.
        if (!attempt!.Told)
        {
            attempt.Told = true;
            shopper.Paid(attempt.Earned);
        }
        wantsShop = shopper.Next(Brinehold.Content.Economy.ShopCatalogue.Products.Tabs, Coins, Coins, 0f, new HashSet<ZEM.Shop.ShopProduct>()) is not null;
        var onward = attempt!.Outcome == Outcome.Won ? "Next" : "Try again";
        // The end panel's buttons come in one after another: the wanted one is waited for a while.
        var waited = frames / 60.0 - endSeen > 4.0;
        if (wantsShop) ClickFirst(waited ? ["map", onward] : ["map"]);
        else ClickFirst(waited ? [onward, "map"] : [onward]);
    }
}
