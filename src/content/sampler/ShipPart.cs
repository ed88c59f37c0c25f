using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>A section or fitting of a ship: a stone that strikes it hard enough knocks it loose, one part a stone.</summary>
sealed class ShipPart : Component
{
    /// <summary>Impact speed, units a second, above which a stone hurts a ship.</summary>
    public const float BreakingSpeed = 10f;

    public BrigHull? Hull { get; set; }

    public bool IsLoose { get; private set; }

    public Body Body => Require<Body>();

    protected override void OnContactBegin(Contact contact)
    {
        if (IsLoose || contact.RelativeSpeed <= BreakingSpeed || contact.OtherObject.Get<Stone>() is not { HasBroken: false } stone) return;
        // One stone, one part: what it struck takes the blow.
        stone.HasBroken = true;
        IsLoose = true;
        Hull?.KnockLoose(this, contact);
    }
}
