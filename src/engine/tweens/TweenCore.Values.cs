/*
 * Moves values between a tween and its target: reads the start, turns eased progress into a value
 * and writes it out, with Channel choosing the property or setter. Seek calls Capture at the first
 * begin unless ApplyFrom has already fixed both ends, and RenderLoop then calls RenderValue, which
 * ends in Write. Values travel as a Vector4, single numbers in X. Captured survives Rewind and
 * Restart, so later runs reuse the same ends.
 */
namespace Brinehold.Engine;

sealed partial class TweenCore
{
    /// <summary>
    /// Takes the target's value when the tween first begins, so a tween made now but delayed, or a
    /// later part of a sequence, starts from where the earlier motion left it.
    /// </summary>
    void Capture()
    {
        Captured = true;
        switch (Kind)
        {
            case TweenKind.Value when ReadsTarget:
                Start = Read();
                End = Relative ? Start + Given : Given;
                // Moves the end to the nearest equivalent angle: from 350 to 10 the turn is +20,
                // so End.X becomes 370 and the lerp crosses 360 instead of sweeping back.
                if (Shortest) End.X = Start.X + DeltaAngle(Start.X, End.X);
                break;
            case TweenKind.Path:
                Start = Read();
                BuildPath();
                break;
            case TweenKind.Punch:
                Start = Read();
                break;
            case TweenKind.Shake:
                Start = Read();
                BuildShake();
                break;
        }
    }

    /// <summary>Sets the start to <paramref name="from"/> now and tweens back to the value the target has.</summary>
    internal void ApplyFrom(Vector4 from, bool relative)
    {
        if (!ReadsTarget || Kind != TweenKind.Value) return;
        // Must be read before Write below replaces the target's value.
        End = Read();
        Start = relative ? End + from : from;
        // Here the start shifts and the end stays exact: from 350 to 10 starts at -10.
        if (Shortest) Start.X = End.X - DeltaAngle(Start.X, End.X);
        // Keeps Seek from calling Capture, which would take the value written below as the start
        // and Given as the end.
        Captured = true;
        Write(Start);
    }

    /// <summary>
    /// Depends on the enum's order: channels from Position on have a case in Read, earlier ones
    /// fall back to Start.
    /// </summary>
    bool ReadsTarget => Channel >= TweenChannel.Position;

    /// <summary>
    /// For Onward loops loopOffset is the loop index: from 0 to 10, loop 2 at half progress gives
    /// 25. Punch and shake ignore it.
    /// </summary>
    void RenderValue(float eased, int loopOffset)
    {
        var value = Kind switch
        {
            TweenKind.Path => new Vector4(PathPoint(eased), 0f) + new Vector4(PathEnd - PathStart, 0f) * loopOffset,
            TweenKind.Punch => Start + Given * Easing.Punch(eased, Vibrato, Elasticity),
            TweenKind.Shake => Start + new Vector4(ShakeOffset(eased), 0f),
            _ => Start + (End - Start) * (eased + loopOffset),
        };
        Write(value);
    }

    Vector4 Read() => Channel switch
    {
        TweenChannel.Position => new Vector4(Transform!.Position, 0f),
        TweenChannel.LocalPosition => new Vector4(Transform!.LocalPosition, 0f),
        TweenChannel.Scale => new Vector4(Transform!.LocalScale, 0f),
        TweenChannel.Angle => new Vector4(Transform!.Angle, 0f, 0f, 0f),
        TweenChannel.LocalAngle => new Vector4(Transform!.LocalAngle, 0f, 0f, 0f),
        TweenChannel.Color => ReadColor().ToVector4(),
        TweenChannel.Alpha => new Vector4(ReadColor().A, 0f, 0f, 0f),
        TweenChannel.Fill => new Vector4(Fillable!.Fill, 0f, 0f, 0f),
        _ => Start,
    };

    void Write(Vector4 v)
    {
        try
        {
            switch (Channel)
            {
                case TweenChannel.Float: SetFloat!(v.X); break;
                case TweenChannel.Vector2: SetVector2!(new Vector2(v.X, v.Y)); break;
                case TweenChannel.Vector3: SetVector3!(new Vector3(v.X, v.Y, v.Z)); break;
                case TweenChannel.ColorValue: SetColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
                case TweenChannel.Position: Transform!.Position = Masked(Transform.Position, v); break;
                case TweenChannel.LocalPosition: Transform!.LocalPosition = Masked(Transform.LocalPosition, v); break;
                case TweenChannel.Scale: Transform!.LocalScale = Masked(Transform.LocalScale, v); break;
                case TweenChannel.Angle: Transform!.Angle = v.X; break;
                case TweenChannel.LocalAngle: Transform!.LocalAngle = v.X; break;
                case TweenChannel.Color: WriteColor(new Color(v.X, v.Y, v.Z, v.W)); break;
                // Rereads the colour so that only alpha changes and another tween can drive the
                // rest.
                case TweenChannel.Alpha: WriteColor(ReadColor() with { A = v.X }); break;
                case TweenChannel.Fill: Fillable!.Fill = v.X; break;
            }
        }
        catch (Exception e)
        {
            // A setter that throws would throw every frame: that tween ends, the others go on.
            Log.Exception(e, "tween setter");
            // A part is moved by its sequence, so it only loses its channel: later writes match no
            // case while its timing and callbacks go on. Otherwise EndQuietly raises Version,
            // which Seek checks to abandon the run.
            if (IsNested) Channel = TweenChannel.None;
            else EndQuietly();
        }
    }

    Vector3 Masked(Vector3 current, Vector4 v) => new(
        (Axes & TweenAxes.X) != 0 ? v.X : current.X,
        (Axes & TweenAxes.Y) != 0 ? v.Y : current.Y,
        (Axes & TweenAxes.Z) != 0 ? v.Z : current.Z);

    Color ReadColor() => Colored?.Color ?? Color.White;

    void WriteColor(Color c)
    {
        if (Colored is not null) Colored.Color = c;
    }

    /// <summary>The signed turn from a to b in (-180, 180].</summary>
    internal static float DeltaAngle(float a, float b)
    {
        // The remainder keeps its sign and stays within ±360, so one correction is enough: 10 to
        // 350 gives 340, then -20.
        var d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
