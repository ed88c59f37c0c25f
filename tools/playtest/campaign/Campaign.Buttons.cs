/*
 * Presses menu buttons by name for the campaign and describes the screen when a run is stopped as
 * stuck. ClickFirst is called again each frame while the hand is idle and no scene loads, and
 * remembers its last sighting in steady between calls. Once it starts a click the hand is busy, so
 * no further decision is made until that gesture ends. Shows starts no gesture; it only gathers
 * text, which Stop adds to the stuck report.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

sealed partial class Campaign
{
    // ---- Buttons

    /// <summary>
    /// Clicks the first of the named buttons a person could press now, once it has held still over two
    /// frames (a button swelling in moves off the finger); nothing when none is there yet.
    /// </summary>
    void ClickFirst(params string[] names)
    {
        var reachable = Reachable.Buttons(runtime);
        // The order of names decides, not the order in which the buttons are listed: the first
        // name found in reach ends the search, even if its button is still moving.
        foreach (var name in names)
        {
            foreach (var (button, at) in reachable)
            {
                if (button.Object.Name != name) continue;
                if (steady is { } s && s.Name == name && s.At == at && s.Frames >= 2)
                {
                    steady = null;
                    hand.Start(hand.Click(at), $"click '{name}'");
                    return;
                }
                // Counts looks at an unchanged name and point: the first stores 1, the second 2,
                // and the third passes the test above and clicks. Any shift in position, or
                // another name, starts again at 1.
                steady = steady is { } same && same.Name == name && same.At == at ? (name, at, same.Frames + 1) : (name, at, 1);
                return;
            }
        }
    }

    /// <summary>What the screen shows, for telling a stuck: the lesson on, the pop-up, the clock, the buttons in reach.</summary>
    string Shows()
    {
        var parts = new List<string>();
        if (TutorialManager.Instance is { } tutorial && tutorial.IsAlive() && tutorial.currentStep != TutorialManager.TutorialSteps.None)
            parts.Add($"lesson {tutorial.currentStep}");
        if (PopupMenuManager.instance is { currentPopup: { } popup }) parts.Add($"pop-up '{popup.Object.Name}'");
        if (GameMenuControl.instance is { } menu && menu.IsAlive())
        {
            if (menu.tutorialClickHand is { IsOnInTree: true }) parts.Add("the click hand");
            if (menu.tutorialHand is { IsOnInTree: true }) parts.Add("the drag hand");
            if (menu.gameEnd) parts.Add("the end screen");
        }
        // Stop calls Shows before it marks the attempt as stuck, so the outcome is still null here
        // and the battle's details get in.
        if (field is not null && attempt?.Outcome is null)
        {
            var ships = runtime.Scenes.Active.FindAll<ShipMain>().Where(s => !s.IsDrowned && !s.IsBeingRemoved)
                .Select(s => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.Object.Name} at {s.Transform.Position2.X:0.#},{s.Transform.Position2.Y:0.#}"));
            parts.Add($"ships {string.Join(", ", ships)}; {field.Targets.Count} in view to aim at; the catapult {(field.ReadyToShoot ? "ready" : "not ready")}; pointer {(hand.Pointer.IsDown ? "down" : "up")} at {hand.Pointer.Position}");
            if (battle is { } b && b.IsAlive())
            {
                // A missing catapult leaves its figures blank instead of throwing.
                var c = b.playerCatapult;
                parts.Add($"battle ended {b.isGameEnded}, won {b.IsWin}, ending {b.willEndGame}, paused {b.isPaused}; catapult on {c?.IsEnabledAndOn}, destroyed {c?.IsCatapultDestroyed}, wait {c?.waitTime:0.##} of {c?.minWaitTimeToShoot:0.##}");
            }
            if (TutorialManager.Instance is { } t && t.IsAlive())
                parts.Add($"tutorial {(t.isInTutorial ? "on" : "off")}, queue {(t.IsTutorialQeueExecuting ? "playing" : "still")}, next {t.PeekNextStep()}");
        }
        parts.Add($"time scale {runtime.Clock.Scale}");
        parts.Add("buttons in reach: " + string.Join(", ", Reachable.Buttons(runtime).Select(b => $"'{b.Button.Object.Name}'")));
        return string.Join("; ", parts);
    }
}
