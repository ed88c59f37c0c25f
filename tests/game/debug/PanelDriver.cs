using Logic;

namespace Brinehold.Game.Tests.Debug;

/// <summary>Plays the debug panel as a developer does: opens it with its red button, picks the tab a control is on and taps the control.</summary>
internal static class PanelDriver
{
    public static void Tap(Testing.Game game, UiSelectable control)
    {
        var page = PageOf(control);
        if (page is not null) Show(game, page.Name);
        Assert.True(control.Object.IsOnInTree, $"{control.Object.Name} is not shown after choosing its page.");
        ClickOn(game, control);
    }

    /// <summary>Opens the panel on the page under the tab <paramref name="tabName"/>.</summary>
    public static void Show(Testing.Game game, string tabName)
    {
        var canvas = DebugData.Panel.Object;
        var sheet = canvas.Transform.Find("debug sheet")!.Object;
        if (!sheet.IsOn) ClickOn(game, canvas.GetAllInChildren<UiButton>(includeInactive: true).First(b => b.Object.Name == "Debug"));
        Assert.True(sheet.IsOn);
        var tab = sheet.GetAllInChildren<UiToggle>().First(t => t.Object.Name == tabName && t.Group is not null);
        if (!tab.IsOn) ClickOn(game, tab);
    }

    public static void ClickOn(Testing.Game game, Component control)
    {
        game.ClickWorld(control.Object.Get<UiRect>()!.WorldCenter);
        game.Frames(1);
    }

    static SceneObject? PageOf(Component control)
    {
        for (var t = control.Transform; t.Parent is { } parent; t = parent)
            if (parent.Object.Name == "body") return t.Object;
        return null;
    }
}
