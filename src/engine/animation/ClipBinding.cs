using System.Reflection;

namespace Brinehold.Engine;

/// <summary>
/// A clip tied to one animator: each track's object and component, each event's receivers, all
/// found once, when the animator first plays the clip, so that playing reflects on nothing.
/// </summary>
sealed class ClipBinding
{
    /// <summary>
    /// The method each component type has for an event's name, by the event's argument kind, looked up
    /// once. Keyed by references alone: a key of values would be a generic form of its own, compiled and
    /// loaded by the runtime the first time an event is bound, which held the battle's first jump for
    /// some nine milliseconds.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, MethodInfo?>[]> methods = [];
    static readonly Lock lookingUp = new();
    const int ArgumentKinds = (int)ClipEventArgument.Text + 1;

    readonly Clip clip;
    readonly Transform?[] transforms;
    readonly object?[] components;
    readonly EventReceiver[][] receivers;

    public ClipBinding(Clip clip, StateAnimator animator)
    {
        this.clip = clip;
        clip.Seal();
        var tracks = clip.Tracks;
        transforms = new Transform?[tracks.Count];
        components = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var t = track.Path.Length == 0 ? animator.Transform : animator.Transform.Find(track.Path);
            transforms[i] = t;
            if (t is null) continue;
            components[i] = track.Property switch
            {
                TrackProperty.Float => track.Binding!.Resolve(t.Object),
                TrackProperty.Sprite => t.Object.Get<ISpriteHolder>(),
                _ => null,
            };
        }
        receivers = new EventReceiver[clip.Events.Count][];
        for (var i = 0; i < receivers.Length; i++) receivers[i] = FindReceivers(clip, clip.Events[i], animator);
    }

    public Clip Clip => clip;

    /// <summary>
    /// Poses the tracks at <paramref name="time"/> seconds into the clip. Below full weight the pose is
    /// blended over what the objects show now; sprites, flags and floats switch at half weight.
    /// </summary>
    public void Apply(float time, float weight)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var t = transforms[i];
            if (t is null || t.Object.IsDestroyed) continue;
            var track = tracks[i];
            switch (track.Property)
            {
                case TrackProperty.Position:
                    {
                        var p = t.LocalPosition;
                        var v = Vector2.Lerp(new Vector2(p.X, p.Y), new Vector2(track.X!.Evaluate(time), track.Y!.Evaluate(time)), weight);
                        if (v.X != p.X || v.Y != p.Y) t.LocalPosition = new Vector3(v, p.Z);
                        break;
                    }
                case TrackProperty.Scale:
                    {
                        var s = t.LocalScale;
                        var v = Vector2.Lerp(new Vector2(s.X, s.Y), new Vector2(track.X!.Evaluate(time), track.Y!.Evaluate(time)), weight);
                        if (v.X != s.X || v.Y != s.Y) t.LocalScale = new Vector3(v, s.Z);
                        break;
                    }
                case TrackProperty.Angle:
                    {
                        var current = t.LocalAngle;
                        var goal = track.X!.Evaluate(time);
                        var angle = weight >= 1f ? goal : current + TweenCore.DeltaAngle(current, goal) * weight;
                        if (TweenCore.DeltaAngle(current, angle) != 0f) t.LocalAngle = angle;
                        break;
                    }
                case TrackProperty.Float when weight >= 0.5f && components[i] is { } target:
                    SetFloat(track, target, time);
                    break;
                case TrackProperty.Sprite when weight >= 0.5f && components[i] is ISpriteHolder holder:
                    {
                        var sprite = track.Sprites![ClipTrack.KeyAt(track.Sprites, time)].Sprite;
                        if (holder.Sprite != sprite) holder.Sprite = sprite;
                        break;
                    }
                case TrackProperty.Active when weight >= 0.5f:
                    t.Object.SetOn(track.Flags![ClipTrack.KeyAt(track.Flags, time)].On);
                    break;
            }
        }
    }

    /// <summary>Calls every receiver of event <paramref name="index"/>.</summary>
    public void Fire(int index)
    {
        var e = clip.Events[index];
        foreach (var r in receivers[index]) r.Invoke(e);
    }

    static void SetFloat(ClipTrack track, object target, float time)
    {
        try
        {
            track.Binding!.Set(target, track.X!.Evaluate(time));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"clip float on {target}");
        }
    }

    static EventReceiver[] FindReceivers(Clip clip, ClipEvent e, StateAnimator animator)
    {
        List<EventReceiver>? found = null;
        foreach (var c in animator.Object.Components)
        {
            var method = MethodFor(c.GetType(), e.Method, e.Argument);
            if (method is null) continue;
            (found ??= []).Add(EventReceiver.Make(c, method));
        }
        if (found is null)
        {
            if (clip.FirstUnheard(e.Method)) Log.Warning($"Clip '{clip.Name}' calls '{e.Method}', which no component of '{animator.Name}' has.");
            return [];
        }
        return [.. found];
    }

    static MethodInfo? MethodFor(Type type, string name, ClipEventArgument argument)
    {
        lock (lookingUp)
        {
            if (!methods.TryGetValue(type, out var byArgument)) methods[type] = byArgument = new Dictionary<string, MethodInfo?>[ArgumentKinds];
            var byName = byArgument[(int)argument] ??= [];
            if (!byName.TryGetValue(name, out var method)) byName[name] = method = Lookup(type, name, argument);
            return method;
        }
    }

    // One taking the event's argument is preferred; one taking nothing hears every event of its name.
    static MethodInfo? Lookup(Type type, string name, ClipEventArgument argument)
    {
        var wanted = argument switch
        {
            ClipEventArgument.Int => typeof(int),
            ClipEventArgument.Float => typeof(float),
            ClipEventArgument.Text => typeof(string),
            _ => null,
        };
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? plain = null;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                if (wanted is not null && parameters.Length == 1 && parameters[0].ParameterType == wanted) return m;
                if (parameters.Length == 0) plain ??= m;
            }
        }
        return plain;
    }
}
