using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using CustomEngineEvents;
using Logic;
using View;
using ZEM.Utils;

namespace Brinehold.Content.Screens;

/// <summary>
/// What the main menu offers besides the campaign: the endless sign under it (a padlock on it until
/// the endless mode opens, and the rest's countdown under it while the mode rests), the free gift's
/// button at the right, under the prize wheel's, with its wait on the tag below, and the gift panel and the daily chests that
/// open over the menu.
/// </summary>
public static class MenuRewards
{
    /// <summary>Halfway between the campaign sign and the shop sign, so the gaps above and below it are even.</summary>
    static readonly Vector2 EndlessAt = new(40f, -683f);
    /// <summary>Under the prize wheel's button, its tag still above the ship's masthead.</summary>
    static readonly Vector2 GiftAt = new(-120f, -400f);
    static readonly Vector2 GiftSize = new(124f, 130f);

    /// <summary>The level the free gift opens at; a video opens it earlier.</summary>
    const int FreeGiftLevel = 3;

    /// <summary>The endless sign in its two variants, one over the other; gives the open one.</summary>
    public static KitButton EndlessSign(Transform screen, GUIControl_MainMenu menu)
    {
        var open = Kit.HangingSign(screen, "Endless", menu.ClassicGameButton_Click, icon: "endless");
        var openHolder = Holder(open, EndlessAt);
        var rest = Kit.TimerTag(openHolder.Transform, "10:00");
        rest.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, Theme.Size.TimerTag, new Vector2(0f, 6f), Anchor.Top);
        var tag = rest.Transform.Parent!.Object;
        var locker = open.Object.Add<EndlessModeButtonLockerUI>(l =>
        {
            l._button = open.Button;
            l._timer = rest;
        });
        locker.OnButtonLocked.AddAuthored(() => tag.SetOn(true));
        locker.OnButtonUnlocked.AddAuthored(() => tag.SetOn(false));
        // The open sign is the menu's offer of the endless mode: each time it opens, the offer is reported.
        locker.OnButtonUnlocked.AddAuthored(open.Object.Add<EndlessModePropositionLogger>().LogEndlessModeProposed);
        tag.SetOn(false);

        var locked = Kit.HangingSign(screen, "Endless", menu.ClassicGameButton_Click, icon: "lock");
        var lockedHolder = Holder(locked, EndlessAt);
        menu.endlessModeButton = openHolder;
        menu.endlessModeButtonLocked = lockedHolder;
        lockedHolder.SetOn(false);
        return open;
    }

    /// <summary>The gift's button on the main screen, and the panels over the menu.</summary>
    public static void Build(UiCanvas canvas, SceneObject main, GUIControl_MainMenu menu)
    {
        GiftButton(main.Transform, menu);
        menu.freeGiftUI = GiftPanel.Build(canvas);
        menu.dailyRewardsUI = DailyWindow.Build(canvas);
        Clicks(menu);
    }

    /// <summary>The click of a gift or wheel that opens, and the padlock's clack of one that is not ready.</summary>
    static void Clicks(GUIControl_MainMenu menu)
    {
        var sounds = Audio.GameAudio.Collection();
        menu._player = menu.Object.Add<AudioEffectPlayer>();
        menu._click = new AudioEffect { _clips = sounds.click };
        menu._lockClick = new AudioEffect { _clips = sounds.lockedLevel };
    }

    static void GiftButton(Transform screen, GUIControl_MainMenu menu)
    {
        var holder = Kit.Element("free gift", screen);
        holder.Get<UiRect>()!.Place(Anchor.TopRight, GiftSize, GiftAt, Anchor.Center);
        // The menu clicks, or clacks the lock while the gift is not ready.
        var button = Kit.SquareButton(holder.Transform, "gift", menu.OpenFreeGiftDialog, Role.Parchment, GiftSize).SoundedByHandler();
        button.Rect.Place(Anchor.Center, GiftSize);
        // On the button's top corner, as on a locked day's barrel: at its foot it would stand over the tag's words.
        var padlock = Kit.Icon(button.Transform, "lock", 48f);
        padlock.Rect.Place(Anchor.TopRight, padlock.Rect.Size, new Vector2(4f, -8f), Anchor.Center);
        var tag = Kit.TimerTag(holder.Transform, "Free Gift");
        tag.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, Theme.Size.TimerTag, new Vector2(0f, 4f), Anchor.Top);
        var gate = holder.Add<MaxUnlockedLevelValidation>(v =>
        {
            v._compareOperation = CompareEquation.Operation.GreaterOrEquals;
            v._value = FreeGiftLevel;
        });
        gate.OnValide.AddAuthored(() => padlock.Object.SetOn(false));
        gate.OnInvalide.AddAuthored(() => padlock.Object.SetOn(true));
        menu._freeGiftValidaror = gate;
        menu.freeGiftTimerText = tag;
    }

    static SceneObject Holder(KitButton sign, Vector2 at)
    {
        var holder = sign.Transform.Parent!.Object;
        holder.Get<UiRect>()!.Place(Anchor.Top, holder.Get<UiRect>()!.Size, at, Anchor.Center);
        return holder;
    }
}
