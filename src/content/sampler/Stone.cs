using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>A thrown stone: heavy and fast, thudding on what it strikes, gone after a while.</summary>
sealed class Stone : Component
{
    public const float Mass = 10f;
    public const float GravityScale = 3.5f;
    const float Lifetime = 8f;
    // Impact speed below which a stone lands without a sound.
    const float QuietSpeed = 6f;

    public SamplerEffects? Effects { get; set; }

    /// <summary>Set once the stone has knocked a part loose.</summary>
    public bool HasBroken { get; set; }

    public Body Body => Require<Body>();

    public static Stone Throw(Vector2 from, Vector2 velocity, SamplerEffects? effects)
    {
        var art = Runtime.Require.Art;
        var o = new SceneObject("stone") { Layer = Layers.PlayerShots };
        o.Transform.Position = new Vector3(from, 0f);
        o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("shot/stone"); s.Order = 10; });
        var body = o.Add<Body>(b =>
        {
            b.Mass = Mass;
            b.GravityScale = GravityScale;
            b.Continuous = true;
            b.Velocity = velocity;
            b.AngularVelocity = -360f;
        });
        Outlines.AddColliders(o, art.Part("shot/stone").Outlines);
        body.Mass = Mass;
        o.Destroy(Lifetime);
        return o.Add<Stone>(s => s.Effects = effects);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeSpeed > QuietSpeed && contact.OtherObject.Layer != Layers.ShipParts) Effects?.Sounds.Thud();
    }
}
