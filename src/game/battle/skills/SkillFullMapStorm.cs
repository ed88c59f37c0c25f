using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The full-map storm: fired with a tap, it darkens the sky, brings the rain and strikes anywhere
/// along the top of the view for its level + 5 seconds, from two to four spawners.
/// </summary>
public sealed class SkillFullMapStorm : StormBase
{
    public float duration;
    public RainControl? rainControl;
    /// <summary>The storm's own visuals: clouds, flashes and rain over the whole view.</summary>
    public ParticleEmitter?[] _particleSystems = new ParticleEmitter?[5];

    protected override void OnBegin() => Init(false);

    public void Init(bool isAreaSkill)
    {
        RotateSkill();
        currnetSpawnedBolts = 0;
        SoundMgr.instance?.StormStart();
        SetOptionsByUpgradeLevel(isAreaSkill);
        SetPosition();
        duration = UpgradeLevel + 5f;
        var a = Rand.Range(duration - 1f, duration);
        var b = Rand.Range(duration - 3f, duration);
        for (var i = 0; i < _particleSystems.Length; i++)
        {
            if (_particleSystems[i] is not { } system) continue;
            system.Duration = duration;
            system.Lifetime = i == 3 ? b : a;
            system.Object.SetOn(true);
        }
        rainControl ??= GlobalLogic.instance?.rainControl;
        rainControl?.ToggleRain(true);
        Utilities.InvokeDelayed(this, () =>
        {
            StopAllThunderBolts(1.5f);
            rainControl?.ToggleRain(false);
        }, duration - 1f);
        Utilities.InvokeDelayed(this, SpawnRepeat_Full_Map, 0.75f);
    }

    void SetPosition()
    {
        TakeViewCorners();
        Transform.Position = new Vector3(0f, rightPoint.Y - 1f, 0f);
        var z = minLeft?.Position.Z ?? 0f;
        if (minLeft is not null) minLeft.Position = new Vector3(leftPoint.X, leftPoint.Y, z);
        if (maxRight is not null) maxRight.Position = new Vector3(rightPoint.X, rightPoint.Y, z);
    }

    // These spawners are not listed: they end with the storm's object.
    void SpawnRepeat_Full_Map()
    {
        float[] highs = UpgradeLevel switch
        {
            <= 2 => [0f, 0.3f],
            <= 4 => [0f, 0.2f, 1f],
            _ => [0f, 0.2f, 0.75f, 1.25f],
        };
        foreach (var high in highs) Utilities.InvokeDelayedRepeating(this, SpawnLightning, Rand.Range(0f, high), delayBetweenBolts);
    }
}
