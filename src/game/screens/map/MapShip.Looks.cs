using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The locked and unlocked looks, and the generator's set-up.
public partial class MapShip
{
    /// <summary>The open level's look: true colours, particles, animators and hovering pods running, no duplicate elements.</summary>
    public void UnlockSip()
    {
        _isShipShown = true;
        Recolour(Color.White);
        foreach (var p in _particles) if (p.IsAlive()) p.Play();
        ToggleShipElements(false);
        ToggleAnimators(true);
        RedrawRandomParameters();
        foreach (var levitator in _levitators)
        {
            if (!levitator.IsAlive()) continue;
            levitator.Enabled = true;
            if (levitator.Pod is { } pod && pod.IsAlive()) pod.Type = BodyType.Dynamic;
        }
    }

    /// <summary>
    /// The locked level's look: the duplicate elements shown, everything still and black but the
    /// duplicate itself, a dark shape drawn in its own colours; the pods hang where they are.
    /// </summary>
    public void LockShip()
    {
        _isShipShown = false;
        ToggleShipElements(true);
        Recolour(Color.Black);
        foreach (var p in _particles) if (p.IsAlive()) p.Stop();
        ToggleAnimators(false);
        foreach (var levitator in _levitators)
        {
            if (!levitator.IsAlive()) continue;
            levitator.Enabled = false;
            if (levitator.Pod is not { } pod || !pod.IsAlive()) continue;
            pod.Type = BodyType.Kinematic;
            pod.Velocity = Vector2.Zero;
            pod.AngularVelocity = 0f;
        }
    }

    /// <summary>Shows or hides the duplicate element set.</summary>
    public void ToggleShipElements(bool isOn) => _dublicateShipElements?.SetOn(isOn);

    /// <summary>The generator's set-up: category, boss flag, root and both element sets, and the parts found under them.</summary>
    public void InitByGenerator(ShipMain.ShipCategory category, bool isBoss, Transform root, SceneObject elements, SceneObject? dublicateShipElements)
    {
        _category = category;
        _isBoss = isBoss;
        _mainShipTransform = root;
        shipElements = elements;
        _dublicateShipElements = dublicateShipElements;
        _renderers = [.. Object.GetAllInChildren<SpriteVisual>(includeInactive: true)];
        _lineRenderers = [.. Object.GetAllInChildren<LineVisual>(includeInactive: true)];
        _particles = [.. Object.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        _levitators = [.. Object.GetAllInChildren<PodLevitator>(includeInactive: true)];
        _animators = [.. SwitchedOn(Object.GetAllInChildren<StateAnimator>(includeInactive: true))];
        _meshes = [.. SwitchedOn(Object.GetAllInChildren<MeshVisual>(includeInactive: true))];
        _animatorRandomParameters = [.. SwitchedOn(Object.GetAllInChildren<AnimatorRandomIntParameter>(includeInactive: true))];
    }

    // The parts switched on themselves: the picture as a whole may wait switched off until it nears the view.
    IEnumerable<T> SwitchedOn<T>(List<T> parts) where T : Component
    {
        foreach (var part in parts)
        {
            var on = true;
            for (var t = part.Transform; t != Transform && t is not null; t = t.Parent) on &= t.Object.IsOn;
            if (on) yield return part;
        }
    }

    // Each keeps its own alpha; the sheet's dark shape is already dark and keeps its colours.
    void Recolour(Color colour)
    {
        var shape = _dublicateShipElements?.Transform;
        foreach (var r in _renderers)
            if (r.IsAlive() && (shape is null || !r.Transform.IsChildOf(shape))) r.Color = colour.WithAlpha(r.Color.A);
        foreach (var m in _meshes) if (m.IsAlive()) m.Color = colour.WithAlpha(m.Color.A);
        foreach (var l in _lineRenderers)
        {
            if (!l.IsAlive()) continue;
            l.StartColor = colour.WithAlpha(l.StartColor.A);
            l.EndColor = colour.WithAlpha(l.EndColor.A);
        }
    }

    void ToggleAnimators(bool on)
    {
        foreach (var a in _animators)
        {
            if (!a.IsAlive()) continue;
            a.Enabled = on;
            if (!on) continue;
            a.LogWarnings = false;
            a.PutTrigger("Reset");
        }
    }

    void RedrawRandomParameters()
    {
        foreach (var p in _animatorRandomParameters) if (p.IsAlive()) p.SetParameterRandomValue();
    }
}
