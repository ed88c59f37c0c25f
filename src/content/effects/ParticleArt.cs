using Brinehold.Engine;

namespace Brinehold.Content.Effects;

/// <summary>
/// The sprites of the particle sheet, "particles/..."; a part named with its sheet ("blast/smoke-1") comes from
/// that sheet. A runtime without art draws nothing, and its emitters take none.
/// </summary>
static class ParticleArt
{
    public static Sprite? Get(string part)
    {
        var art = Runtime.Require.Art;
        return ReferenceEquals(art, ArtLibrary.Empty) ? null : art.Sprite(part.Contains('/') ? part : "particles/" + part);
    }
}
