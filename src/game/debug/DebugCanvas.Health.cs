using System.Globalization;
using Brinehold.Engine;

namespace Logic;

// The health override of the player's side and the cheat tap that destroys what it touches.
public sealed partial class DebugCanvas
{
    readonly List<Collider> _cheatHits = [];

    public void ToggleCustomPlayerHealth(bool value)
    {
        if (_debugSettings is null) return;
        _debugSettings._useCustomPlyerHealth = value;
        SetCustomPlayerHealth(_debugSettings._customPlayerHealth);
    }

    /// <summary>Applies the health field; a field that does not parse changes nothing.</summary>
    public void SetCustomPlayerHealth()
    {
        if (TryFloat(_customPlayerHealthField, out var h)) SetCustomPlayerHealth(h);
    }

    public void PlayerImmortalityToggleClick(bool value)
    {
        if (_debugSettings is null) return;
        _debugSettings._playerImmortality = value;
        SetCustomPlayerHealth();
    }

    /// <summary>
    /// Remembers h and, while the override is on, gives everything with health on the player's layers
    /// h as its full and current health and the immortality switch. Switching the override off later
    /// restores nothing.
    /// </summary>
    public void SetCustomPlayerHealth(float h)
    {
        if (_debugSettings is null) return;
        _debugSettings._customPlayerHealth = h;
        if (_customPlayerHealthField.IsAlive()) _customPlayerHealthField.Text = h.ToString("0.#", CultureInfo.InvariantCulture);
        if (!_debugSettings._useCustomPlyerHealth) return;
        foreach (var health in SceneHealths(includeInactive: false))
        {
            if (health is not Component c || !LayerMasks.Contains(_playerLayer, c.Object.Layer)) continue;
            health.MahHealth = h;
            health.Health = h;
            health.IsImmortal = _debugSettings._playerImmortality;
        }
    }

    protected override void OnTick()
    {
        if (_input is null || !_input.Proceed() || _debugSettings is not { _cheatClick: true }) return;
        if ((_input.State & InputState.CLICK) == 0) return;
        CheatHit(_input.ClickPosition);
    }

    /// <summary>Everything damageable on the bodies under <paramref name="point"/> takes its remaining health, or the largest float without one.</summary>
    public void CheatHit(System.Numerics.Vector2 point)
    {
        _cheatHits.Clear();
        Runtime.Require.Physics.FindAllAtPoint(point, _cheatHits, _cheatClickMask);
        foreach (var collider in _cheatHits.ToArray())
        {
            if (collider.AttachedBody is not { } body || !body.IsAlive()) continue;
            foreach (var damageable in body.Object.GetAll<IDamageable>())
            {
                var owner = ((Component)damageable).Object;
                var damage = owner.Get<IHealth>() is { } health ? health.Health : float.MaxValue;
                damageable.DealDamage(damage, null);
            }
        }
    }

    // The active scene's and the kept scene's components with health.
    static IEnumerable<IHealth> SceneHealths(bool includeInactive)
    {
        var scenes = Runtime.Require.Scenes;
        foreach (var health in scenes.Active.FindAll<IHealth>(includeInactive)) yield return health;
        if (scenes.Kept != scenes.Active)
            foreach (var health in scenes.Kept.FindAll<IHealth>(includeInactive)) yield return health;
    }
}
