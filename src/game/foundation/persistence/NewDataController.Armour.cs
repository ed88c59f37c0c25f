namespace Logic;

// Helmets, mails and shields: bought flags per item and the one equipped of each.
public sealed partial class NewDataController
{
    public HelmetType EquipedHelmet => (HelmetType)_equipedHelmetIndex;

    public void SetCurrentHelmet(HelmetType type) => _equipedHelmetIndex = (int)type;

    public void SaveCurrentHelmet() => Store.SetInt(CurrentHelmetKey, _equipedHelmetIndex);

    public int GetCurrentHelmetIndex() => _equipedHelmetIndex;

    public bool IsHelmetEquiped(HelmetType type) => _equipedHelmetIndex == (int)type;

    /// <summary>Ignored for no helmet.</summary>
    public void SetHelmetState(HelmetType type, bool bought)
    {
        if (InTable(_helmetsPurchases, (int)type)) _helmetsPurchases[(int)type] = bought ? 1 : 0;
    }

    public bool IsHelmetBought(HelmetType type) => InTable(_helmetsPurchases, (int)type) && _helmetsPurchases[(int)type] == 1;

    /// <summary>Stores "helmets_" + index; nothing for no helmet.</summary>
    public void SaveHelmetState(HelmetType type)
    {
        if (InTable(_helmetsPurchases, (int)type)) Store.SetInt(_helmetsSaveString + (int)type, _helmetsPurchases[(int)type]);
    }

    /// <summary>The equipped mail, in memory; <see cref="SaveEquipedMail"/> stores it.</summary>
    public MailType EquipedMail
    {
        get => _equipedMail;
        set => _equipedMail = value;
    }

    public void SaveEquipedMail() => Store.SetInt(CurrentMailKey, (int)_equipedMail);

    /// <summary>Ignored for no mail.</summary>
    public void SetMailBoughtState(MailType type, bool bought)
    {
        if (InTable(_mailsPurchases, (int)type)) _mailsPurchases[(int)type] = bought ? 1 : 0;
    }

    public bool IsMailBought(MailType type) => InTable(_mailsPurchases, (int)type) && _mailsPurchases[(int)type] == 1;

    /// <summary>Stores "mails_" + index; nothing for no mail.</summary>
    public void SaveMailBoughtState(MailType type)
    {
        if (InTable(_mailsPurchases, (int)type)) Store.SetInt(_mailsSaveString + (int)type, _mailsPurchases[(int)type]);
    }

    public void SetCurrentShield(ShieldTypes type) => _equipedShieldIndex = (int)type;

    public void SetCurrentShield(int type) => _equipedShieldIndex = type;

    public void SaveCurrentShield() => Store.SetInt(CurrentShieldKey, _equipedShieldIndex);

    public int GetCurrentShieldIndex() => _equipedShieldIndex;

    public bool IsShieldEquiped(ShieldTypes type) => _equipedShieldIndex == (int)type;

    public void SetShieldState(ShieldTypes type, bool bought) => SetShieldState((int)type, bought ? 1 : 0);

    /// <summary>Bought when <paramref name="value"/> is 1. Takes a real shield index.</summary>
    public void SetShieldState(int index, int value) => _shieldsPurchases[index] = value == 1 ? 1 : 0;

    public bool IsShieldBought(ShieldTypes type) => GetShieldState((int)type);

    public bool GetShieldState(int index) => _shieldsPurchases[index] == 1;

    public void SaveShieldState(ShieldTypes type) => SaveShieldState((int)type);

    public void SaveShieldState(int index) => Store.SetInt(_shieldsSaveString + index, _shieldsPurchases[index]);

    public int GetShieldCount() => _shieldsPurchases.Length;

    static bool InTable(int[] table, int index) => index >= 0 && index < table.Length;
}
