using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>
/// What the game showed when the monkey found it stuck, in one line: the clock and the pauses held, the
/// battle menu's state (the pause menu, its shop, a video, the end screen), the pop-up on top, the
/// canvases on screen and the buttons a person could press.
/// </summary>
static class ScreenState
{
    public static string Describe(Runtime runtime)
    {
        var parts = new List<string> { $"time scale {runtime.Clock.Scale}, pauses held {PauseStack.StackState}" };
        if (GameMenuControl.instance is { } menu && menu.IsAlive())
        {
            parts.Add($"pause menu {On(menu.IsInPauseMenu)}, shop {On(menu.isInShop)}, video {On(menu.isPurchasing)}, end screen {On(menu.gameEnd)}, " +
                $"battle panel {On(menu.gamePanel is { IsOnInTree: true })}, end panel {On(menu.gameOverPanel is { IsOnInTree: true })}, pause panel {On(menu.pausePanel is { IsOnInTree: true })}");
        }
        if (GlobalLogic.instance is { } battle && battle.IsAlive())
            parts.Add($"battle paused {battle.isPaused}, ending {battle.willEndGame}, ended {battle.isGameEnded}");
        if (PopupMenuManager.instance is { currentPopup: { } popup }) parts.Add($"pop-up '{popup.Object.Name}'");
        var canvases = runtime.Scenes.Active.FindAll<UiCanvas>();
        runtime.Scenes.Kept.FindAll(into: canvases);
        parts.Add("canvases: " + string.Join(", ", canvases.Where(c => c.IsRoot && c.IsEnabledAndOn).Select(c => $"'{c.Object.Name}' ({c.Order})")));
        var reachable = Reachable.Buttons(runtime);
        parts.Add("buttons in reach: " + string.Join(", ", reachable.Select(b => $"'{b.Button.Object.Name}'")));
        parts.Add("buttons on but out of reach: " + string.Join(", ", OutOfReach(runtime, [.. reachable.Select(b => b.Button)])));
        return string.Join("; ", parts);
    }

    // Each button that shows but cannot be pressed, and why: not interactable, off the screen, or what the pointer meets at its centre instead.
    static IEnumerable<string> OutOfReach(Runtime runtime, HashSet<UiButton> reachable)
    {
        var all = runtime.Scenes.Active.FindAll<UiButton>();
        runtime.Scenes.Kept.FindAll(into: all);
        foreach (var button in all)
        {
            if (reachable.Contains(button) || !button.IsEnabledAndOn) continue;
            if (!button.IsInteractable)
            {
                yield return $"'{button.Object.Name}' (not interactable)";
                continue;
            }
            if (button.Get<UiRect>() is not { } rect || button.GetInParent<UiCanvas>() is not { ViewCamera: { } camera }) continue;
            var screen = camera.WorldToScreen(rect.WorldCenter);
            if (screen.X < 0f || screen.Y < 0f || screen.X >= Camera.ReferenceWidth || screen.Y >= Camera.ReferenceHeight) continue;
            yield return $"'{button.Object.Name}' (under '{runtime.Ui.HitTest(screen, out _)?.Name ?? "nothing"}')";
        }
    }

    static string On(bool on) => on ? "on" : "off";
}
