/*
 * Plays the map screen between battles, taking one step each time the hand is free. A pop-up is
 * answered first, then an open shop is worked through, then a wanted shop is opened, and otherwise
 * the day is tapped to start the next battle. The ShopVisit lives across calls, since each call
 * yields at most one gesture.
 */
using System.Numerics;
using Brinehold.Engine;
using Logic;
using ZEM.Shop.UI;

namespace Brinehold.Playtest;

sealed partial class Campaign
{
    // ---- The map and its shop

    void OnMap()
    {
        if (PopupMenuManager.instance is { currentPopup: not null })
        {
            ClickFirst(Declines);
            return;
        }
        var panel = runtime.Scenes.Active.Find<IngameShopUI>();
        var shop = panel?.GetInChildren<ShopUI>(includeInactive: true);
        var open = panel is not null && panel.Object.IsOnInTree;
        if (open && shop is not null)
        {
            visit ??= new ShopVisit(shopper);
            if (visit.Act(runtime, hand, shop, out var what) is { } gesture) hand.Start(gesture, what);
            return;
        }
        // The visit is over only when it chose to leave and the panel has gone. Its purchases then
        // join the attempt just fought, which is settled later, and wantsShop is cleared or the
        // wallet would be pressed again.
        if (visit is { Leaving: true })
        {
            if (attempt is not null) attempt.Bought.AddRange(visit.Bought);
            visit = null;
            wantsShop = false;
        }
        if (wantsShop)
        {
            ClickFirst("wallet");
            return;
        }
        TapToday();
    }

    void TapToday()
    {
        if (runtime.Scenes.Active.Find<LevelMapInitializator>() is not { } map || Camera.Main is not { } camera) return;
        // Days count from 1 and the array from 0. The clamp keeps the index valid: on a map of 50
        // days with day 51 unlocked, day 50 is tapped.
        var day = Math.Clamp(LevelManager.LastUnlockedLevel, 1, map._levels.Length);
        var at = camera.WorldToScreen(map._levels[day - 1].Transform.Position2 + new Vector2(0f, 2f));
        if (at.X < 0f || at.X >= Camera.ReferenceWidth || at.Y < 0f || at.Y >= Camera.ReferenceHeight)
        {
            // Out of sight: the green button brings the map back to the day.
            foreach (var (button, where) in Reachable.Buttons(runtime))
                if (button.Object.Name.StartsWith("Day ", StringComparison.Ordinal))
                {
                    hand.Start(hand.Click(where), "back to today");
                    return;
                }
            // No gesture was started, so the next free frame looks again.
            return;
        }
        hand.Start(hand.Click(at), $"tap day {day}");
    }
}
