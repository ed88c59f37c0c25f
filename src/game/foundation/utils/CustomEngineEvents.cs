using System.Numerics;
using Brinehold.Engine;

namespace CustomEngineEvents;

/// <summary>A designer-bound event with a number.</summary>
public sealed class FloatEvent : BoundEvent<float>;

/// <summary>A designer-bound event with a flag.</summary>
public sealed class BoolEvent : BoundEvent<bool>;

/// <summary>A designer-bound event with the key that went down.</summary>
public sealed class KeyEvent : BoundEvent<Key>;

public sealed class TransformEvent : BoundEvent<Transform>;

public sealed class ComponentEvent : BoundEvent<Component>;

public sealed class Vector2Event : BoundEvent<Vector2>;
