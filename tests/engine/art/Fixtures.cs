/*
 * Holds the SVG text that art tests write to a folder and load. The coordinates are picked to come
 * out as round world units, and tests assert the results, so a changed number here has to be
 * matched there.
 */
namespace Brinehold.Engine.Tests;

/// <summary>Small drawings that show one convention each; 24.55 px is one world unit.</summary>
static class Fixtures
{
    /// <summary>
    /// The keel carries data and a mount, the mast is rotated and has a capsule and a circle, and
    /// the plate paints 60 px but is framed to 20 px at half detail. The waterline mount stands
    /// outside the groups, so it belongs to the drawing and not to a part. 49.1 px is two units,
    /// and an omitted cx or cy is zero by the SVG rules.
    /// </summary>
    public const string Hull = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="-100 -100 200 200" fill="none" stroke-width="3">
          <defs>
            <linearGradient id="wood"><stop offset="0" stop-color="#B0622F"/><stop offset="1" stop-color="#E09C4F"/></linearGradient>
            <linearGradient id="unused"><stop offset="0" stop-color="#E2453A"/></linearGradient>
          </defs>
          <g id="keel" transform="translate(49.1 -24.55)" data-kind="critical" data-health="40">
            <rect x="-20" y="-10" width="40" height="20" fill="url(#wood)" stroke="#1E2140"/>
            <polygon class="collider" points="-20,-10 20,-10 20,10 -20,10"/>
            <circle class="mount" data-name="gun" cx="24.55" cy="-24.55" data-angle="90" data-calibre="2"/>
          </g>
          <g id="mast" transform="translate(0 -49.1) rotate(90)">
            <path d="M0 0V-40" stroke="#1E2140"/>
            <rect class="collider" data-name="pole" x="-3" y="-40" width="6" height="40" rx="3"/>
            <circle class="collider" data-name="knob" cy="-40" r="4"/>
          </g>
          <g id="plate" transform="translate(10 20)" data-slice="8 6 4 2" data-frame="-10 -10 20 20" data-detail="0.5">
            <rect x="-30" y="-30" width="60" height="60" fill="#FFC93C"/>
          </g>
          <circle class="mount" data-name="waterline" cx="-24.55"/>
        </svg>
        """;

    /// <summary>A drawing with one part painted in one colour, for cache tests that change a single thing.</summary>
    public static string Tile(string color, float x = 0) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -20 40 40">
          <g id="tile" transform="translate({x} 0)"><rect x="-8" y="-8" width="16" height="16" fill="{color}"/></g>
        </svg>
        """;
}
