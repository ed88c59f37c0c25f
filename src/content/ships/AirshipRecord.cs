using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// What sets one airship apart: its drawing (balloons, hull sections, fittings and mounts come from
/// it), its kind, who stands at which mount and which drawn barrels fire.
/// </summary>
public sealed record AirshipRecord
{
    /// <summary>The drawing under assets/art.</summary>
    public required string Drawing { get; init; }

    /// <summary>The ship's id (its template's name and its balance row); the drawing's name unless set. Big-gun kinds keep "BigGun" in it.</summary>
    public string? Id { get; init; }

    public string Name => Id ?? Drawing;

    public required ShipMain.ShipKind Kind { get; init; }

    /// <summary>Blocks, 1 to 5: the size the air spawner's rule weighs it by (only 1 and 2 may hang in front of 4 and 5).</summary>
    public required int Size { get; init; }

    public bool IsBoss { get; init; }

    /// <summary>The air spawner places it even where its probe finds no room: bosses too wide for their box need it.</summary>
    public bool UseReservedPosition { get; init; }

    /// <summary>The airship hovers at its place; a still one holds it.</summary>
    public bool CanFly { get; init; } = true;

    /// <summary>
    /// The balloons are too big for one shot through them to let the airship down: they come down only
    /// once their health is shot away. The air bosses' great bags are.
    /// </summary>
    public bool ToughBalloons { get; init; }

    /// <summary>The whole picture's scale; the air bosses are drawn taller than the sky holds.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>The hull's mass: the forced spin of a pierced airship and its pull divide by it.</summary>
    public float HullMass { get; init; } = 10f;

    public IReadOnlyList<Berth> Crew { get; init; } = [];

    /// <summary>Drawn barrels that fire, by part name.</summary>
    public IReadOnlyList<AirGun> Barrels { get; init; } = [];

    /// <summary>Cannons brought by their own template, by the mount they stand on.</summary>
    public IReadOnlyList<Gun> Guns { get; init; } = [];

    /// <summary>Launchers at the drawing's root mounts where their rounds sit, each riding on the part that holds them.</summary>
    public IReadOnlyList<Rack<MissileLauncher>> Racks { get; init; } = [];

    /// <summary>Bomb throwers at the drawing's root mounts where their bombs sit ("mortar-bomb-N"), each riding on the part that holds it.</summary>
    public IReadOnlyList<Rack<ProjectileLauncher>> Bombs { get; init; } = [];

    /// <summary>The parts that make the pod the airship drops into the sea once it holds its place; none without one.</summary>
    public IReadOnlyList<string> Pod { get; init; } = [];

    /// <summary>
    /// Once at its place the airship drifts between a band above it and a band below at its own speed,
    /// in place of the bob; it should not also <see cref="CanFly"/>.
    /// </summary>
    public bool Drifts { get; init; }

    /// <summary>Mounts on the main balloon where a wagging tentacle hangs; none without.</summary>
    public IReadOnlyList<string> Tentacles { get; init; } = [];

    /// <summary>A free balloon the airship tows, which breaks loose and rises away once the airship starts to break up.</summary>
    public TowedBalloon? Towed { get; init; }
}

/// <summary>The drawn free balloon with what it lifts, and the drawn rope that ties it to the airship.</summary>
public sealed record TowedBalloon(string Part, string Rope);

/// <summary>A barrel drawn with the airship, the kind of gun it is and the shot it fires.</summary>
public sealed record AirGun(string Part, CannonType Type, Template Shot, string Aim = "cannon");
