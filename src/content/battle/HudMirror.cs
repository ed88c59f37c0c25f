using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// Right-hand play: the battle is seen mirrored, the tower on the right, and the heads-up display
/// follows it. The item bar runs in from the top right, its first slot at the edge, so the slots stay
/// beside the catapult; the pause button and the wallet move to the top left, and the day's progress
/// leans the other way. Every slot, word and picture still reads the right way round.
/// </summary>
public sealed class HudMirror : Component
{
    /// <summary>What moves to the other side as a whole: the wallets, the day's progress, the endless mode's score, the pause button.</summary>
    public UiRect?[] Placed { get; set; } = [];

    // The settings are read once every object of the scene is awake, the store among them.
    protected override void OnBegin()
    {
        if (NewDataController.IsRightHanded && Get<UiCanvas>() is { } canvas) Apply(canvas, Placed);
    }

    /// <summary>Mirrors the item bar built on <paramref name="canvas"/>, and places each of <paramref name="placed"/> at the other side.</summary>
    public static void Apply(UiCanvas canvas, params UiRect?[] placed)
    {
        if (canvas.Transform.Find("item bar") is { } bar)
        {
            bar.LocalScale = bar.LocalScale with { X = -bar.LocalScale.X };
            // The slots turn back about their own middles, which the row places; the bar's drag icon turns back as it is.
            if (bar.Find("plank") is { } plank)
                for (var i = 0; i < plank.ChildCount; i++) TurnBack(plank.GetChild(i).Object.Get<UiRect>());
            if (bar.Find("drag icon") is { } drag) TurnBack(drag.Object.Get<UiRect>());
        }
        foreach (var rect in placed)
            if (rect is not null) Across(rect);
    }

    /// <summary>A rectangle's place seen in a mirror: its anchors, pivot and offset reflected across the parent's middle.</summary>
    public static void Across(UiRect rect)
    {
        var (min, max) = (rect.AnchorMin, rect.AnchorMax);
        rect.AnchorMin = min with { X = 1f - max.X };
        rect.AnchorMax = max with { X = 1f - min.X };
        rect.Pivot = rect.Pivot with { X = 1f - rect.Pivot.X };
        rect.Offset = rect.Offset with { X = -rect.Offset.X };
    }

    static void TurnBack(UiRect? rect)
    {
        if (rect is null) return;
        rect.Pivot = rect.Pivot with { X = 0.5f };
        var scale = rect.Transform.LocalScale;
        rect.Transform.LocalScale = scale with { X = -scale.X };
    }
}
