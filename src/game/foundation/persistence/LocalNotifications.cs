namespace Logic;

/// <summary>The switch for every reminder notification. Stored under "LocalNotifications".</summary>
public enum LocalNotifications
{
    Off = 0,
    On = 1,
}
