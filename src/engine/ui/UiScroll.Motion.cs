namespace Brinehold.Engine;

public sealed partial class UiScroll
{
    /// <summary>Where the content stands in its travel: 0 at the left or top, 1 at the right or bottom.</summary>
    public Vector2 Position
    {
        get
        {
            if (Content is not { } content) return Vector2.Zero;
            var (travelX, travelY) = Travel(content);
            var x = travelX > 0f ? (View.Min.X - ContentMin(content).X) / travelX : 0f;
            var y = travelY > 0f ? (ContentMax(content).Y - View.Max.Y) / travelY : 0f;
            return new Vector2(x, y);
        }
        set
        {
            if (Content is not { } content) return;
            var (travelX, travelY) = Travel(content);
            var now = Position;
            var shift = new Vector2(-(value.X - now.X) * travelX, (value.Y - now.Y) * travelY);
            MoveTo(content, content.Offset + Axes(shift));
            velocity = Vector2.Zero;
        }
    }

    (float, float) Travel(UiRect content)
    {
        var view = View.Size;
        var size = content.Size;
        return (MathF.Max(0f, size.X - view.X), MathF.Max(0f, size.Y - view.Y));
    }

    static Vector2 ContentMin(UiRect c) => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y) + c.Min;

    static Vector2 ContentMax(UiRect c) => new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y) + c.Max;

    /// <summary>How far the content must move (after a trial move by <paramref name="delta"/>) to lie back within its travel.</summary>
    Vector2 Overflow(Vector2 delta)
    {
        if (Content is not { } content) return Vector2.Zero;
        var view = View;
        var min = ContentMin(content) + delta;
        var max = ContentMax(content) + delta;
        float x = 0f, y = 0f;
        if (Horizontal)
        {
            // Content narrower than the view keeps to its left edge.
            if (max.X - min.X <= view.Size.X || min.X > view.Min.X) x = view.Min.X - min.X;
            else if (max.X < view.Max.X) x = view.Max.X - max.X;
        }
        if (Vertical)
        {
            // Content shorter than the view keeps to its top edge.
            if (max.Y - min.Y <= view.Size.Y || max.Y < view.Max.Y) y = view.Max.Y - max.Y;
            else if (min.Y > view.Min.Y) y = view.Min.Y - min.Y;
        }
        return new Vector2(x, y);
    }

    protected internal override void OnLateTick()
    {
        // Content the canvas has not placed yet (a list first shown this frame) has no place to keep to.
        if (Content is not { } content || content.ParentSize == Vector2.Zero) return;
        var dt = Runtime.Require.Clock.UnscaledDelta;
        var offset = content.Offset;
        if (dragging)
        {
            // Remember how fast the finger moved, to glide on at that speed when it lifts.
            if (Inertia) velocity = Vector2.Lerp(velocity, (offset - lastOffset) / dt, MathF.Min(1f, dt * 10f));
        }
        else
        {
            var over = Overflow(Vector2.Zero);
            var next = offset;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? over.X : over.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? next.X : next.Y;
                if (Elastic && o != 0f) p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { next.X = p; velocity.X = v; } else { next.Y = p; velocity.Y = v; }
            }
            MoveTo(content, Axes(next) + new Vector2(Horizontal ? 0f : offset.X, Vertical ? 0f : offset.Y));
            if (!Elastic) MoveTo(content, content.Offset + Overflow(Vector2.Zero));
        }
        if (content.Offset != lastOffset) Changed.Raise(Position);
        lastOffset = content.Offset;
    }

    // A critically damped spring towards the target.
    static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (MathF.Abs(result - target) < 0.01f) { speed = 0f; return target; }
        return result;
    }
}
