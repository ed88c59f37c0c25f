namespace Brinehold.Engine;

sealed partial class TweenCore
{
    const float Epsilon = 1e-5f;

    /// <summary>Moves by one update's time: the delay first, then the loops; backwards runs skip the delay.</summary>
    internal void Advance(float dt)
    {
        if (Backwards)
        {
            Seek(Position - dt, backwards: true, fire: true);
            return;
        }
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > Epsilon) return;
            dt = -DelayLeft;
            DelayLeft = 0f;
        }
        Seek(Position + dt, backwards: false, fire: true);
    }

    /// <summary>
    /// Moves to <paramref name="to"/>, walking every loop boundary on the way so loop callbacks and
    /// sequence restarts come in order. Without <paramref name="fire"/> nothing is called back and a
    /// run cannot end: that is how goto and rewind place a tween.
    /// </summary>
    internal void Seek(float to, bool backwards, bool fire)
    {
        var version = Version;
        var total = Total;
        to = Math.Clamp(to, 0f, total);
        // Frames add up 1/60 s in floats: a hair short of a boundary counts as on it.
        if (!backwards && total - to < Epsilon) to = total;
        if (backwards && to < Epsilon) to = 0f;
        if (!Begun)
        {
            Begun = true;
            Done = false;
            if (!Captured) Capture();
            if (fire)
            {
                Invoke(OnBegin);
                if (version != Version) return;
            }
        }
        // Nested parts hear of progress only while their sequence moves forwards.
        var fireParts = fire && !backwards;
        // The loop in progress is counted, not worked out from the position: a boundary times the
        // length does not divide back to a whole number in floats.
        while (Duration > 0f)
        {
            if (!backwards)
            {
                var loopEnd = (Loop + 1) * Duration;
                if (to < loopEnd - Epsilon || (Loops >= 0 && Loop >= Loops - 1)) break;
                RenderLoop(Loop, Duration, fireParts);
                Position = loopEnd;
                Loop++;
            }
            else
            {
                var loopStart = Loop * Duration;
                if (to > loopStart + Epsilon || Loop <= 0) break;
                RenderLoop(Loop, 0f, false);
                Position = loopStart;
                Loop--;
            }
            if (fire)
            {
                Invoke(OnLoop);
                if (version != Version) return;
            }
            if (Kind == TweenKind.Sequence && LoopKind != LoopKind.PingPong) WrapParts(backwards);
        }
        to = backwards ? Math.Min(to, Position) : Math.Max(to, Position);
        Position = to;
        RenderLoop(Loop, Math.Clamp(to - Loop * Duration, 0f, Duration), fireParts);
        if (version != Version) return;
        var reachedEnd = backwards ? to <= 0f : to >= total;
        if (!fire)
        {
            // A part passed over in silence counts as played, so its callbacks do not fire later.
            if (IsNested) Done = !backwards && reachedEnd;
            return;
        }
        Invoke(OnUpdate);
        if (version != Version || !reachedEnd) return;
        Invoke(OnLoop);
        if (version == Version) Finish(fire: true);
    }

    void RenderLoop(int loop, float local, bool fireParts)
    {
        if (Kind == TweenKind.Call) return;
        if (Kind == TweenKind.Sequence)
        {
            var reversed = LoopKind == LoopKind.PingPong && (loop & 1) == 1;
            RenderParts(reversed ? Duration - local : local, fireParts);
            return;
        }
        var t = Duration > 0f ? local / Duration : 1f;
        if (LoopKind == LoopKind.PingPong && (loop & 1) == 1) t = 1f - t;
        var eased = Curve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);
        RenderValue(eased, LoopKind == LoopKind.Onward ? loop : 0);
    }

    /// <summary>Ends the run in progress at once, with its callbacks; an endless tween ends with its current loop.</summary>
    internal void Complete()
    {
        if (Done) return;
        DelayLeft = 0f;
        var version = Version;
        if (Backwards) Seek(0f, backwards: true, fire: true);
        else Seek(Loops < 0 ? (Loop + 1) * Duration : Total, backwards: false, fire: true);
        if (version == Version && !Done) Finish(fire: true);
    }

    /// <summary>Back to the start, paused, with the delay counted as waited.</summary>
    internal void Rewind()
    {
        if (Begun || Position > 0f) Seek(0f, backwards: true, fire: false);
        Begun = false;
        Done = false;
        Playing = false;
        DelayLeft = 0f;
    }

    internal void Restart(bool withDelay)
    {
        Rewind();
        Backwards = false;
        DelayLeft = withDelay ? Delay : 0f;
        Playing = true;
    }

    /// <summary>Places the tween at a time into its loops without callbacks; the next move starts a new run.</summary>
    internal void JumpTo(float time, bool play)
    {
        DelayLeft = 0f;
        Seek(time, backwards: time < Position, fire: false);
        Begun = false;
        Done = false;
        Playing = play;
    }
}
