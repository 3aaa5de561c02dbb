using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Core;
using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>
/// The signed-in player's state as the server last reported it, one static store for the whole run. The
/// sign-in document fills it; answers, pushes and the economy rules change it through its properties and
/// operations, and every change raises the notification the screens follow. Topics live in partial files.
/// </summary>
public static partial class PlayerProfile
{
    // Empty until the sign-in answer names the player: the menus tell a signed-in player by a non-empty id.
    public static string playerName = "";
    public static string HID = "";

    /// <summary>The account id: a credential, never shown or logged.</summary>
    public static string UID = "";
    public static string ReferralCode = "";
    public static ReferralState referralState = ReferralState.NotEntered;
    public static bool IsTestAccount;
    public static string? experimentGroup;
    public static string? countryCode;
    public static bool isLoggedInOnWeekend;

    public static bool isPlayerProfileSet;
    public static int battleCount;
    public static int battleLossCount;
    public static bool isArenaChanged;
    public static int cashedarena;
    public static int preXpLevel;
    public static bool isXpLevelUpgraded;
    public static bool hasDevToDevUserDataBeenSet;

    private static bool badName;
    private static int changeNameCount;

    /// <summary>Saved values of the signed-in account (deck, offline edits).</summary>
    public static ProfilePreferences AccountPrefs { get; set; } = ProfilePreferences.Account();

    /// <summary>Encrypted device-wide values (chosen skins).</summary>
    public static ProfilePreferences SecurePrefs { get; set; } = ProfilePreferences.Encrypted();

    /// <summary>Plain device-wide values.</summary>
    public static ProfilePreferences DevicePrefs { get; set; } = ProfilePreferences.Plain();

    public static ReferralState ReferralState
    {
        get => referralState;
        set => referralState = value;
    }

    public static bool BadName
    {
        get => badName;
        set => badName = value;
    }

    public static int ChangeNameCount
    {
        get => changeNameCount;
        set => changeNameCount = value;
    }

    /// <summary>
    /// The level of an experience amount on the ascending thresholds: 0 below the first, the number of
    /// thresholds at or above the last, otherwise i + 1 for the band threshold[i] ≤ amount &lt; threshold[i + 1].
    /// </summary>
    public static int GetXpLevel(int inExperience) => GetXpLevel(inExperience, InformationAsset.XpLevelArr);

    public static int GetXpLevel(int inExperience, IReadOnlyList<int> thresholds) => XpLevels.LevelOf(inExperience, thresholds);

    internal static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static DateTimeOffset Now => Clock.UtcNow;
}
