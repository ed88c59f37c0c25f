/*
 * Builds a small interface canvas for the given camera: a framed panel holding a title and two
 * buttons, anchored to the top right corner. Build assembles the tree from the helpers below,
 * wires the buttons and starts the slide-in. Turn keeps no state here, so scene setup can call it
 * before the panel exists and the Mirror button can later undo it.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// The sampler's panel: the interface's nine-slice frame, a title in our font and two buttons, one
/// turning the camera for right-hand play and back, one playing a sound. It slides in from the top.
/// </summary>
static class SamplerPanel
{
    static readonly Vector2 Size = new(440f, 360f);
    /// <summary>
    /// Resting offset from the top right corner, negative being inward; the slide-in ends here.
    /// </summary>
    static readonly Vector2 Inset = new(-36f, -36f);
    static readonly Vector2 ButtonSize = new(300f, 96f);

    public static UiCanvas Build(Camera camera, SamplerSounds sounds)
    {
        var art = Runtime.Require.Art;
        var ui = new SceneObject("interface") { Layer = Layers.Ui };
        var canvas = ui.Add<UiCanvas>(c => { c.Camera = camera; c.Order = 1000; });

        var panel = Element("panel", ui.Transform);
        // Starts 440 units (360 + 80) above its resting place, at y 404 instead of -36, for the
        // tween below to bring down.
        var frame = panel.Add<UiRect>().Place(new Vector2(1f, 1f), Size, Inset + new Vector2(0f, Size.Y + 80f));
        panel.Add<UiImage>(i => { i.Sprite = art.Sprite("ui/panel"); i.Kind = ImageKind.Framed; });
        Label(panel.Transform, "Brinehold", 60f).Rect.Place(new Vector2(0.5f, 1f), new Vector2(Size.X - 80f, 80f), new Vector2(0f, -52f), new Vector2(0.5f, 1f));

        var mirror = Button(panel.Transform, "Mirror", new Vector2(0f, -6f), sounds);
        mirror.Clicked.AddAuthored(() => Turn(camera));
        // The offsets lie 106 apart and a button is 96 high, which leaves a gap of 10.
        var sound = Button(panel.Transform, "Sound", new Vector2(0f, -112f), sounds);
        sound.Clicked.AddAuthored(sounds.Clang);

        Tween.Value(frame.Offset, Inset, 0.8f, v => frame.Offset = v).Delayed(0.4f).Eased(Ease.OutBack).OwnedBy(frame);
        return canvas;
    }

    /// <summary>Right-hand play turns the camera 180° about y; the world stays as it is.</summary>
    public static void Turn(Camera camera)
    {
        var mirrored = camera.IsMirrored;
        // Sets a whole rotation instead of adding to one, so repeated turns build up no error, but
        // any other local rotation of the camera is lost.
        camera.Transform.LocalRotation = mirrored ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    static UiButton Button(Transform parent, string text, Vector2 offset, SamplerSounds sounds)
    {
        var art = Runtime.Require.Art;
        var o = Element(text, parent);
        o.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), ButtonSize, offset);
        o.Add<UiImage>(i => { i.Sprite = art.Sprite("ui/button"); i.Kind = ImageKind.Framed; });
        var button = o.Add<UiButton>(b =>
        {
            b.Transition = UiTransition.Swap;
            b.PressedSprite = art.Sprite("ui/button-pressed");
        });
        var label = Label(o.Transform, text, 44f);
        label.Rect.Fill(16f, 14f, 16f, 10f);
        o.Add<ButtonFeel>(f => f.Label = label);
        // Callers add their own action after this one, so Sound plays both click and clang.
        button.Clicked.AddAuthored(sounds.Click);
        return button;
    }

    /// <summary>
    /// Size is an upper limit, as long text shrinks; the caller must place the rect.
    /// </summary>
    static UiText Label(Transform parent, string text, float size)
    {
        var o = Element(text, parent);
        return o.Add<UiText>(t => { t.Text = text; t.Size = size; t.ShrinkToFit = true; });
    }

    static SceneObject Element(string name, Transform parent) => new(name, parent) { Layer = Layers.Ui };
}
