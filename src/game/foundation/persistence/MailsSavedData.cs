namespace Logic;

/// <summary>The cloud save's mail armour: the equipped one and, per mail, whether it is bought and whether its shop slot is locked.</summary>
public sealed class MailsSavedData
{
    /// <summary>A <see cref="MailType"/> value; -1 is none.</summary>
    public int equipedMail = (int)MailType.None;

    /// <summary>One element per mail, each naming its mail by value; nothing bought, everything locked.</summary>
    public OneMailSavedData[] mails = NewMails();

    static OneMailSavedData[] NewMails()
    {
        var mails = new OneMailSavedData[NewDataController.MailsCount];
        for (var i = 0; i < mails.Length; i++) mails[i] = new OneMailSavedData { id = i, isLocked = true };
        return mails;
    }
}

/// <summary>One mail: its <see cref="MailType"/> value, whether it is bought and whether its shop slot is still locked.</summary>
public sealed class OneMailSavedData
{
    public int id;
    public bool isBought;
    public bool isLocked;
}
