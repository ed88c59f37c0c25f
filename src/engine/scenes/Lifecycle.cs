/*
 * Keeps the live state of components and scene objects in step with their switches, and calls the
 * hooks each change brings. MakeLive, RefreshActivity and RefreshEnabled lead into Activate and
 * Deactivate, which enter a component in the per-phase lists or take it out; BeginPending, Tick,
 * LateTick and Step then work from those lists. Hooks may call straight back in here, so the flags
 * (IsOnInTree, IsWoken, IsEnabledLive, IsBegun) change before the hook they guard runs, and are
 * tested again afterwards where it matters. Destroy requests only queue up until FlushDestroys
 * carries them out.
 */
namespace Brinehold.Engine;

/// <summary>
/// Wakes, enables, begins, ticks, disables and destroys components, in the orders the game relies on:
/// hooks run parent first, scheduled hooks by run order then creation order, destruction at frame end.
/// </summary>
public sealed class Lifecycle
{
    long sequence;
    readonly ScheduleList ticks = new(static c => c.OnTick());
    readonly ScheduleList lateTicks = new(static c => c.OnLateTick());
    readonly ScheduleList steps = new(static c => c.OnStep());
    /// <summary>
    /// IsPendingBegin on a component mirrors its place in this list, so the two must change
    /// together; that flag keeps a component from being queued twice.
    /// </summary>
    readonly List<Component> pendingBegin = [];
    readonly List<Component> beginBuffer = [];
    readonly List<Component> focusListeners = [];
    readonly List<Component> hoverListeners = [];
    readonly List<SceneObject> pendingDestroy = [];
    readonly List<Component> pendingComponentDestroy = [];
    /// <summary>
    /// Due is a time on the clock, not a time left.
    /// </summary>
    readonly List<(SceneObject Target, float Due)> timedDestroy = [];

    /// <summary>
    /// The first number given is 1; a component attached while no runtime exists keeps 0.
    /// </summary>
    internal long NextSequence() => ++sequence;

    /// <summary>The enabled components that hear the hovering mouse enter, leave or scroll over them.</summary>
    internal IReadOnlyList<Component> HoverListeners => hoverListeners;

    // ---- activation ------------------------------------------------------------------

    /// <summary>Brings a built tree to life: it joins its scene and wakes where active.</summary>
    internal void MakeLive(SceneObject root)
    {
        // A tree built under a parent has no scene of its own yet and takes the parent's.
        root.MarkLive(root.Scene ?? root.Parent?.Scene);
        RefreshActivity(root);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="o"/> and runs the hooks that follow.</summary>
    internal void RefreshActivity(SceneObject o)
    {
        var shouldBeActive = o.IsOn && o.ParentOnInTree && !o.IsDestroyed;
        // Only off-and-staying-off ends here. An object already on is walked again, so that
        // children newly placed under it are activated; its own components are not run twice.
        if (shouldBeActive == o.IsOnInTree && !shouldBeActive) return;
        if (shouldBeActive) ActivateTree(o);
        else DeactivateTree(o);
    }

    void ActivateTree(SceneObject o)
    {
        // The parent's check counts: a wake hook above may have switched the tree off again.
        if (!o.IsOn || o.IsDestroyed || !o.ParentOnInTree) return;
        var wasActive = o.IsOnInTree;
        // Set before the components are visited, because Activate turns away any whose object is
        // not on in the tree.
        o.SetOnInTree(true);
        if (!wasActive)
        {
            // Index loop: a wake hook may add components to its own object.
            for (var i = 0; i < o.Components.Count; i++) Activate(o.Components[i]);
        }
        for (var i = 0; i < o.Transform.ChildCount; i++) ActivateTree(o.Transform.GetChild(i).Object);
    }

    void DeactivateTree(SceneObject o)
    {
        if (!o.IsOnInTree) return;
        // Cleared before any hook runs, so a disable hook that switches the same object off again
        // returns at the check above.
        o.SetOnInTree(false);
        for (var i = 0; i < o.Components.Count; i++) Deactivate(o.Components[i]);
        for (var i = 0; i < o.Transform.ChildCount; i++) DeactivateTree(o.Transform.GetChild(i).Object);
    }

    /// <summary>Wakes a component of an active live object, then enables it if it is enabled.</summary>
    internal void Activate(Component c)
    {
        if (c.IsDestroyed || !c.Object.IsOnInTree) return;
        if (!c.IsWoken)
        {
            // Marked first: a wake hook that sets Enabled comes back into Activate, and must not
            // wake the component a second time.
            c.IsWoken = true;
            Safe.Run(c, static x => x.OnWake(), "wake");
            // The wake hook may have destroyed the component or switched its object off, and then
            // it must not be enabled.
            if (c.IsDestroyed || !c.Object.IsOnInTree) return;
        }
        if (c.Enabled && !c.IsEnabledLive) Enable(c);
    }

    void Enable(Component c)
    {
        c.IsEnabledLive = true;
        if (c is Visual { Tracker: { } graphics } v) graphics.Wake(v);
        // Scheduled before the hook, so that a component disabling itself in OnEnable has entries
        // for Unschedule to remove.
        Schedule(c);
        Safe.Run(c, static x => x.OnEnable(), "enable");
        if (!c.IsBegun && c.Hooks.Begin && !c.IsPendingBegin)
        {
            c.IsPendingBegin = true;
            pendingBegin.Add(c);
        }
        else if (!c.IsBegun && !c.Hooks.Begin) c.IsBegun = true;
    }

    /// <summary>
    /// Routines stop and Deactivated is called even for a disabled component, since disabling alone
    /// leaves its routines running. RefreshEnabled therefore does not come through here.
    /// </summary>
    void Deactivate(Component c)
    {
        Runtime.Current?.Routines.StopAll(c);
        c.Deactivated();
        if (!c.IsEnabledLive) return;
        c.IsEnabledLive = false;
        Unschedule(c);
        Safe.Run(c, static x => x.OnDisable(), "disable");
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.Enabled) Activate(c);
        else if (c.IsEnabledLive)
        {
            c.IsEnabledLive = false;
            Unschedule(c);
            Safe.Run(c, static x => x.OnDisable(), "disable");
        }
    }

    void Schedule(Component c)
    {
        if (c.Hooks.Tick) ticks.Add(c);
        if (c.Hooks.LateTick) lateTicks.Add(c);
        if (c.Hooks.Step) steps.Add(c);
        if (c.Hooks.Focus || c.Hooks.Quit) focusListeners.Add(c);
        if (c.Hooks.Hover) hoverListeners.Add(c);
    }

    /// <summary>
    /// Must mirror Schedule line for line. A type with both focus and quit hooks has one entry in
    /// focusListeners, so one removal is enough.
    /// </summary>
    void Unschedule(Component c)
    {
        if (c.Hooks.Tick) ticks.Remove(c);
        if (c.Hooks.LateTick) lateTicks.Remove(c);
        if (c.Hooks.Step) steps.Remove(c);
        if (c.Hooks.Focus || c.Hooks.Quit) focusListeners.Remove(c);
        if (c.Hooks.Hover) hoverListeners.Remove(c);
    }

    // ---- per-frame phases --------------------------------------------------------------

    /// <summary>Runs the begin hook of every enabled component that has not begun, in run order.</summary>
    internal void BeginPending()
    {
        // A begin hook may enable further components; they queue up in pendingBegin and begin in
        // another round of this same call.
        while (pendingBegin.Count > 0)
        {
            beginBuffer.Clear();
            beginBuffer.AddRange(pendingBegin);
            // Cleared before the hooks run, so a component skipped below, or switched off and on
            // meanwhile, can queue again through Enable.
            foreach (var c in pendingBegin) c.IsPendingBegin = false;
            pendingBegin.Clear();
            beginBuffer.Sort(ScheduleList.Compare);
            foreach (var c in beginBuffer)
            {
                // A component queued again during the round may already have begun from this
                // buffer.
                if (c.IsBegun || c.IsDestroyed) continue;
                if (!c.IsEnabledAndOn) continue; // begins when it is enabled again
                c.IsBegun = true;
                Safe.Run(c, static x => x.OnBegin(), "begin");
            }
        }
    }

    internal void Tick() => ticks.Run();

    internal void LateTick() => lateTicks.Run();

    internal void Step() => steps.Run();

    internal void RaiseFocus(bool focused)
    {
        // Walks a copy, because a hook may enable or disable components and so change the list.
        foreach (var c in focusListeners.ToArray())
            if (c.Hooks.Focus && !c.IsDestroyed) Safe.Run(c, x => x.OnFocusChanged(focused), "focus");
    }

    internal void RaiseQuit()
    {
        foreach (var c in focusListeners.ToArray())
            if (c.Hooks.Quit && !c.IsDestroyed) Safe.Run(c, static x => x.OnQuit(), "quit");
    }

    // ---- destruction -------------------------------------------------------------------

    void ForgetBegin(Component c)
    {
        if (!c.IsPendingBegin) return;
        c.IsPendingBegin = false;
        pendingBegin.Remove(c);
    }

    internal void ScheduleDestroy(SceneObject o, float delay)
    {
        if (delay > 0f)
        {
            // With the clock at 10 and a delay of 2.5, the object is due at 12.5. One object may
            // have several entries; those left once it is destroyed are dropped at the next flush.
            timedDestroy.Add((o, Runtime.Require.Clock.Time + delay));
            return;
        }
        if (o.PendingDestroy) return;
        o.PendingDestroy = true;
        pendingDestroy.Add(o);
    }

    internal void ScheduleDestroy(Component c)
    {
        if (!pendingComponentDestroy.Contains(c)) pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys what was asked to go this frame, and what is due of the timed destroys.</summary>
    internal void FlushDestroys(float now)
    {
        // Runs backwards so that RemoveAt shifts only entries already looked at.
        for (var i = timedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, due) = timedDestroy[i];
            if (due > now && !target.IsDestroyed) continue;
            timedDestroy.RemoveAt(i);
            if (!target.IsDestroyed) ScheduleDestroy(target, 0f);
        }
        // Disable and remove hooks may ask for more destroys; looping until both lists are empty
        // carries those out in this flush too.
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            if (pendingComponentDestroy.Count > 0)
            {
                var components = pendingComponentDestroy.ToArray();
                pendingComponentDestroy.Clear();
                foreach (var c in components) DestroyComponent(c);
            }
            if (pendingDestroy.Count > 0)
            {
                var objects = pendingDestroy.ToArray();
                pendingDestroy.Clear();
                foreach (var o in objects) DestroyTree(o);
            }
        }
    }

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Runtime.Current?.Routines.StopAll(c);
        if (c.IsEnabledLive)
        {
            c.IsEnabledLive = false;
            Unschedule(c);
            Safe.Run(c, static x => x.OnDisable(), "disable");
        }
        // A component that never woke gets no remove hook. Marking comes after the hooks, so they
        // still see the component as not destroyed.
        if (c.IsWoken) Safe.Run(c, static x => x.OnRemove(), "remove");
        c.MarkDestroyed();
        c.Object.DetachComponent(c);
        ForgetBegin(c);
    }

    /// <summary>Disable hooks for the whole tree, parent first; then destroy hooks, parent first.</summary>
    internal void DestroyTree(SceneObject root)
    {
        if (root.IsDestroyed) return;
        // The order matters: every disable hook runs before the first remove hook, and both run
        // while the tree is still joined to its parent and scene and not yet marked destroyed.
        DeactivateTree(root);
        RemoveHooks(root);
        root.Transform.Parent?.DetachChild(root.Transform);
        root.Scene?.RemoveRoot(root);
        MarkDestroyed(root);
    }

    void RemoveHooks(SceneObject o)
    {
        for (var i = 0; i < o.Components.Count; i++)
        {
            var c = o.Components[i];
            Runtime.Current?.Routines.StopAll(c);
            if (c.IsWoken && !c.IsDestroyed) Safe.Run(c, static x => x.OnRemove(), "remove");
        }
        for (var i = 0; i < o.Transform.ChildCount; i++) RemoveHooks(o.Transform.GetChild(i).Object);
    }

    void MarkDestroyed(SceneObject o)
    {
        o.SetDestroyed();
        // A foreach will do here, unlike the index loops above, because no hook runs that could
        // add components.
        foreach (var c in o.Components)
        {
            c.MarkDestroyed();
            ForgetBegin(c);
        }
        for (var i = 0; i < o.Transform.ChildCount; i++) MarkDestroyed(o.Transform.GetChild(i).Object);
    }
}
