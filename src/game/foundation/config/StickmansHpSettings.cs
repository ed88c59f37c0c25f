namespace Logic;

/// <summary>
/// The health a stickman starts a battle with, by side. The player's crew adds the health of the
/// armour it wears on top of its base.
/// </summary>
public sealed class StickmansHpSettings
{
    public float _playerBaseHealth;
    public float _enemyBaseHealth;

    public float PlayerBaseHealth => _playerBaseHealth;

    public float EnemyBaseHealth => _enemyBaseHealth;
}
