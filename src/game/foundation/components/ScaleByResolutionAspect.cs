using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Scales its object uniformly by the shape of the screen whenever it is enabled: the first
/// constraint whose range holds the screen's aspect gives the scale, else <see cref="_defaultScale"/>.
/// The game's screen is the 1920×1080 reference, which hosts letterbox into their windows.
/// </summary>
public sealed class ScaleByResolutionAspect : Component
{
    public enum AspectType
    {
        /// <summary>Height over width.</summary>
        Vertial = 0,
        /// <summary>Width over height.</summary>
        Horisontal = 1,
    }

    public sealed class Constraint
    {
        public AspectType _aspectType;
        public float _minAspect;
        public float _maxAspect;
        public float _scale = 1f;
    }

    public float _defaultScale = 1f;
    public Constraint[] _constraints = [];

    protected override void OnEnable() => UpdateScale();

    public void UpdateScale()
    {
        var scale = ScaleFor(Camera.ReferenceWidth, Camera.ReferenceHeight);
        Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>The scale for a screen of the given size in pixels.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        foreach (var c in _constraints)
        {
            var aspect = c._aspectType == AspectType.Horisontal ? screenWidth / screenHeight : screenHeight / screenWidth;
            if (c._minAspect <= aspect && aspect <= c._maxAspect) return c._scale;
        }
        return _defaultScale;
    }
}
