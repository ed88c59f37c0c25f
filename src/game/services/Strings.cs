namespace Logic;

/// <summary>
/// The game's fixed texts for the player: titles and questions of the dialogs, notification texts,
/// share texts and the addresses they point to.
/// </summary>
public static class Strings
{
    public const string GAME_NAME = "Brinehold!";
    public const string GAME_NAME_HASHTAG = "#Brinehold";
    public const string TITLE_SIGN_IN = "Sign in";
    public const string DESCRIPTION_SIGN_IN = "Sign in to Play Games?";
    public const string TITLE_SIGN_OUT = "Sign out";
    public const string DESCRIPTION_SIGN_OUT = "Sign out from Play Games?";
    public const string RATEUS_TITLE = "Rate us!";
    public const string TITLE_SAVE_GAME = "Save Game?";
    public const string DESCRIPTION_SAVE_GAME = "(data on server will be lost)";
    public const string TITLE_LOAD_GAME = "Load Game?";
    public const string DESCRIPTION_LAOD_GAME = "(local data will be lost)";
    public const string TITLE_NOTIFICATIONS = "Off notifications";
    public const string DESCRIPTION_NOTIFICATIONS = "Disable Notifications?";
    public const string AIMING_ON = "Aiming Tip ON";
    public const string AIMING_OFF = "Aiming Tip OFF";
    public const string CONTROL_HAND_LEFT = "Left Hand";
    public const string CONTROL_HAND_RIGHT = "Right Hand";
    public const string WHEEL_FREE_SPIN_AVAILABLE = "Free spin is available!";
    public const string FREE_GIFT_AVAILABLE = "Free gift is available!";
    public const string FREE_GIFT_NOTIFICATION_MSG_ICON = "Tap to get FREE coins! 🎁";
    public const string FREE_GIFT_NOTIFICATION_MSG = "Tap to get FREE coins!";
    public const string FREE_GIFT_READY = "Free chest is ready!";
    public const string ENDLESS_MODE_LOCKED = "ENDLESS MODE IS LOCKED";
    public const string REWARD_TITLE = "Reward";
    public const string DOUBLE_COINS = "You have successfully doubled your coins!";
    public const string REWARD_COINS = "You have successfully get your bonus!";
    public const string ERROR = "Error";
    public const string ERROR_VIDEO_NOT_LOADED = "The Ad is not loaded yet, or there is a network problem :)";
    public const string TUTORIAL_WELL_DONE = "Well Done";
    public const string TUTORIAL_START_TEXT = "Tutorial";

    public const string GAME_REMINDER_MESSAGE_1_VARIANT = "Enemies are attacking! There is almost no hope!";
    public const string GAME_REMINDER_MESSAGE_2_VARIANT = "We need you, the best shooter from the catapult!";
    public const string GAME_REMINDER_MESSAGE_3_VARIANT = "The battle is coming, near. You need ...";
    public const string GAME_REMINDER_MESSAGE_4_VARIANT = "There is no one behind the catapult!";
    public const string GAME_REMINDER_MESSAGE_5_VARIANT = "The battle has already begun! You can...!";
    public const string GAME_REMINDER_MESSAGE_6_VARIANT = "We do not know what to do.There are a lot of enemies!";
    public const string GAME_REMINDER_MESSAGE_7_VARIANT = "You need around catapult!";
    public const string WHEEL_SPINNER_REMINDER_MESSAGE = "The wheel of fortune is waiting for you. Come back to the game and spin the wheel for free!";

    /// <summary>Shared with a picture of the statistics screen.</summary>
    public static string SATISTIC_SHARE_TEXT => WithStorePage("My Statistics\r\n" + GAME_NAME_HASHTAG);

    /// <summary>Shared with a picture of the end of an endless game.</summary>
    public static string ENDLESS_GAME_SHARE_TEXT => WithStorePage(GAME_NAME_HASHTAG + " is awesome game!");

    /// <summary>A share text with the game's store page two lines under it, a setting (<see cref="StoreAddresses"/>); without one set the text ends where it is.</summary>
    static string WithStorePage(string text) => StoreAddresses.Read().Brinehold is { Length: > 0 } page ? text + "\r\n\r\n" + page : text;

    /// <summary>The free gift's notification, with the present when the platform can show it.</summary>
    public static string FreeGiftMessage => Utilities.GetSDKLevel() > 22 ? FREE_GIFT_NOTIFICATION_MSG_ICON : FREE_GIFT_NOTIFICATION_MSG;

    static string[]? _reminderMessages;

    /// <summary>One of the seven calls to come back, chosen at random.</summary>
    public static string RandomReminderMessage
    {
        get
        {
            _reminderMessages ??=
            [
                GAME_REMINDER_MESSAGE_1_VARIANT, GAME_REMINDER_MESSAGE_2_VARIANT, GAME_REMINDER_MESSAGE_3_VARIANT,
                GAME_REMINDER_MESSAGE_4_VARIANT, GAME_REMINDER_MESSAGE_5_VARIANT, GAME_REMINDER_MESSAGE_6_VARIANT,
                GAME_REMINDER_MESSAGE_7_VARIANT,
            ];
            return _reminderMessages[Brinehold.Engine.Rand.Cosmetic.Next(_reminderMessages.Length)];
        }
    }
}
