using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The arrow's flight and pool life, on its root (which carries its body and main collider). An
/// arrow never returns itself: releasing it raises <see cref="OnDestroyed"/>, and whoever took it
/// from its pool gives it back.
/// </summary>
public sealed class ArrowControllerD : Component, IProjectile, IPoolable
{
    /// <summary>The arrow's hit logic, set by the template.</summary>
    public ArrowLogic? arrowLogic;
    /// <summary>Seconds of scaled time from the launch until the arrow asks to be released.</summary>
    public float destroyDelayTime = 15f;
    /// <summary>Raised at the end of every take from the pool.</summary>
    public BoundEvent OnInitFromPool { get; } = new();

    Body? _body;
    Transform? _transform;
    Collider? _collider;
    int _initialLayer;

    public event Action<IProjectile>? OnLaunched;
    public event Action<IProjectile>? OnDropped;
    public event Action<IProjectile>? OnDestroyed;
    public event Action<IProjectile>? Reflected;
    public event Action? Got;
    public event Action? Returned;

    public ArrowLogic? ArrowLogic => arrowLogic;

    Body? Body => _body.IsAlive() ? _body : _body = Get<Body>();

    public SceneObject SceneObject => Object;

    public Component Component => this;

    public new Transform Transform => _transform ??= base.Transform;

    public Vector2 Velocity
    {
        get => Body?.Velocity ?? Vector2.Zero;
        set
        {
            if (Body is { } body) body.Velocity = value;
        }
    }

    public Vector2 Resistance => new(0f, (Body?.GravityScale ?? 1f) * Runtime.Require.Physics.Gravity.Y);

    /// <summary>An arrow always goes back to a pool; setting this changes nothing.</summary>
    public bool UseLegacyPool
    {
        get => false;
        set { }
    }

    protected override void OnWake()
    {
        _body = Get<Body>();
        _transform = base.Transform;
        _collider = Get<Collider>();
        _initialLayer = Object.Layer;
    }

    public void Launch(Vector2 velocity)
    {
        if (Body is { } body)
        {
            body.Constraints = BodyConstraints.None;
            body.Type = BodyType.Dynamic;
            body.Velocity = velocity;
        }
        // Sticking disables this component but not its routines: a stuck arrow is released on time too.
        Utilities.InvokeDelayed(this, Releace, destroyDelayTime);
        OnLaunched?.Invoke(this);
    }

    public void Drop(bool forced)
    {
        if (Body is { } body) body.Type = BodyType.Dynamic;
        Transform.SetParent(null);
        Velocity /= 2f;
        OnDropped?.Invoke(this);
    }

    public void Reflect(Vector2 direction, GameSides sender)
    {
        arrowLogic?.OnReflectShield(direction);
        Reflected?.Invoke(this);
    }

    public void InitAsPlayerProjectile()
    {
        if (arrowLogic is null) return;
        arrowLogic.ChangeSide(GameSides.Player1);
        arrowLogic.OnArrowReflect(true);
    }

    /// <summary>Every arrow comes from its pool on the enemy side already.</summary>
    public void InitAsEnemyProjectile()
    {
    }

    /// <summary>Asks the arrow's owner to give it back to its pool.</summary>
    public void Releace() => OnDestroyed?.Invoke(this);

    public void InitOnGotFromPool()
    {
        Object.Layer = _initialLayer;
        Object.SetOn(true);
        Enabled = true;
        if (_collider is { } collider) collider.Enabled = true;
        Got?.Invoke();
        OnInitFromPool.Raise();
    }

    public void DisposeOnReturnedToPool()
    {
        Object.SetOn(false);
        Transform.SetParent(null);
        Returned?.Invoke();
    }

    /// <summary>
    /// In flight the nose follows the velocity. The body is turned, not the transform: between steps the
    /// transform holds the drawn pose, behind the body, and a turn written there would pull the arrow back.
    /// </summary>
    protected override void OnStep()
    {
        if (Body is not { } body || body.Velocity.LengthSquared() <= 0f) return;
        var v = body.Velocity;
        body.Rotation = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
    }
}
