namespace Brinehold.Engine;

/// <summary>
/// A sequence's parts: tweens placed on its timeline, moved by it alone. Going forwards parts are
/// moved in start order and hear their callbacks; going backwards they are moved in reverse, silently.
/// </summary>
sealed partial class TweenCore
{
    List<TweenCore>? children;

    // End of the timeline: the latest part's end, plus intervals.
    float sequenceLength;

    // Where the last placed part starts: a join starts there too.
    float lastPlacement;

    // Timeline time of the last render, which tells which way the parts are moving.
    float lastLocal;

    internal float LastPlacement => lastPlacement;

    internal float SequenceLength => sequenceLength;

    internal void Place(TweenCore part, float at)
    {
        if (Begun) throw new InvalidOperationException("A sequence cannot be changed once it has begun.");
        if (part == this || !part.InUse || part.Stopped || part.IsNested || part.Begun)
            throw new InvalidOperationException("A tween joins one sequence, once, before it has begun.");
        if (part.Loops < 0)
        {
            Log.Warning("An endless tween placed in a sequence plays its loop once.");
            part.Loops = 1;
        }
        at = Math.Max(0f, at);
        part.Parent = this;
        part.StartTime = at + part.Delay;
        part.Delay = part.DelayLeft = 0f;
        part.Playing = false;
        children ??= [];
        var index = children.Count;
        while (index > 0 && children[index - 1].StartTime > part.StartTime) index--;
        children.Insert(index, part);
        lastPlacement = at;
        sequenceLength = Math.Max(sequenceLength, part.StartTime + part.Total);
        Duration = sequenceLength;
        if (Target is null) SetTarget(part.Target);
        Runner.MarkDirty();
    }

    internal void AddInterval(float seconds, bool atStart)
    {
        if (Begun) throw new InvalidOperationException("A sequence cannot be changed once it has begun.");
        seconds = Math.Max(0f, seconds);
        if (atStart && children is not null)
        {
            foreach (var c in children) c.StartTime += seconds;
            lastPlacement += seconds;
        }
        sequenceLength += seconds;
        Duration = sequenceLength;
    }

    internal List<TweenCore>? Parts => children;

    void RenderParts(float local, bool fire)
    {
        var forward = local >= lastLocal;
        lastLocal = local;
        if (children is null) return;
        if (forward)
        {
            for (var i = 0; i < children.Count; i++) MovePart(children[i], local, forward: true, fire);
        }
        else
        {
            for (var i = children.Count - 1; i >= 0; i--) MovePart(children[i], local, forward: false, fire: false);
        }
    }

    static void MovePart(TweenCore part, float local, bool forward, bool fire)
    {
        if (!part.TargetAlive) return;
        // A part not reached yet has nothing to show.
        if (!part.Begun && (!forward || local < part.StartTime - Epsilon)) return;
        var to = Math.Clamp(local - part.StartTime, 0f, part.Total);
        if (part.Begun && to == part.Position) return;
        part.Seek(to, backwards: to < part.Position, fire);
    }

    /// <summary>
    /// At a loop boundary of a restarting sequence: going forwards every part goes back to its start,
    /// latest first; going backwards every part goes to its end, earliest first.
    /// </summary>
    void WrapParts(bool backwards)
    {
        if (children is null) return;
        if (!backwards)
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var c = children[i];
                if (c.Begun && c.Position > 0f && c.TargetAlive) c.Seek(0f, backwards: true, fire: false);
                c.Begun = false;
                c.Done = false;
            }
            lastLocal = 0f;
        }
        else
        {
            foreach (var c in children)
                if (c.TargetAlive) c.Seek(c.Total, backwards: false, fire: false);
            lastLocal = Duration;
        }
    }
}
