using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tutorial;

/// <summary>
/// The tutorial on the battle's canvas, over the screens and under the input gate: the overlay that
/// darkens all but the hole round what to touch, and above it the tutorial's panel with its word in
/// gold, the hand that shows the first day's pull across the sky (and later drags a skill onto a
/// ship), and the clicking hand over buttons. The hands are the dialogs sheet's pointing and pressing
/// hand with its gold tap mark; the end screen's buttons carry the marks the clicking hand goes to.
/// </summary>
public static class TutorialLayer
{
    const string HandPoint = "dialogs/hand-point";
    const string HandPress = "dialogs/hand-press";
    const string TapMark = "dialogs/tap-mark";
    const float HandScale = 0.85f;
    const float ClickHandTilt = 24f;
    static readonly Vector2 TextSize = new(900f, 150f);
    static readonly Vector2 HintSize = new(1300f, 110f);
    static readonly Vector2 IconSize = new(92f, 92f);

    // The first day's pull, in pixels from the screen's bottom left: pressed in the sky before the
    // catapult and drawn back towards the tower, as a throw is aimed. Its length is about the pull
    // that reaches the first day's boat; once the hint has found the pull that hits, the hand shows that
    // one (and presses and pulls as in a mirror in right-hand play).
    static readonly Vector2 PullFrom = new(760f, 640f);
    static readonly Vector2 PullTo = new(656f, 561f);

    /// <summary>Where the skill drag ends while no ship is on the water: on the sea before the shore.</summary>
    static readonly Vector2 SkillDropMark = new(1240f, 430f);

    public static void Build(UiCanvas canvas, GameMenuControl menu)
    {
        var overlay = Overlay(canvas.Transform);
        var panel = Kit.Layer("tutorial", canvas.Transform);
        BattleMenu.Appearing(panel);

        var text = Kit.Label(panel.Transform, "Tutorial", Theme.Text.Headline.Colored(Palette.Gold), TextSize);
        text.Rect.Place(Anchor.Top, TextSize, new Vector2(0f, -250f), Anchor.Center);
        text.HitTarget = false;
        BattleMenu.Popping(text.Object);
        // Under the word, what the step asks for, in a line; it comes and goes with the word.
        var hint = Kit.Paragraph(text.Transform, "", Theme.Text.Heading, HintSize);
        hint.Rect.Place(Anchor.Bottom, HintSize, new Vector2(0f, -10f), Anchor.Top);
        hint.HitTarget = false;
        hint.Object.SetOn(false);
        text.Object.SetOn(false);

        // The skill's icon the hand carries in the skill lesson; hidden until the hand picks it up.
        var carried = Kit.Element("carried skill", panel.Transform).Add<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.HitTarget = false;
            i.Color = Color.White.WithAlpha(0f);
        });
        carried.Rect.Size = IconSize;
        carried.Object.SetOn(false);
        var pullEnd = Mark(panel.Transform, "pull end", PullTo);
        var pull = Hand(panel.Transform, "tutorial hand", PullFrom, tilt: 0f);
        pull.Add<TutorialHandMove>(h =>
        {
            Sprites(h);
            h.handAction = TutorialHandMove.HandAction.Slinding;
            h.moveToPosition = pullEnd;
            h.speed = 1.1f;
            h.waitTime = 0.6f;
            h.skillImage = carried.Object;
            h.tapSprite = pull.Find("tap");
        });
        pull.Add<RectFlipperByRelativePosition>();
        pull.SetOn(false);

        var click = Hand(panel.Transform, "click hand", new Vector2(960f, 540f), ClickHandTilt);
        click.Add<TutorialHandMove>(h =>
        {
            Sprites(h);
            h.handAction = TutorialHandMove.HandAction.Click;
            h.tapSprite = click.Find("tap");
        });
        click.Add<RectFlipperByRelativePosition>();
        click.SetOn(false);
        panel.SetOn(false);

        menu.tutorialPanel = panel;
        menu.tutorialText = text;
        menu.tutorialHint = hint;
        menu.tutorialHand = pull;
        menu.tutorialClickHand = click;
        menu.goToNextLevelButtonTutorial = ButtonMark(menu.goToNextLevelButton);
        menu.replayButtonTutorial = ButtonMark(menu.replayButton);

        if (canvas.Object.GetInChildren<CutoutManager>(includeInactive: true) is { } cutouts)
        {
            cutouts.cutoutImage = overlay;
            cutouts.tutorialHand = click.Get<TutorialHandMove>();
            cutouts.skillDragEndPosition = Mark(canvas.Transform, "skill drop", SkillDropMark).Transform;
        }
    }

    // The darkening, off until a step cuts a hole in it; it catches the pointer, so only what is lifted over it answers.
    static UICutoutImage Overlay(Transform parent)
    {
        var o = Kit.Layer("tutorial overlay", parent);
        o.Add<CutoutImage>(i => i.Color = Palette.Ink.WithAlpha(0.72f));
        var overlay = o.Add<UICutoutImage>(c => c.cutoutShape = UICutoutImage.CutoutShape.Circular);
        o.SetOn(false);
        return overlay;
    }

    // The hand with its fingertip at the element's origin, the tap mark under the fingertip.
    static SceneObject Hand(Transform parent, string name, Vector2 at, float tilt)
    {
        var art = Runtime.Require.Art;
        var point = art.Sprite(HandPoint);
        var o = Kit.Element(name, parent);
        var tap = Kit.Picture(o.Transform, TapMark, name: "tap");
        tap.Rect.Place(FingerPivot(point), tap.NativeSize);
        tap.Object.SetOn(false);
        var image = o.Add<UiImage>(i => { i.Sprite = point; i.PreserveAspect = true; i.HitTarget = false; });
        image.Rect.AnchorMin = image.Rect.AnchorMax = Vector2.Zero;
        image.Rect.Pivot = FingerPivot(point);
        image.Rect.Size = image.NativeSize;
        image.Rect.Offset = at;
        o.Transform.LocalScale = new Vector3(HandScale, HandScale, 1f);
        o.Transform.LocalAngle = tilt;
        return o;
    }

    static Vector2 FingerPivot(Sprite sprite) => new(sprite.Pivot.X / sprite.Width, 1f - sprite.Pivot.Y / sprite.Height);

    static void Sprites(TutorialHandMove hand)
    {
        var art = Runtime.Require.Art;
        hand.pointingHandSprite = art.Sprite(HandPoint);
        hand.dragHandSprite = art.Sprite(HandPress);
    }

    static UiRect Mark(Transform parent, string name, Vector2 at)
    {
        var rect = Kit.Element(name, parent).Get<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Size = Vector2.One;
        rect.Offset = at;
        return rect;
    }

    // The clicking hand's place at a button: its fingertip a little right of the middle, low on the plate.
    static Transform? ButtonMark(SceneObject? button)
    {
        if (button is null) return null;
        var rect = Kit.Element("tutorial hand mark", button.Transform).Get<UiRect>()!;
        rect.Place(new Vector2(0.62f, 0.4f), Vector2.One);
        return rect.Transform;
    }
}
