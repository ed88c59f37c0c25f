using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>Keeps one brig on the water: a wreck is cleared away a while after it sank and a fresh brig takes its place.</summary>
sealed class Fleet : Component
{
    // Seconds a wreck is left to go down before it is cleared.
    const float WreckSeconds = 7f;

    public Vector2 Waterline { get; set; }

    public SamplerEffects? Effects { get; set; }

    public BrigHull? Brig { get; private set; }

    public Ragdoll? Crew { get; private set; }

    protected override void OnWake() => Launch();

    protected override void OnTick()
    {
        if (Brig is not { } brig) return;
        var wrecked = brig.IsSinking && Runtime.Require.Clock.Time - brig.SinkingSince > WreckSeconds;
        if (!wrecked) return;
        brig.Clear();
        if (Crew.IsAlive()) Crew.Object.Destroy();
        Launch();
    }

    void Launch()
    {
        Brig = global::Brinehold.Content.Brig.Build(Waterline, Effects!);
        var aft = Brig.Transform.Find("aft")!;
        var deck = Runtime.Require.Art.Mount("brig/aft", "crew").Position;
        Crew = Ragdoll.Build(aft, deck, CrewOrder);
        Brig.Crew = Crew;
    }

    /// <summary>Where the crew is drawn aboard: in front of the masts, sails and cabin, behind the planking.</summary>
    const int CrewOrder = 85;
}
