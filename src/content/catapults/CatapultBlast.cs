using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>
/// The blast a catapult goes up in when it lands on the shore after its tower fell. Its copy lives a
/// tenth of a second, and all that while it pushes the wreckage and the dead crew away from where the
/// catapult struck; as it begins it leaves there the look and the bang of a bomb against the shore,
/// which live out their own time.
/// </summary>
public static class CatapultBlast
{
    /// <summary>
    /// Newtons of the push for every catapult but the simple one, whose loss sets 100 itself. The
    /// trebuchet and the double catapult are the bigger and dearer machines, and a player expects them
    /// to go up in the bigger blast: half as hard again, it throws the trebuchet's heavier frame and
    /// spoon at least as far as the simple catapult's, and the double's wreckage, no heavier than the
    /// simple's, farther.
    /// </summary>
    public const float Push = 150f;

    /// <summary>Layers the blast pushes: the catapult's wreckage and debris, and the stickmen of both sides.</summary>
    static readonly int PushedLayers = LayerMasks.Of(Layers.Wreckage, Layers.Debris, Layers.LooseDebris, Layers.Crew, Layers.EnemyCrew);

    public static readonly Template<PointEffector> Template = new("catapult-blast", o =>
    {
        o.Layer = Layers.BlastProof;
        // As wide as a bomb's: it reaches the whole catapult from the part that struck first.
        o.Add<CircleCollider>(c => { c.Radius = BlastTuning.Of("Bomb").radius; c.IsTrigger = true; });
        o.Add<Bang>();
        return o.Add<PointEffector>(e => { e.Strength = Push; e.LayerMask = PushedLayers; e.Falloff = Falloff.None; });
    });

    /// <summary>Leaves the blast's look and bang where the copy was put, once it has been.</summary>
    sealed class Bang : Component
    {
        protected override void OnBegin()
        {
            var look = Blasts.BombOnGroundLook.Specimen.GetOrCreateFromPool(true);
            look.Transform.SetParent(null);
            look.Transform.SetPose(Transform.Position, 0f);
            SoundMgr.instance?.BombExplosion();
        }
    }
}
