using Brinehold.Engine;

namespace Logic;

public sealed partial class VornelWater2D
{
    /// <summary>Running sine waves and noise, added to the columns' speeds; the last point gets none.</summary>
    void Wave()
    {
        if (!enableWave) return;
        var t = Runtime.Require.Clock.Time;
        for (var i = 0; i < colliderAmount; i++)
        {
            if (noise > 0f) velY[i] += Rand.Range(-noise, noise);
            velY[i] += waveHeight * MathF.Sin(waveFrequency / resolution * i + t * waveSpeed);
        }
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
        for (var i = 0; i < pointAmount; i++)
        {
            accY[i] = -(waterBounce * (posY[i] - y + dy) + waterDamping * velY[i]);
            posY[i] += velY[i];
            velY[i] = Math.Clamp(velY[i] + accY[i], -waveLimit, waveLimit);
            posY[i] = Math.Clamp(posY[i] + dy, y - 0.9f * height, y + 0.9f * height);
        }
        Spread();
        for (var c = 0; c < waterColliders.Count; c++) waterColliders[c].waveForce = velY[c];
        prevY = y;
    }

    // The heights stay put through the passes, so every pass adds the same deltas to the speeds again;
    // only the last pass's deltas move the heights. The end points receive but pass nothing on. Each
    // point takes, pass after pass, its left neighbour's push and then its right one's, so the deltas
    // are worked out once and each speed is summed in a register in that same order.
    void Spread()
    {
        waveSpreadLeft ??= new float[pointAmount];
        waveSpreadRight ??= new float[pointAmount];
        if (waveSpreadLength <= 0) return;
        var last = pointAmount - 1;
        for (var i = 1; i < last; i++)
        {
            waveSpreadLeft[i] = waterWaveSpread * (posY[i] - posY[i - 1]);
            waveSpreadRight[i] = waterWaveSpread * (posY[i] - posY[i + 1]);
        }
        var passes = waveSpreadLength;
        for (var j = 0; j <= last; j++)
        {
            // Point j is pushed by point j - 1 (which has neighbours on both sides) and by point j + 1.
            var fromLeft = j - 1 >= 1 && j - 1 < last;
            var fromRight = j + 1 < last;
            if (!fromLeft && !fromRight) continue;
            var v = velY[j];
            if (fromLeft && fromRight)
            {
                var r = waveSpreadRight[j - 1];
                var l = waveSpreadLeft[j + 1];
                for (var pass = 0; pass < passes; pass++)
                {
                    v += r;
                    v += l;
                }
            }
            else
            {
                var push = fromLeft ? waveSpreadRight[j - 1] : waveSpreadLeft[j + 1];
                for (var pass = 0; pass < passes; pass++) v += push;
            }
            velY[j] = v;
        }
        for (var i = 1; i < last; i++)
        {
            posY[i - 1] += waveSpreadLeft[i];
            posY[i + 1] += waveSpreadRight[i];
        }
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
