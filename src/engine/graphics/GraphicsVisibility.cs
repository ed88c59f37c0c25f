namespace Brinehold.Engine;

public sealed partial class Graphics
{
    /// <summary>
    /// A visual is visible when its bounds meet the view of a camera that sees its object's layer.
    /// Every change calls the shown or hidden hook of each component on the visual's object; a visual
    /// switched off while visible counts as hidden.
    /// </summary>
    void UpdateVisibility()
    {
        PutLiveInOrder();
        culling = true;
        var kept = 0;
        var reached = -1L;
        // Index loop: a shown hook may switch visuals on, which are looked at in the same pass when
        // they come later in creation order; an earlier one waits for the next frame, as in order.
        for (var i = 0; i < live.Count; i++)
        {
            var v = live[i];
            if (v.IsDestroyed)
            {
                if (v.SeenBy != 0) orderStands = false;
                v.InLiveList = false;
                continue;
            }
            if (kept != i) live[kept] = v;
            kept++;
            if (v.TrackIndex < reached) continue;
            reached = v.TrackIndex;
            var seen = v.IsEnabledAndOn ? SeenBy(v) : 0u;
            if ((seen != 0) != (v.SeenBy != 0)) orderStands = false;
            v.SeenBy = seen;
            var visible = seen != 0;
            if (visible != v.IsVisible)
            {
                v.IsVisible = visible;
                Announce(v.Object, visible);
            }
            // Switched off and hidden: nothing more to tell until it is switched on again.
            if (!v.IsEnabledLive && !v.IsVisible && !v.IsDestroyed)
            {
                v.InLiveList = false;
                kept--;
            }
        }
        live.RemoveRange(kept, live.Count - kept);
        culling = false;
    }

    uint SeenBy(Visual v)
    {
        Bounds bounds;
        try
        {
            bounds = v.WorldBounds;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{v} bounds");
            return 0;
        }
        if (bounds.IsEmpty) return 0;
        var layerBit = 1u << v.Layer;
        var seen = 0u;
        for (var k = 0; k < cameraCount; k++)
            if ((cameraMasks[k] & layerBit) != 0 && bounds.Intersects(cameraBounds[k])) seen |= 1u << k;
        return seen;
    }

    static void Announce(SceneObject o, bool shown)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (shown) Safe.Run(c, static x => x.OnShown(), "shown");
            else Safe.Run(c, static x => x.OnHidden(), "hidden");
        }
    }
}
