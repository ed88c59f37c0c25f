using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The intro of the first launch: three pictures pinned one after another onto one collage page over a
/// dark backdrop, each with its line, a whip crack as it lands, and a skip button (Escape skips too).
/// </summary>
public static class IntroScene
{
    public const string Name = "CinematicIntroScene";

    /// <summary>A picture of the intro sheet and its line, in the order they are pinned.</summary>
    public sealed record Screen(string Picture, string Words, Vector2 At, float Angle);

    public static readonly Screen[] Screens =
    [
        new("scene-hold", "At dawn the hold keeps watch over the shore.", new(-630f, 40f), 3f),
        new("scene-fleet", "Then sails rise over the sea: the pirates are coming!", new(0f, -30f), -2f),
        new("scene-crew", "Man the catapult and hold the shore!", new(630f, 40f), 2f),
    ];

    static readonly Vector2 PanelSize = new(600f, 520f);
    static readonly Vector2 PictureSize = new(472f, 283f);
    static readonly Vector2 WordsSize = new(472f, 96f);
    const float AppearSeconds = 0.45f;
    const float ReadSeconds = 2.5f;
    static readonly Vector2 SkipAt = new(-60f, 50f);

    public static void Build()
    {
        KeptHolders.Place();
        Services.OutsideServices.SceneEntrance(FirebaseEvents.SceneType.Intro);
        var camera = Backdrop.Camera();
        camera.Background = Palette.Ink;
        var canvas = Kit.Canvas("intro", 0, camera);
        var backdrop = Kit.Element("dark background", canvas.Transform).Add<UiImage>(i =>
        {
            i.Color = Palette.Ink.WithAlpha(0f);
            i.HitTarget = false;
        });
        backdrop.Rect.Fill();

        TutorialCinematic? intro = null;
        var page = Kit.Layer("page", canvas.Transform).Add<UiGroup>();
        var screens = Array.ConvertAll(Screens, s => Pin(page.Transform, s, () => intro));
        var skip = Kit.Button(canvas.Transform, "Skip", () => intro?.SkipTutorial_OnClick(), Role.Parchment, "next", Theme.Size.SmallButton).AnswersEscape();
        skip.Rect.Place(Anchor.BottomRight, Theme.Size.SmallButton, SkipAt, Anchor.BottomRight);
        skip.Object.SetOn(false);
        intro = new SceneObject("intro").Add<TutorialCinematic>(t =>
        {
            t.cinematicStyle = TutorialCinematic.CinematicStyle.Collage;
            // Time to read each line before the next picture lands on the page.
            t.repeatScreenRateCollage = ReadSeconds;
            t.darkBackground = backdrop;
            t.skipTutorialButton = skip.Button;
            t.screensCollage = screens;
            t.collagePages = [page];
            t.currentCollagePage = page;
        });
        new SceneObject("references").Add<ReferencesHolder>(r => { r.mainCamera = camera; r.mainCanvas = canvas; });
    }

    /// <summary>One picture on its panel with its line under it: it fades in when switched on and then reports itself shown.</summary>
    static UiButton Pin(Transform page, Screen screen, Func<TutorialCinematic?> intro)
    {
        var o = Kit.Element(screen.Picture, page);
        o.Get<UiRect>()!.Place(Anchor.Center, PanelSize, screen.At);
        o.Transform.LocalAngle = screen.Angle;
        o.Add<UiGroup>(g => g.Alpha = 0f);
        var panel = Kit.Panel(o.Transform, PanelSize);
        var picture = Kit.Picture(panel.Body, "intro/" + screen.Picture, PictureSize);
        picture.Rect.Place(Anchor.Top, PictureSize, default, Anchor.Top);
        Kit.Paragraph(panel.Body, screen.Words, Theme.Text.OnParchment, WordsSize).Rect.Place(Anchor.Bottom, WordsSize, default, Anchor.Bottom);
        o.Add<FadeTweenEffect>(f =>
        {
            f.animationDuration = AppearSeconds;
            f.defaultTransparency = 1f;
            f.autoPlayOnEnable = true;
            f.onBegin.AddAuthored(() => intro()?.PlaySound());
            f.onComplete.AddAuthored(() => intro()?.OnScreenHasShownCallback());
        });
        var button = o.Add<UiButton>(b => b.Transition = UiTransition.None);
        o.SetOn(false);
        return button;
    }
}
