/*
 * Checks a panel fader shared by several controllers: the panel fades out when the first one holds
 * it and returns when the last lets go. Panel builds the group, the fade and the fader on one
 * object, and Holder attaches a controller from another. Enabling a controller takes hold,
 * disabling it lets go.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class PanelFaderTests
{
    /// <summary>A panel that fades out over 0.2 s while held, and counts its fades.</summary>
    static UIPanelFader Panel(out UiGroup group)
    {
        var o = Rig.At("panel");
        group = o.Add<UiGroup>();
        o.Add<FadeTweenEffect>(f =>
        {
            f.animationDuration = 0.2f;
            f.defaultTransparency = 0f;
            f.onBegin.Add(Rig.Note("fade begins"));
        });
        return o.Add<UIPanelFader>();
    }

    static UIPanelFaderController Holder(string name, UIPanelFader fader) =>
        Rig.At(name).Add<UIPanelFaderController>(c => c._fader = fader);

    [Fact]
    public void The_panel_fades_once_while_any_controller_holds_it_and_comes_back_with_the_last()
    {
        Sandbox.Run(static game =>
        {
            var fader = Panel(out var group);
            var a = Holder("a", fader);
            // Half of the 0.2 s fade, so the second holder joins while it is running and must not
            // start it again.
            game.Seconds(0.1f);
            var b = Holder("b", fader);
            game.Seconds(0.3f);
            Assert.Equal(0f, group.Alpha, 3);
            Assert.False(group.BlocksPointer);

            a.Enabled = false;
            game.Seconds(0.3f);
            // The second controller still holds the panel, so the first one letting go changes
            // nothing.
            Assert.Equal(0f, group.Alpha, 3);
            b.Enabled = false;
            // Pointer blocking returns at once, ahead of the alpha, which needs the fade time.
            Assert.True(group.BlocksPointer);
            game.Seconds(0.3f);
            Assert.Equal(1f, group.Alpha, 3);
            Assert.Equal(["fade begins", "fade begins"], Rig.Heard); // forwards once, back once
        });
    }

    [Fact]
    public void A_controller_that_never_faded_the_panel_cannot_bring_it_back()
    {
        Sandbox.Run(static game =>
        {
            var fader = Panel(out var group);
            var stranger = Holder("stranger", fader);
            // Switched off before any time runs, so this controller never gets to fade the panel.
            stranger.Enabled = false;
            Holder("a", fader);
            game.Seconds(0.3f);
            // Called directly while the other controller holds the panel; with no fade of its own
            // to undo, it must leave the panel hidden.
            stranger.Restore();
            game.Seconds(0.3f);
            Assert.Equal(0f, group.Alpha, 3);
            Assert.False(group.BlocksPointer);
        });
    }
}
