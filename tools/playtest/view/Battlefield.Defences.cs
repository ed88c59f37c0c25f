using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Playtest;

// The shield and resin slots, and the threats a player raises them against, as read off the scene.
sealed partial class Battlefield
{
    // An enemy shot this near the catapult, in world units, is worth the shield.
    const float ShieldReach = 22f;
    // A boarder this far before the tower's seaward foot is under the resin.
    const float ResinReach = 8f;

    /// <summary>Where the shield's slot is on the screen while it is ready; null otherwise.</summary>
    public Vector2? ShieldButton(Camera camera) => Ready(IngameShop.instance.IsAlive() ? IngameShop.instance._shieldControl : null, camera);

    /// <summary>Where the resin's slot is on the screen while it is ready; null otherwise.</summary>
    public Vector2? ResinButton(Camera camera) => Ready(IngameShop.instance.IsAlive() ? IngameShop.instance._resinControl : null, camera);

    /// <summary>The shield's slot is running its active time.</summary>
    public bool ShieldRaised => IngameShop.instance.IsAlive() && IngameShop.instance._shieldControl is { isActive: true };

    public bool ResinPoured => IngameShop.instance.IsAlive() && IngameShop.instance._resinControl is { isActive: true };

    /// <summary>An enemy shot or arrow is flying within reach of the catapult.</summary>
    public bool ShotsIncoming
    {
        get
        {
            if (CatapultPosition is not { } at) return false;
            foreach (var shot in Projectiles)
                if (shot.launchFrom == GameSides.AI && shot.IsLaunched && Vector2.Distance(shot.Transform.Position2, at) < ShieldReach) return true;
            foreach (var arrow in Arrows)
                if (arrow.launchFrom == GameSides.AI && !arrow.inTarget && Vector2.Distance(arrow.Transform.Position2, at) < ShieldReach) return true;
            return false;
        }
    }

    /// <summary>A living enemy stands on the shore at the tower's foot.</summary>
    public bool BoardersAtTheFoot
    {
        get
        {
            if (!UpgradesControl.instance.IsAlive() || UpgradesControl.instance.towerInGame is not { } tower || !tower.IsAlive()) return false;
            var foot = tower.Transform.Position2;
            foreach (var stickman in Stickmen)
            {
                if (stickman.playerSide != GameSides.AI || stickman.isKilled || stickman.IsInTower) continue;
                var at = stickman.Transform.Position2;
                if (at.X > foot.X && at.X - foot.X < ResinReach && at.Y < foot.Y + 4f) return true;
            }
            return false;
        }
    }

    static Vector2? Ready(IngameItemControl? control, Camera camera)
    {
        if (control is null || !control.IsEnabledAndOn || !control.Object.IsOnInTree || control.isActive || control.isRecharging) return null;
        if (control.button is { Interactable: false }) return null;
        return control.Get<UiRect>() is { } rect ? camera.WorldToScreen(rect.WorldCenter) : null;
    }
}
