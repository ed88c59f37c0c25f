using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Boiling resin poured from the tower: after a moment it marks every enemy in the resin box as hit
/// (each plays its resin death), and when it ends those enemies are removed.
/// </summary>
public sealed class TowerResin : Component
{
    public Transform? leftStream;
    public Transform? rightStream;
    public List<CharacterLogic> enemiesHit = [];
    public BoxCollider? resinCollider;

    /// <summary>Seconds from the start of the pouring to the hit.</summary>
    public float hitDelay = 1.5f;

    public void SetStreamPositions(Vector3 leftPosition, Vector3 rightPosition)
    {
        if (leftStream is not null) leftStream.Position = leftPosition;
        if (rightStream is not null) rightStream.Position = rightPosition;
    }

    public void GetCollider(BoxCollider? collider2D) => resinCollider = collider2D;

    protected override void OnEnable()
    {
        SoundMgr.instance?.ResinSound();
        Utilities.InvokeDelayed(this, EnableCollider, hitDelay);
    }

    public void EnableCollider()
    {
        if (resinCollider is not null) resinCollider.Enabled = true;
        HitEnemy();
    }

    /// <summary>Every enemy limb in the box leads to its stickman; one not inside the tower and not yet hit takes the resin.</summary>
    public void HitEnemy()
    {
        if (resinCollider is null) return;
        var center = resinCollider.Transform.PointToWorld(resinCollider.Offset);
        var size = resinCollider.Size * new Vector2(resinCollider.Transform.WorldScale.X, resinCollider.Transform.WorldScale.Y);
        var found = new List<Collider>();
        Runtime.Require.Physics.FindAllInBox(center, size, 0f, found);
        foreach (var collider in found)
        {
            if (!collider.Object.HasTag(Utilities.TAGS.ENEMY)) continue;
            var stickman = collider.Object.Get<CharacterPart>()?.Character ?? collider.Object.GetInParent<CharacterLogic>();
            if (stickman is null || stickman.IsInTower || enemiesHit.Contains(stickman)) continue;
            stickman.HitByResinOil(this);
            AddHitedEnemies(stickman);
        }
    }

    public void AddHitedEnemies(CharacterLogic characterLogic)
    {
        if (characterLogic.HitByResin && !enemiesHit.Contains(characterLogic)) enemiesHit.Add(characterLogic);
    }

    public void DestroyAllHittedEnemies()
    {
        foreach (var stickman in enemiesHit)
            if (stickman.IsAlive()) stickman.Object.Destroy();
    }

    protected override void OnRemove()
    {
        StopAllRoutines();
        if (resinCollider.IsAlive()) resinCollider.Enabled = false;
        DestroyAllHittedEnemies();
    }
}
