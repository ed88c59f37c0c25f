using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A small enemy: a hovering board on a hose from its carrier, whose crew aims from it. It waits
/// kinematic, its crew at the aim, until it is launched; then it hovers between its flight areas and
/// turns toward where it flies. It reports its launch and its end.
/// </summary>
public sealed class Flybord : Component
{
    // The crew takes the aim half-way into its clip, as if it had been aiming a while.
    const float AimingFrom = 0.5f;

    public BezierRenderer? _hose;
    public PodLevitator? _pod;
    public RotatorToMovementDirection? _rotator;
    public event Action? Launched;
    public event Action? Destroyed;
    Body? _body;
    CharacterLogic[] _characters = [];

    public BezierRenderer? Hose => _hose;

    public PodLevitator? Pod => _pod;

    public RotatorToMovementDirection? Rotator => _rotator;

    public IReadOnlyList<CharacterLogic> Characters => _characters;

    protected override void OnWake()
    {
        _hose ??= GetInChildren<BezierRenderer>(true);
        _pod ??= GetInChildren<PodLevitator>(true);
        _rotator ??= GetInChildren<RotatorToMovementDirection>(true);
        _body = Get<Body>();
        if (_body.IsAlive()) _body.Type = BodyType.Kinematic;
        if (_rotator.IsAlive()) _rotator.Enabled = false;
        _characters = [.. GetAllInChildren<CharacterLogic>(includeInactive: true)];
    }

    protected override void OnBegin()
    {
        foreach (var character in _characters)
            if (character.IsAlive() && character.stickmanAnimationController is not null && character.Get<StateAnimator>() is { } animator)
                animator.Play(AnimationsNames.anim_cannon_aiming, AimingFrom);
    }

    /// <summary>Starts the hover: the pod flies, the body is free and turns with its flight.</summary>
    public void Launch()
    {
        _pod?.Launch();
        if (_body.IsAlive()) _body.Type = BodyType.Dynamic;
        if (_rotator.IsAlive()) _rotator.Enabled = true;
        Launched?.Invoke();
    }

    /// <summary>Its crew dies, the flyboard the killer.</summary>
    public void Kill()
    {
        foreach (var character in _characters)
            if (character.IsAlive()) character.StickmanDeath(this);
    }

    protected override void OnRemove() => Destroyed?.Invoke();
}
