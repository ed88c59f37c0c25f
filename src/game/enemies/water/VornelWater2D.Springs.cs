using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class VornelWater2D
{
    /// <summary>Running sine waves and noise, added to the columns' speeds; the last point gets none.</summary>
    void Wave()
    {
        if (!enableWave) return;
        var t = Runtime.Require.Clock.Time;
        // The same for every column, worked out once as the sum below would work it out for each.
        var along = waveFrequency / resolution;
        var phase = t * waveSpeed;
        var height = waveHeight;
        var v = velY.AsSpan(0, colliderAmount);
        if (noise > 0f)
            for (var i = 0; i < v.Length; i++)
            {
                v[i] += Rand.Range(-noise, noise);
                v[i] += height * MathF.Sin(along * i + phase);
            }
        else
            for (var i = 0; i < v.Length; i++) v[i] += height * MathF.Sin(along * i + phase);
    }

    /// <summary>One step of the springs: follow the object, pull each point to rest, damp, then spread to the neighbours.</summary>
    void UpdateWater()
    {
        if (pointAmount == 0) return;
        var origin = Transform.Position;
        var y = origin.Y;
        if (origin.X != prevX)
        {
            for (var i = 0; i < pointAmount; i++) posX[i] = origin.X + width * i / colliderAmount;
            prevX = origin.X;
        }
        // The mesh shows the heights from before this step.
        for (var i = 0; i < pointAmount; i++)
        {
            points[2 * i] = new(posX[i], posY[i]);
            points[2 * i + 1] = new(posX[i], y - height);
        }
        var dy = y != prevY ? y - prevY : 0f;
        var low = y - 0.9f * height;
        var high = y + 0.9f * height;
        // A vector's width of points at a time, each lane reckoned as the loop below reckons one point;
        // bounds the wrong way round are left to that loop, whose clamps refuse them.
        var sprung = 0;
        if (Vector.IsHardwareAccelerated && -waveLimit <= waveLimit && low <= high)
        {
            var width = Vector<float>.Count;
            var rest = new Vector<float>(y);
            var shift = new Vector<float>(dy);
            var bounce = new Vector<float>(waterBounce);
            var damping = new Vector<float>(waterDamping);
            var limit = new Vector<float>(waveLimit);
            for (; sprung + width <= pointAmount; sprung += width)
            {
                var p = new Vector<float>(posY, sprung);
                var v = new Vector<float>(velY, sprung);
                var a = -(bounce * (p - rest + shift) + damping * v);
                a.CopyTo(accY, sprung);
                Clamp(v + a, -limit, limit).CopyTo(velY, sprung);
                Clamp(p + v + shift, new Vector<float>(low), new Vector<float>(high)).CopyTo(posY, sprung);
            }
        }
        for (var i = sprung; i < pointAmount; i++)
        {
            accY[i] = -(waterBounce * (posY[i] - y + dy) + waterDamping * velY[i]);
            posY[i] += velY[i];
            velY[i] = Math.Clamp(velY[i] + accY[i], -waveLimit, waveLimit);
            posY[i] = Math.Clamp(posY[i] + dy, low, high);
        }
        Spread();
        // A list changed behind the water's back is numbered afresh, so each column reads its own place.
        if (waveForces.Length != waterColliders.Count) NumberColumns();
        velY.AsSpan(0, waveForces.Length).CopyTo(waveForces);
        prevY = y;
        SurfaceSteps++;
    }

    /// <summary>Each lane as <see cref="Math.Clamp(float, float, float)"/> gives it, a NaN kept as it is.</summary>
    static Vector<float> Clamp(Vector<float> value, Vector<float> min, Vector<float> max) =>
        Vector.ConditionalSelect(Vector.LessThan(value, min), min, Vector.ConditionalSelect(Vector.GreaterThan(value, max), max, value));

    // The heights stay put through the passes, so every pass adds the same deltas to the speeds again;
    // only the last pass's deltas move the heights. The end points receive but pass nothing on. Each
    // point takes, pass after pass, its left neighbour's push and then its right one's, so the deltas
    // are worked out once and each speed is summed in a register in that same order. The points pushed
    // from both sides are summed a vector's width at a time, each lane in that order, so the sums are
    // the same to the bit.
    void Spread()
    {
        waveSpreadLeft ??= new float[pointAmount];
        waveSpreadRight ??= new float[pointAmount];
        if (waveSpreadLength <= 0) return;
        var last = pointAmount - 1;
        // Each point's pushes to its neighbours, a vector's width of points at a time, each lane as one point's.
        var delta = 1;
        if (Vector.IsHardwareAccelerated)
        {
            var width = Vector<float>.Count;
            var spread = new Vector<float>(waterWaveSpread);
            for (; delta + width <= last; delta += width)
            {
                var here = new Vector<float>(posY, delta);
                (spread * (here - new Vector<float>(posY, delta - 1))).CopyTo(waveSpreadLeft, delta);
                (spread * (here - new Vector<float>(posY, delta + 1))).CopyTo(waveSpreadRight, delta);
            }
        }
        for (var i = delta; i < last; i++)
        {
            waveSpreadLeft[i] = waterWaveSpread * (posY[i] - posY[i - 1]);
            waveSpreadRight[i] = waterWaveSpread * (posY[i] - posY[i + 1]);
        }
        var passes = waveSpreadLength;
        // Points 2 to last - 2 have a pushing neighbour on each side; each pass runs over all of them
        // a vector's width at a time, so the sums of many points are under way together.
        var summed = 2;
        if (Vector.IsHardwareAccelerated)
        {
            var width = Vector<float>.Count;
            var end = 2 + (last - 3) / width * width;
            for (var pass = 0; pass < passes; pass++)
                for (var j = 2; j < end; j += width)
                {
                    var v = new Vector<float>(velY, j) + new Vector<float>(waveSpreadRight, j - 1);
                    (v + new Vector<float>(waveSpreadLeft, j + 1)).CopyTo(velY, j);
                }
            summed = Math.Max(summed, end);
        }
        for (var j = 0; j < 2 && j <= last; j++) SpreadTo(j, last, passes);
        for (var j = summed; j <= last; j++) SpreadTo(j, last, passes);
        MoveHeights(last);
    }

    // Each point takes its right neighbour's push after its left one's, as a walk over the pushing
    // points would add them; points 2 to last - 2 take both, a vector's width at a time.
    void MoveHeights(int last)
    {
        if (last < 2) return;
        posY[0] += waveSpreadLeft![1];
        var j = 1;
        if (last > 2) posY[j++] += waveSpreadLeft[2];
        if (Vector.IsHardwareAccelerated)
            for (var width = Vector<float>.Count; j + width <= last - 1; j += width)
                (new Vector<float>(posY, j) + new Vector<float>(waveSpreadRight!, j - 1) + new Vector<float>(waveSpreadLeft, j + 1)).CopyTo(posY, j);
        for (; j <= last - 2; j++) posY[j] = posY[j] + waveSpreadRight![j - 1] + waveSpreadLeft[j + 1];
        if (last - 1 >= 2) posY[last - 1] += waveSpreadRight![last - 2];
        posY[last] += waveSpreadRight![last - 1];
    }

    /// <summary>Point <paramref name="j"/> is pushed by point j - 1 (which has neighbours on both sides) and by point j + 1.</summary>
    void SpreadTo(int j, int last, int passes)
    {
        var fromLeft = j - 1 >= 1 && j - 1 < last;
        var fromRight = j + 1 < last;
        if (!fromLeft && !fromRight) return;
        var v = velY[j];
        if (fromLeft && fromRight)
        {
            var r = waveSpreadRight![j - 1];
            var l = waveSpreadLeft![j + 1];
            for (var pass = 0; pass < passes; pass++)
            {
                v += r;
                v += l;
            }
        }
        else
        {
            var push = fromLeft ? waveSpreadRight![j - 1] : waveSpreadLeft![j + 1];
            for (var pass = 0; pass < passes; pass++) v += push;
        }
        velY[j] = v;
    }

    // Three neighbouring columns stirred together, every few frames.
    void RandomSplash()
    {
        if (randomSplash <= 0f || randomSplashDelay < 1 || colliderAmount < 3) return;
        if (Runtime.Require.Clock.Frame % randomSplashDelay != 0) return;
        var k = Rand.Range(0, colliderAmount - 2);
        var v = Rand.Range(-randomSplash, randomSplash);
        for (var c = k; c < k + 3; c++)
            if (!waterColliders[c].isWaterHole) Splash(c, v, 0f, 2f, true);
    }

    /// <summary>Sets the speed of point <paramref name="index"/> and, when strong enough, splashes particles there.</summary>
    public void Splash(int index, float velocity, float forceMagnitude, float minMagnitude, bool canRandomSplash)
    {
        if (MathF.Abs(velocity) < minVelocity || (uint)index >= (uint)pointAmount) return;
        velY[index] = velocityMultiplier * velocity * Rand.Range(0.8f, 0.9f);
        if (!particles.IsAlive()) return;
        var strength = MathF.Sqrt(MathF.Abs(velocity));
        if (forceMagnitude > minMagnitude) Burst(new(posX[index], posY[index] - 0.5f), strength, 0.4f);
        if (canRandomSplash) Burst(new(posX[index], posY[index] - 0.5f), strength, 0.5f);
    }

    /// <summary>Splash particles at a world position; the surface is left alone.</summary>
    public void Splash(System.Numerics.Vector2 position, float velocity, float forceMagnitude, float minMagnitude)
    {
        if (MathF.Abs(velocity) < minVelocity || !particles.IsAlive() || forceMagnitude <= minMagnitude) return;
        Burst(position, MathF.Sqrt(MathF.Abs(velocity)), 0.4f);
    }

    /// <summary>Sets the speed of point <paramref name="index"/> to a push; a negative multiplier lifts the surface.</summary>
    public void ForceWaterDown(int index, float velocity, float multiplier)
    {
        if (MathF.Abs(velocity) < minVelocity || (uint)index >= (uint)pointAmount) return;
        velY[index] = velocity * multiplier * Rand.Range(0.8f, 0.9f);
    }

    /// <summary>The level map's water: a running wave driven by the map's scrolling, in place of the battle's own.</summary>
    public void OffsetWaveOnCameraWater(float waveSpeed)
    {
        if (!enableWave) return;
        var t = Runtime.Require.Clock.Time;
        for (var i = 0; i < colliderAmount; i++) velY[i] += 0.01f * MathF.Sin(waveFrequency / resolution * i + t * waveSpeed);
    }

    // The start speed is the burst's top speed; drops leave at between half of it and all of it, so a
    // splash is a plume rather than a ring.
    void Burst(System.Numerics.Vector2 at, float strength, float lifetimePerStrength)
    {
        var emitter = particles!;
        var speed = strength * particleSplashPower;
        emitter.Speed = new FloatRange(0.5f * speed, speed);
        emitter.Lifetime = lifetimePerStrength * strength;
        emitter.Transform.Position = new System.Numerics.Vector3(at, 0f);
        emitter.Emit(particleSplashEmit * (int)strength);
    }
}
