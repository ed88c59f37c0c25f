using System.Numerics;
using Brinehold.Content.Catapults;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tower;

/// <summary>
/// The boiling resin the hold pours on climbers: two gold streams from the lip of the seaward face, the
/// splash and its smoke where they land on the shore, the hit after its delay and the end of the pour
/// after its lifetime (shields.json), which removes the enemies it caught.
/// </summary>
public static class Resin
{
    // The deck stands 12.5 units up on every tower; the resin pours from a unit below it.
    const float Fall = 11.5f;
    const int StreamOrder = 4, SplashOrder = 6;

    public static Sprite Icon => Runtime.Require.Art.Sprite("items/resin");

    public static readonly Template<TowerResin> Template = new("tower resin", static root =>
    {
        var art = Runtime.Require.Art;
        var tuning = Shields.Shipped.resin;
        var left = Stream(root, "left stream", new Vector2(0.3f, 0f));
        var right = Stream(root, "right stream", new Vector2(1.1f, 0f));
        var splash = new SceneObject("splash", root.Transform);
        splash.Transform.LocalPosition = new Vector3(1.2f, -Fall, 0f);
        splash.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("arsenal/resin-splash"); s.Order = SplashOrder; });
        Sprays.AddChild(splash, "smoke", new Spray("puff")
        {
            Rate = 10f,
            Emitting = tuning.lifetime * 0.8f,
            Speed = new(0.5f, 1.4f),
            Lifetime = new(0.8f, 1.3f),
            Size = new(0.7f, 1.2f),
            Tint = Palette.Rock,
            Gravity = -0.1f,
            Growth = Sprays.Swell,
            Fade = Sprays.Thin,
        }, playOnEnable: true);
        root.Add<ParticleDestroyer>(d => d.liveTime = tuning.lifetime);
        return root.Add<TowerResin>(r =>
        {
            r.leftStream = left;
            r.rightStream = right;
            r.hitDelay = tuning.hitDelay;
        });
    });

    static Transform Stream(SceneObject root, string name, Vector2 at)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Add<SpriteVisual>(s => { s.Sprite = Runtime.Require.Art.Sprite("arsenal/resin-stream"); s.Order = StreamOrder; });
        return o.Transform;
    }
}
