using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// The item bar's shield and resin as a player uses them: the shield when an enemy shot comes near the
/// catapult, the resin when boarders stand at the tower's foot, each tapped on its slot while it is
/// ready. A tap is pressed on one frame and let go on the next, and then the hand goes back over the sea.
/// </summary>
sealed class Defence(float reaction = 0f, int seed = 0)
{
    // A slot that a tap did not raise is left alone this long, as a person gives up on a dead button.
    const float Patience = 10f;

    readonly Random random = new(seed);
    float seenAt = float.NaN;
    bool tapping;
    bool homing;
    Func<bool>? raised;
    bool shieldTapped;
    float shieldRestsUntil = float.NegativeInfinity, resinRestsUntil = float.NegativeInfinity;

    /// <summary>Taps that raised the shield, and that poured the resin.</summary>
    public int ShieldTaps { get; private set; }

    public int ResinTaps { get; private set; }

    /// <summary>Whether the hand is busy with a tap this frame.</summary>
    public bool Act(Battlefield field, Pointer pointer, Camera camera, float time)
    {
        if (tapping)
        {
            // Let go over the slot, which is what clicks it.
            pointer.Release();
            tapping = false;
            homing = true;
            return true;
        }
        if (homing)
        {
            // Then the hand goes back over the sea, where the next pull begins.
            if (field.CatapultPosition is { } at) pointer.MoveTo(Pull.Anchor(camera.WorldToScreen(at)));
            homing = false;
            return true;
        }
        if (raised is not null)
        {
            // The frame after the release tells whether the tap took.
            var took = raised();

            if (!took && shieldTapped) shieldRestsUntil = time + Patience;
            else if (!took) resinRestsUntil = time + Patience;
            else if (shieldTapped) ShieldTaps++;
            else ResinTaps++;
            raised = null;
        }
        // The slot is read before the scene is searched for threats: it stands recharging most of the time.
        var shield = time >= shieldRestsUntil && field.ShieldButton(camera) is { } s && field.ShotsIncoming ? s : (Vector2?)null;
        var resin = shield is null && time >= resinRestsUntil && field.ResinButton(camera) is { } r && field.BoardersAtTheFoot ? r : (Vector2?)null;
        if ((shield ?? resin) is not { } button)
        {
            seenAt = float.NaN;
            return false;
        }
        // A person takes a moment to see the threat and reach for the slot.
        if (float.IsNaN(seenAt)) seenAt = time + reaction * (0.5f + random.NextSingle());
        if (time < seenAt) return false;
        seenAt = float.NaN;
        shieldTapped = shield is not null;
        raised = shieldTapped ? () => field.ShieldRaised : () => field.ResinPoured;
        Tap(pointer, button);
        return true;
    }

    void Tap(Pointer pointer, Vector2 button)
    {

        pointer.MoveTo(button);
        pointer.Press();
        tapping = true;
    }
}
