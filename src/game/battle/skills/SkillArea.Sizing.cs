using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Sizing for a skill and its level. Only widths and the hit area's x move; every call adds to the
// current layout, so a second one without a reset in between widens the area again.
public sealed partial class SkillArea
{
    /// <summary>Reference pixels the area, the hit area and the spawn area widen by per level of a rain; the hit area moves by half.</summary>
    public const float WidthPerLevel = 20f;

    /// <summary>Reference pixels the spawn area of a whirlpool or a storm widens by per level.</summary>
    public const float SpawnWidthPerLevel = 10f;

    public void SetAreaWidth(int _upgradeLevel, SkillType _skillType)
    {
        upgradeLevel = _upgradeLevel;
        switch (_skillType)
        {
            case SkillType.WaterWhirlpool: SetWhirlpoolSizeArea(_upgradeLevel); break;
            case SkillType.AreaStorm or SkillType.FullMapStorm: SetAreaStormSizeArea(_upgradeLevel); break;
            default:
                if (_upgradeLevel > 0) SetAreaSize(_upgradeLevel);
                break;
        }
    }

    void SetWhirlpoolSizeArea(int level)
    {
        SetTutorialHitHintAreaPosiion();
        Widen(spawnArea, SpawnWidthPerLevel * level);
    }

    void SetAreaStormSizeArea(int level)
    {
        Widen(rect, areaStormSize);
        Widen(hitArea, areaStormSize);
        ShiftX(hitArea, areaStormSize / 2f);
        SetTutorialHitHintAreaPosiion();
        Widen(spawnArea, SpawnWidthPerLevel * level);
    }

    void SetAreaSize(int level)
    {
        Widen(rect, WidthPerLevel * level);
        Widen(hitArea, WidthPerLevel * level);
        ShiftX(hitArea, WidthPerLevel / 2f * level);
        SetTutorialHitHintAreaPosiion();
        Widen(spawnArea, WidthPerLevel * level);
    }

    /// <summary>Back to the layout of wake time; nothing before it was taken.</summary>
    public void ResetAreaSize()
    {
        if (cacheAreaSize.LengthSquared() < 1e-10f) return;
        if (rect is not null) rect.Size = cacheAreaSize;
        if (spawnArea is not null) spawnArea.Size = cacheSpawnAreaSize;
        if (hitArea is not null)
        {
            hitArea.Size = cacheHitAreaSize;
            ShiftX(hitArea, cacheHitAreaAnchoredPos.X - hitArea.Offset.X);
            hitArea.Offset = cacheHitAreaAnchoredPos;
        }
        SetTutorialHitHintAreaPosiion();
    }

    /// <summary>The tutorial's marker over the hit area, only while the skill step runs unpassed.</summary>
    void SetTutorialHitHintAreaPosiion()
    {
        if (hitAreaTutorislHint is null) return;
        var tutorial = TutorialManager.Instance;
        var on = tutorial is not null && tutorial.CurrentStep == TutorialManager.TutorialSteps.UseSkill
            && !tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.UseSkill);
        hitAreaTutorislHint.Object.SetOn(on);
        if (!on || hitArea is null) return;
        hitAreaTutorislHint.Size = hitArea.Size;
        var at = hitArea.Transform.Position;
        var hint = hitAreaTutorislHint.Transform;
        var local = hint.Parent?.PointToLocal(new Vector3(TutorialHitHintPosition().X, at.Y, at.Z)) ?? new Vector3(TutorialHitHintPosition().X, at.Y, at.Z);
        hitAreaTutorislHint.Offset += new Vector2(local.X - hint.LocalPosition.X, local.Y - hint.LocalPosition.Y);
        hint.LocalPosition = local with { Z = hint.LocalPosition.Z };
    }

    static void Widen(UiRect? r, float by)
    {
        if (r is not null) r.Width += by;
    }

    // The offset moves the rectangle at the canvas's next placing; the position moves it now, so a
    // rain launched in the same frame already reads the new points.
    static void ShiftX(UiRect? r, float by)
    {
        if (r is null) return;
        r.Offset += new Vector2(by, 0f);
        r.Transform.LocalPosition += new Vector3(by, 0f, 0f);
    }
}
