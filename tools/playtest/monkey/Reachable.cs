using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// What a person could press right now: buttons that are on, interactable, inside the screen, and the
/// topmost element at their centre (not under a pop-up, an overlay or the input gate); and things of the
/// world that answer a click (the map's days, its ships), wherever they show.
/// </summary>
static class Reachable
{
    public static List<(UiButton Button, Vector2 Screen)> Buttons(Runtime runtime)
    {
        var found = new List<(UiButton, Vector2)>();
        var all = runtime.Scenes.Active.FindAll<UiButton>();
        runtime.Scenes.Kept.FindAll(into: all);
        foreach (var button in all)
        {
            if (!button.IsEnabledAndOn || !button.IsInteractable) continue;
            if (button.Get<UiRect>() is not { } rect || button.GetInParent<UiCanvas>() is not { ViewCamera: { } camera }) continue;
            var screen = camera.WorldToScreen(rect.WorldCenter);
            if (screen.X < 0f || screen.Y < 0f || screen.X >= Camera.ReferenceWidth || screen.Y >= Camera.ReferenceHeight) continue;
            if (Answers(runtime.Ui.HitTest(screen, out _), button.Object)) found.Add((button, screen));
        }
        return found;
    }

    public static List<(SceneObject Thing, Vector2 Screen)> WorldThings(Runtime runtime)
    {
        var found = new List<(SceneObject, Vector2)>();
        if (Camera.Main is not { } camera) return found;
        foreach (var click in runtime.Scenes.Active.FindAll<IUiClick>())
        {
            if (click is not Component { IsEnabledAndOn: true } thing || click is UiSelectable) continue;
            // A little above the thing's foot, where a day's barrel stands; the click may land on what covers it.
            var screen = camera.WorldToScreen(thing.Transform.Position2 + new Vector2(0f, 2f));
            if (screen.X < 0f || screen.Y < 0f || screen.X >= Camera.ReferenceWidth || screen.Y >= Camera.ReferenceHeight) continue;
            found.Add((thing.Object, screen));
        }
        return found;
    }

    // A hit on the button itself or on one of its children (its label, its icon) reaches it.
    static bool Answers(SceneObject? hit, SceneObject button)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == button) return true;
        return false;
    }
}
