namespace Brinehold.Content.Characters;

/// <summary>Paths of a stickman's limbs from its root, for clips and for code that reaches a limb.</summary>
public static class StickmanRigPaths
{
    public const string Waist = "waist";
    public const string Body = "waist/body";
    public const string Head = "waist/body/head";
    public const string Face = "waist/body/head/face";
    public const string ArmFront = "waist/body/arm-front";
    public const string ForearmFront = "waist/body/arm-front/forearm-front";
    public const string ArmBack = "waist/body/arm-back";
    public const string ForearmBack = "waist/body/arm-back/forearm-back";
    public const string ThighFront = "thigh-front";
    public const string ShinFront = "thigh-front/shin-front";
    public const string ThighBack = "thigh-back";
    public const string ShinBack = "thigh-back/shin-back";
}
