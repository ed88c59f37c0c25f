using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A test of a loading spinner: while enabled, a ring of images around its own position under
/// <see cref="parent"/>; the space key starts and stops the ring turning, in real time, each image
/// kept facing the viewer upright while the ring turns.
/// </summary>
public sealed class Test_Loading : Component
{
    public Sprite? _sprite;
    public Transform? parent;
    public int numObjects = 12;
    public float radius = 5f;

    /// <summary>Degrees a second.</summary>
    public float speed = 0.2f;

    public Vector2 spriteSize;
    public bool clockwiseDir;
    public List<UiImage> objects = [];
    public bool canRotate;

    public float Speed => clockwiseDir ? -speed : speed;

    protected override void OnEnable()
    {
        if (parent is null || numObjects <= 0) return;
        // Whole degrees apart, as the ring was drawn: twelve images sit 30° apart, seven 51°.
        var step = 360 / numObjects;
        var centre = Transform.Position;
        for (var i = 0; i < numObjects; i++)
        {
            var turn = i * step * MathF.PI / 180f;
            var image = new SceneObject("Loading indicator_" + i, parent) { Layer = parent.Object.Layer };
            image.Add<UiRect>().Size = spriteSize;
            var picture = image.Add<UiImage>(p =>
            {
                p.Sprite = _sprite;
                p.PreserveAspect = true;
                p.HitTarget = false;
            });
            image.Transform.LocalScale = Vector3.One;
            OverlayPlace.Put(image, centre + new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f) * radius);
            objects.Add(picture);
        }
    }

    protected override void OnDisable()
    {
        foreach (var image in objects)
            if (image.IsAlive()) image.Object.Destroy();
        objects.Clear();
        canRotate = false;
    }

    protected override void OnTick()
    {
        if (Input.KeyDown(Key.Space)) canRotate = !canRotate;
        if (!canRotate || parent is null || !parent.Object.IsAlive()) return;
        parent.LocalAngle += Speed * Runtime.Require.Clock.UnscaledDelta;
        foreach (var image in objects)
            if (image.IsAlive()) image.Transform.Angle = 0f;
    }
}
