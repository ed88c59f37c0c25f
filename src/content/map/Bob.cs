using Brinehold.Engine;

namespace Brinehold.Content.Map;

/// <summary>Bobs its object up and down by <see cref="Height"/> from where it stands when it begins, in real time.</summary>
public sealed class Bob : Component
{
    public float Height { get; set; } = 0.5f;

    public float Seconds { get; set; } = 0.7f;

    float home;
    bool begun;
    Tween? loop;

    // The home is taken when the bobbing begins, after whoever made the object has placed it.
    protected override void OnBegin()
    {
        home = Transform.LocalPosition.Y;
        begun = true;
        Start();
    }

    protected override void OnEnable()
    {
        if (begun) Start();
    }

    protected override void OnDisable()
    {
        loop?.Stop();
        if (begun) Transform.LocalPosition = Transform.LocalPosition with { Y = home };
    }

    void Start() =>
        loop = Transform.MoveLocalYTo(home + Height, Seconds).Eased(Ease.InOutSine).Repeat(-1, LoopKind.PingPong).Unscaled().OwnedBy(Transform);
}
