using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// Gives an archer its bow's aim: the arrow nocked in its drawing hand, shown while it draws, and the
/// accuracy record and arrow it shoots.
/// </summary>
public static class Bows
{
    /// <summary>Where the arrow sits on the hand that holds the bow, in the hand's frame.</summary>
    static readonly Vector2 Nock = new(0.2f, -0.6f);

    public static CharacterLogic Fit(CharacterLogic archer, string hand)
    {
        var art = Runtime.Require.Art;
        var holder = archer.Object.Find(hand) ?? archer.Object;
        var nocked = new SceneObject("nocked arrow", holder.Transform) { Layer = archer.Object.Layer };
        nocked.Transform.LocalPosition = new Vector3(Nock, 0f);
        nocked.Transform.LocalAngle = 180f;
        nocked.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("arrow/shaft"); s.Order = 12; });
        nocked.SetOn(false);
        holder.Add<EnemyAimingD>(a =>
        {
            a._shootProps = EnemyAim.Of("bow");
            a._arrowPrefab = Arrows.Arrow;
            a.arrow = nocked;
        });
        return archer;
    }
}
