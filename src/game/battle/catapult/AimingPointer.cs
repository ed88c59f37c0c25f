using Brinehold.Engine;

namespace Logic;

/// <summary>One dot of a drawn trajectory, pooled; its kind picks its colour.</summary>
public sealed class AimingPointer : Component
{
    public enum PointerType
    {
        Neutral = 0,
        Positive = 1,
        Negative = 2,
    }

    /// <summary>The colour of one kind of dot.</summary>
    public sealed class TypeColor
    {
        public PointerType _type;
        public Color _color;

        public TypeColor()
        {
        }

        public TypeColor(PointerType type, Color color)
        {
            _type = type;
            _color = color;
        }
    }

    Transform? _transform;
    public SpriteVisual? _renderer;

    public TypeColor[] _colors =
    [
        new(PointerType.Neutral, new Color(1f, 1f, 1f, 1f)),
        new(PointerType.Positive, new Color(0f, 1f, 0f, 1f)),
        new(PointerType.Negative, new Color(1f, 0f, 0f, 1f)),
    ];

    PointerType _type = PointerType.Neutral;

    public new Transform Transform => _transform ??= base.Transform;

    /// <summary>Setting the kind it has already changes nothing; a kind without a colour keeps the colour.</summary>
    public PointerType Type
    {
        get => _type;
        set
        {
            if (_type == value) return;
            _type = value;
            foreach (var entry in _colors)
            {
                if (entry._type != value) continue;
                if (_renderer is not null) _renderer.Color = entry._color;
                return;
            }
        }
    }

    public int SortingOrder
    {
        get => _renderer?.Order ?? 0;
        set
        {
            if (_renderer is not null) _renderer.Order = value;
        }
    }
}
