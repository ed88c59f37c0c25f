using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The overlay pass: a health label over everything with health, a floating number for every change,
// the markers of weapons an offer scenario forced, and the level timer's hooks.
public sealed partial class DebugCanvas
{
    readonly Dictionary<IHealth, InitHealthDisplay> _helthtUis = new(ReferenceEqualityComparer.Instance);

    /// <summary>The registrations of the overlay table, for inspection.</summary>
    public IReadOnlyDictionary<IHealth, InitHealthDisplay> HealthDisplays => _helthtUis;

    /// <summary>One registration: the health watched, the transform its label follows, its label and the two handlers it added.</summary>
    public sealed class InitHealthDisplay
    {
        public IHealth health = null!;
        public Transform transform = null!;
        public DebugHealth? healthUi;
        internal Action<float, float>? changed;
        internal Action<IHealth>? died;

        // A registration that goes takes its handlers with it: left behind, they would show every
        // change once more for each time the component was registered again.
        internal void Drop()
        {
            if (changed is not null) health.OnHealthChanged -= changed;
            if (died is not null) health.OnDeath -= died;
            changed = null;
            died = null;
            if (healthUi.IsAlive()) healthUi.Object.Destroy();
            healthUi = null;
        }
    }

    /// <summary>Runs after every scene change and every 5 s: labels made, refreshed or removed as the switches say.</summary>
    public void InitHealthUI()
    {
        if (_debugSettings is not { } s) return;
        if (!s._displayHealth) DeleteAllHealthUiText();
        if (!s._displayDamage && !s._displayHealth) return;
        foreach (var health in SceneHealths(includeInactive: false).ToArray())
        {
            if (health is CharacterPart || health is not Component { IsEnabledAndOn: true } component) continue;
            var follow = component.Object.Get<DebugHealthPositionProvider>()?.TransformToFollow ?? component.Transform;
            _helthtUis.TryGetValue(health, out var display);
            DebugHealth? label = null;
            if (s._displayHealth)
            {
                label = display?.healthUi.IsAlive() == true ? display.healthUi : NewLabel(follow.Position);
                if (label is not null)
                {
                    label.MaxHealth = health.MahHealth;
                    label.CurrentHealth = health.Health;
                    label.TransformtoFollow = follow;
                }
            }
            if (display is not null) display.healthUi = label;
            else Register(health, follow, label);
        }
    }

    void Register(IHealth health, Transform follow, DebugHealth? label)
    {
        var display = new InitHealthDisplay { health = health, transform = follow, healthUi = label };
        display.changed = (old, now) =>
        {
            if (_debugSettings is not { } s) return;
            if (s._displayHealth && display.healthUi.IsAlive()) display.healthUi.CurrentHealth = now;
            if (s._displayDamage) NewDamageNumber(display.transform, old - now);
        };
        display.died = dead =>
        {
            if (!_helthtUis.Remove(dead, out var gone)) return;
            gone.Drop();
        };
        health.OnHealthChanged += display.changed;
        health.OnDeath += display.died;
        _helthtUis[health] = display;
    }

    /// <summary>Every label destroyed and every registration dropped with its handlers.</summary>
    public void DeleteAllHealthUiText()
    {
        foreach (var display in _helthtUis.Values) display.Drop();
        _helthtUis.Clear();
    }

    DebugHealth? NewLabel(Vector3 at)
    {
        if (_healthTemplate is null || _popUpTextParent is not { } parent || !parent.Object.IsAlive()) return null;
        var label = _healthTemplate.Spawn(parent);
        OverlayPlace.Put(label.Object, at);
        return label;
    }

    void NewDamageNumber(Transform at, float amount)
    {
        if (_popUpTextTemplate is null || _popUpTextParent is not { } parent || !parent.Object.IsAlive() || !at.Object.IsAlive()) return;
        var number = _popUpTextTemplate.Spawn(parent);
        OverlayPlace.Put(number.Object, at.Position);
        number.Text = amount.ToString("0.#", CultureInfo.InvariantCulture);
    }

    // A weapon an offer scenario forced gets a marker that follows it while it is there.
    void OnScenarioExecute(SceneObject weapon)
    {
        if (!weapon.IsAlive() || NewLabel(weapon.Transform.Position) is not { } label) return;
        label.LeftText = "offer";
        label.RightText = "scenario";
        label.TransformtoFollow = weapon.Transform;
        label.RemoveWhenGone(weapon);
    }

    public void StartTimer()
    {
        if (_timer.IsAlive()) _timer.StartTimer();
    }

    public void StopTimer()
    {
        if (_timer.IsAlive()) _timer.StopTimer();
    }

    public void StopTimer(bool levelCompletedSuccessfully) => StopTimer();

    void HookTimer(bool on)
    {
        EventManager.ZEMEvents.OnLevelStarts -= StartTimer;
        EventManager.ZEMEvents.OnLevelCompleted -= StopTimer;
        EventManager.ZEMEvents.OnLevelInterrupted -= StopTimer;
        if (!on) return;
        EventManager.ZEMEvents.OnLevelStarts += StartTimer;
        EventManager.ZEMEvents.OnLevelCompleted += StopTimer;
        EventManager.ZEMEvents.OnLevelInterrupted += StopTimer;
    }
}
