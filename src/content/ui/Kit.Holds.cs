using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>
    /// A picture that works while held, such as a map's page arrow (mirrored with <paramref name="flipX"/>):
    /// it swells under the pointer, sinks while held, and reports the hold's start and end to <paramref name="held"/>.
    /// </summary>
    public static KitButton HoldButton(Transform parent, string path, Action<bool> held, Vector2? size = null, bool flipX = false)
    {
        var o = Element(path[(path.LastIndexOf('/') + 1)..], parent);
        var face = Picture(o.Transform, path, size);
        face.HitTarget = true;
        o.Get<UiRect>()!.Size = face.Rect.Size;
        if (flipX) face.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var button = o.Add<UiButton>(b => { b.Target = face; b.Transition = UiTransition.Tint; });
        o.Add<ButtonFeel>();
        o.Add<HeldButton>().HeldChanged.AddAuthored(held);
        return new KitButton(button, face, null, null);
    }
}
