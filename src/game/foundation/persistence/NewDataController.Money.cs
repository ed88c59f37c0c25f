namespace Logic;

public sealed partial class NewDataController
{
    /// <summary>The balance truncated toward zero.</summary>
    public int PlayerMoney => (int)_playerMoney;

    public float GetMoney() => _playerMoney;

    /// <summary>Sets the balance when <paramref name="value"/> is not negative; no event, nothing stored.</summary>
    public void SetPlayerMoney(float value)
    {
        if (value >= 0f) _playerMoney = value;
    }

    /// <summary>Adds a positive amount and counts it as earned; anything else changes nothing. Does not store.</summary>
    public void AddMoney(float value)
    {
        if (!(value > 0f)) return;
        var old = _playerMoney;
        _playerMoney += value;
        OnMoneyChanged?.Invoke(old, _playerMoney);
        StatisticsManager.instance?.SaveEarnedMoney(value);
    }

    /// <summary>
    /// Takes <paramref name="value"/> from the balance and counts it as spent; false and no change when the
    /// balance is short. Spending exactly the balance leaves 0. Does not store and does not test the sign.
    /// </summary>
    public bool SpendMoney(float value)
    {
        if (value > _playerMoney) return false;
        var old = _playerMoney;
        _playerMoney -= value;
        OnMoneyChanged?.Invoke(old, _playerMoney);
        StatisticsManager.instance?.SaveSpendedMoney(value);
        return true;
    }

    /// <summary>Stores the balance under "Money". Whoever changed the balance calls it.</summary>
    public void SaveMoney() => Store.SetFloat(MoneyKey, _playerMoney);

    /// <summary>Spends the whole balance and, when that succeeds, stores it.</summary>
    public void SpendAllMoney()
    {
        if (SpendMoney(_playerMoney)) SaveMoney();
    }

    /// <summary>Coins earned in battle are paid twice over.</summary>
    public float GetDoubleCoinsRewardCoins(float value) => value * 2f;
}
