using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The area storm: dragged onto the battlefield, it hangs under the top of the view above the skill
/// area and strikes below it for <see cref="duration"/> seconds, with one to three spawners by level.
/// Its spawn line is kept inside the view.
/// </summary>
public sealed class SkillStormArea : StormBase
{
    /// <summary>Seconds from the start until the spawners stop; the storm is gone half a second later.</summary>
    public float duration = 4.5f;
    public Vector3 leftWorldCoord, rightWorldCoord, minLeftCam, maxRightCam;
    public ControlType hand;
    public float offset;

    protected override void OnBegin() => Init(true);

    public void Init(bool isAreaSkill)
    {
        hand = NewDataController.IsRightHanded ? ControlType.RightHand : ControlType.LeftHand;
        RotateSkill();
        currnetSpawnedBolts = 0;
        SoundMgr.instance?.StormStart();
        SetOptionsByUpgradeLevel(isAreaSkill);
        SetPosition();
        Utilities.InvokeDelayed(this, StopAllThunderBolts, duration);
        leftWorldCoord = minLeft?.Position ?? Transform.Position;
        rightWorldCoord = maxRight?.Position ?? Transform.Position;
        Utilities.InvokeDelayed(this, SpawnRepeat_Skill_Area, 0.75f);
        ClampXPosition();
    }

    void SetPosition()
    {
        TakeViewCorners();
        var at = skillArea?.Transform.Position ?? Transform.Position;
        Transform.Position = new Vector3(at.X, rightPoint.Y - 1f, at.Z);
    }

    void SpawnRepeat_Skill_Area()
    {
        (float Low, float High)[] firstDelays = UpgradeLevel switch
        {
            <= 2 => [(0f, 0.2f)],
            <= 4 => [(0f, 0.5f), (0f, 1f)],
            _ => [(0f, 0.2f), (0f, 0.5f), (0f, 0.75f)],
        };
        foreach (var (low, high) in firstDelays)
            if (Utilities.InvokeDelayedRepeating(this, SpawnLightning, Rand.Range(low, high), delayBetweenBolts) is { } spawner)
                _lightningSpawners.Add(spawner);
    }

    /// <summary>Shifts the storm so its whole spawn line lies inside the view.</summary>
    void ClampXPosition()
    {
        if (ViewCamera is not { } camera) return;
        minLeftCam = new Vector3(camera.ScreenToWorld(new Vector2(0f, Camera.ReferenceHeight)), 0f);
        maxRightCam = new Vector3(camera.ScreenToWorld(new Vector2(Camera.ReferenceWidth, 0f)), 0f);
        if (hand == ControlType.RightHand) (minLeftCam, maxRightCam) = (maxRightCam, minLeftCam);
        var (lo, hi) = hand == ControlType.RightHand ? (rightWorldCoord.X, leftWorldCoord.X) : (leftWorldCoord.X, rightWorldCoord.X);
        offset = 0f;
        if (lo < minLeftCam.X) offset = minLeftCam.X - lo;
        if (hi > maxRightCam.X) offset = maxRightCam.X - hi;
        Transform.Position += new Vector3(offset, 0f, 0f);
    }
}
