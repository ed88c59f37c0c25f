namespace Logic;

// Reading every key once, when the kept instance wakes; an absent key is created with its default where the key table says so.
public sealed partial class NewDataController
{
    void LoadData()
    {
        _playerMoney = 0f;
        if (Store.Has(MoneyKey))
        {
            // A negative or non-finite balance is not taken; the key keeps it until the balance is next stored.
            var stored = Store.GetFloat(MoneyKey);
            if (float.IsFinite(stored) && stored >= 0f) _playerMoney = stored;
        }
        else
        {
            Store.SetFloat(MoneyKey, 0f);
        }

        _equipedCatapultType = ReadCreating(CurrentCatapultKey, 0);
        _equipedHelmetIndex = ReadCreating(CurrentHelmetKey, -1);
        if (!Store.Has(CurrentMailKey)) Store.SetInt(CurrentMailKey, -1);
        _equipedMail = (MailType)Store.GetInt(CurrentMailKey, -1);
        _equipedShieldIndex = ReadCreating(CurrentShieldKey, -1);

        SetAimingHelp((AimingTipType)Store.GetInt(AimingHelpKey, (int)AimingTipType.Dot));
        SetControlHand((ControlType)Store.GetInt(ControlHandKey, (int)ControlType.LeftHand));
        SetLocalNotifications((LocalNotifications)Store.GetInt(LocalNotificationsKey, (int)LocalNotifications.On));

        LoadCatapults();
        for (var i = 0; i < _shieldsPurchases.Length; i++) _shieldsPurchases[i] = ReadCreating(_shieldsSaveString + i, 0) == 1 ? 1 : 0;
        for (var i = 0; i < _upgradesPurchases.Length; i++) SetUpgradeLevel(i, ReadCreating(_upgradesSaveString + i, 0));
        for (var i = 0; i < _helmetsPurchases.Length; i++) _helmetsPurchases[i] = ReadCreating(_helmetsSaveString + i, 0) == 1 ? 1 : 0;
        for (var i = 0; i < MailsCount; i++) _mailsPurchases[i] = Store.GetInt(_mailsSaveString + i) == 1 ? 1 : 0;
        KeepEquipmentInTables();
        _gameMode = GameMode.None;
    }

    void LoadCatapults()
    {
        for (var i = 0; i < _catapultsPurchases.Length; i++)
        {
            // A rejected stored level leaves the catapult at its minimum, so the first one stays owned.
            _catapultsPurchases[i] = GetMinimumCatapultLevel((CatapultType)i);
            var key = _catapultsSaveString + i;
            SetCatapultState(i, Store.Has(key) ? Store.GetInt(key) : GetMinimumCatapultLevel((CatapultType)i));
        }
    }

    /// <summary>
    /// The equipped-item keys take any value, but the battle indexes its tables with them: an equipped
    /// catapult outside the table, or one not owned, falls back to the first catapult; a helmet, shield or
    /// mail outside its table to none. Memory only: the keys are rewritten by the next save.
    /// </summary>
    void KeepEquipmentInTables()
    {
        if (_equipedCatapultType < 0 || _equipedCatapultType >= _catapultsPurchases.Length || _catapultsPurchases[_equipedCatapultType] <= 0)
            _equipedCatapultType = 0;
        if (_equipedHelmetIndex < -1 || _equipedHelmetIndex >= _helmetsPurchases.Length) _equipedHelmetIndex = -1;
        if (_equipedShieldIndex < -1 || _equipedShieldIndex >= _shieldsPurchases.Length) _equipedShieldIndex = -1;
        if ((int)_equipedMail < -1 || (int)_equipedMail >= MailsCount) _equipedMail = MailType.None;
    }

    /// <summary>The stored int, or <paramref name="absent"/>, which is then stored.</summary>
    static int ReadCreating(string key, int absent)
    {
        if (Store.Has(key)) return Store.GetInt(key, absent);
        Store.SetInt(key, absent);
        return absent;
    }
}
