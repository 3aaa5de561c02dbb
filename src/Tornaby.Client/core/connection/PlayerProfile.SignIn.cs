namespace Tornaby.Client;

/// <summary>The signed-in player's identity, as the sign-in answer gives it.</summary>
public static partial class PlayerProfile
{
    /// <summary>The account id: a credential, never shown or logged.</summary>
    public static string UID = "";

    /// <summary>The player's public id.</summary>
    public static string HID = "";

    public static string playerName = "";

    public static bool BadName;

    public static int ChangeNameCount;

    public static bool IsTestAccount;

    public static string? experimentGroup;

    public static string ReferralCode = "";

    public static bool isLoggedInOnWeekend;
}
