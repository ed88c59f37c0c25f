namespace ZEM.Offers;

/// <summary>A test offer that costs nothing.</summary>
public sealed class DebugFreeOffer : BaseOffer
{
    public override float FinalPrice => 0f;
}
