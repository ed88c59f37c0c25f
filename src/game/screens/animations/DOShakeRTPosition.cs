using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Shakes an interface element's offset from its anchors and brings it back to rest; it keeps no state between plays.</summary>
public sealed class DOShakeRTPosition : DOShakeAnimation
{
    UiRect? _transform;

    protected override void OnWake() => _transform = Get<UiRect>();

    protected override void CacheStateBeforePlay() { }

    protected override void RestoreStateOnPlay() { }

    protected override ShakeMaker GetTweenerMethod() => (duration, strength, vibrato, randomness, snapping, fadeOut) =>
    {
        var rect = _transform ??= Require<UiRect>();
        var path = ShakePath.Make(duration, new Vector2(strength.X, strength.Y), vibrato, randomness, fadeOut);
        Vector2? rest = null;
        return Tween.Value(0f, 1f, duration, t =>
        {
            rest ??= rect.Offset;
            var at = rest.Value + ShakePath.At(path, t);
            rect.Offset = snapping ? new Vector2(MathF.Round(at.X), MathF.Round(at.Y)) : at;
        }).OwnedBy(rect);
    };
}
