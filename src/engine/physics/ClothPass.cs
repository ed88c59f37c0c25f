using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>Pairs of overlapping cloth triggers; begins and ends are told to both objects after the pass.</summary>
sealed class ClothPass
{
    const int MaxSamples = 16;

    readonly List<(ClothTrigger A, ClothTrigger B)> pairs = [];
    readonly List<(ClothTrigger A, ClothTrigger B, bool Begin)> events = [];
    readonly List<IClothTriggerHandler> handlers = [];
    // Each trigger's rectangle as a piece, made once a pass rather than once for every pair it is in.
    readonly List<ShapePart> shapes = [];

    public bool Has(ClothTrigger a, ClothTrigger b) => IndexOf(a, b) >= 0;

    int IndexOf(ClothTrigger a, ClothTrigger b)
    {
        for (var i = 0; i < pairs.Count; i++)
            if ((pairs[i].A == a && pairs[i].B == b) || (pairs[i].A == b && pairs[i].B == a)) return i;
        return -1;
    }

    public void Forget(ClothTrigger c)
    {
        for (var i = pairs.Count - 1; i >= 0; i--)
        {
            if (pairs[i].A != c && pairs[i].B != c) continue;
            events.Add((pairs[i].A, pairs[i].B, false));
            pairs.RemoveAt(i);
        }
    }

    public void Run(List<ClothTrigger> all)
    {
        // Nothing the pass calls adds or removes a trigger (the handlers hear of it after), so it
        // reads the list in place.
        var triggers = CollectionsMarshal.AsSpan(all);
        var n = triggers.Length;
        Span<Vector2> centers = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        while (shapes.Count < n) shapes.Add(new ShapePart());
        for (var i = 0; i < n; i++)
        {
            centers[i] = triggers[i].UpdateCorners();
            // A rectangle squeezed to nothing counts as thin, so its path is sampled finely.
            if (!shapes[i].SetPolygon(triggers[i].Corners)) shapes[i].Thickness = 0f;
        }
        for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
            {
                var a = triggers[i];
                var b = triggers[j];
                if (a.Object == b.Object) continue;
                var meets = LayerMasks.Contains(a.Mask, b.Object.Layer) && LayerMasks.Contains(b.Mask, a.Object.Layer) && Swept(a, shapes[i], centers[i], b, shapes[j], centers[j]);
                var index = IndexOf(a, b);
                if (meets && index < 0) { pairs.Add((a, b)); events.Add((a, b, true)); }
                else if (!meets && index >= 0) { pairs.RemoveAt(index); events.Add((a, b, false)); }
            }
        for (var i = 0; i < n; i++)
        {
            triggers[i].LastCenter = centers[i];
            triggers[i].HasLast = true;
        }
        Deliver();
    }

    // Samples the relative path from both triggers' last centres to their present ones.
    static bool Swept(ClothTrigger a, ShapePart moving, Vector2 ca, ClothTrigger b, ShapePart still, Vector2 cb)
    {
        var da = a.HasLast ? ca - a.LastCenter : Vector2.Zero;
        var db = b.HasLast ? cb - b.LastCenter : Vector2.Zero;
        var travel = (da - db).Length();
        var thickness = MathF.Max(MathF.Min(moving.Thickness, still.Thickness), 0.02f);
        var samples = travel <= 1e-4f ? 0 : Math.Min(MaxSamples, (int)MathF.Ceiling(travel / thickness));
        for (var k = 0; k <= samples; k++)
        {
            var back = samples == 0 ? 0f : 1f - (float)k / samples;
            var pa = new Pose(-da * back, 0f);
            var pb = new Pose(-db * back, 0f);
            if (Overlap.Test(moving, pa, still, pb)) return true;
        }
        return false;
    }

    void Deliver()
    {
        for (var e = 0; e < events.Count; e++)
        {
            var (a, b, begin) = events[e];
            Tell(a, b, begin);
            Tell(b, a, begin);
        }
        events.Clear();
    }

    void Tell(ClothTrigger self, ClothTrigger other, bool begin)
    {
        var o = self.Object;
        if (!o.IsOnInTree || o.IsDestroyed) return;
        handlers.Clear();
        foreach (var c in o.Components) if (c is IClothTriggerHandler h && !c.IsDestroyed) handlers.Add(h);
        foreach (var h in handlers)
        {
            try
            {
                if (begin) h.OnClothBegin(self, other);
                else h.OnClothEnd(self, other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{self} cloth {(begin ? "begin" : "end")}");
            }
        }
    }
}
