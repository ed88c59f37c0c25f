using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipMovementController
{
    /// <summary>
    /// Whether the ship is wholly on screen and clear of the ships that have stopped; <paramref name="hidden"/>
    /// is how far it still has to go.
    /// </summary>
    public bool IsShipFullyVisible(out float hidden)
    {
        hidden = 0f;
        if (_shipEndPositionChecker is null)
        {
            Log.Error(NoSternMessage);
            return true;
        }
        hidden = _shipEndPositionChecker.Position.X - _rightScreenBorderX;
        if (hidden > 0f) return false;
        hidden = 0f;
        if (shipMain is { isKamikadze: true } or { shipCategory: ShipMain.ShipCategory.Submarine } or { useReservedPosition: true }
            || _alreadyArriveLeftBorder) return true;
        if (WavesSpawner.Instance is not { } waves) return true;
        var width = ShipWidth;
        var margin = AllowedMinimumNotOverlayedShipWidth;
        var bow = BowX;
        foreach (var entry in waves.AliveEnemies)
        {
            var enemy = entry.enemy;
            if (enemy is null || !enemy.IsAlive() || enemy.isFlyingShip) continue;
            var other = enemy.shipMovementController;
            if (!other.IsAlive() || other == this || !other.IsStopPending) continue;
            var otherBow = other.BowX;
            hidden = ZEM.Utils.Math.GetIntersectsWidth1D(new Vector2(bow, bow + width), new Vector2(otherBow, otherBow + other.ShipWidth)) - (width - margin);
            var left = bow - hidden - _leftWaterBorderX;
            if (left < 0f)
            {
                hidden += Rand.Range(left - margin, left);
                _alreadyArriveLeftBorder = true;
            }
            if (hidden > 0f) return false;
        }
        hidden = 0f;
        return true;
    }

    /// <summary>Moves the target left until the stern would stand inside the right margin there.</summary>
    public void AdjustTargetMovePositionToFullVisibleShip()
    {
        if (positionToMove is not { } target) return;
        var stern = target.Position.X - Transform.Position.X + SternX;
        var d = _rightScreenBorderX - stern;
        if (d < 0f) target.Position += new Vector3(d, 0f, 0f);
    }
}
