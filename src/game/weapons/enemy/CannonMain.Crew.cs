namespace Logic;

public abstract partial class CannonMain
{
    /// <summary>The cannon's cannoneer has died: his shooting stops, and the cannon dies with him.</summary>
    public void CannonierDied()
    {
        if (cannonierAnimator is not null) cannonierAnimator.Enabled = false;
        if (!isDead) DealDamage(10000f);
    }
}
