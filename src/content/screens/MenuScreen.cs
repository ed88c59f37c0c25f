using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>What the main menu's screens share: a layer over the shore that fades in as it comes on and out as it leaves.</summary>
static class MenuScreen
{
    public const float AppearSeconds = 0.3f;

    /// <summary>
    /// A screen of the menu: a layer over the canvas that fades in each time it is switched on (its
    /// fade is the first effect, which the menu waits for as the screen leaves), over the Ink veil.
    /// </summary>
    public static SceneObject Layer(Transform canvas, string name, bool veiled = true)
    {
        var layer = Kit.Layer(name, canvas);
        Fading(layer);
        if (veiled) Kit.Veil(layer.Transform);
        return layer;
    }

    /// <summary>A fade from clear in the menu's time, played each time the object is switched on.</summary>
    public static FadeTweenEffect Fading(SceneObject o) => o.FadesIn(AppearSeconds);

    /// <summary>The way back in the screen's top-left corner; Escape takes it too.</summary>
    public static KitButton Back(Transform screen, Action click)
    {
        var back = Kit.BackButton(screen, click).AnswersEscape();
        back.Rect.Place(Anchor.TopLeft, back.Rect.Size, new Vector2(40f, -36f), Anchor.TopLeft);
        return back;
    }
}
