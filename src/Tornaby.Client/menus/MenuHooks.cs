namespace Tornaby.Client.Menus;

/// <summary>
/// Ways out of the main page that belong to other features: each feature sets its own when it is built
/// into the game. An entry whose way is not set is not shown.
/// </summary>
public static class MenuHooks
{
    /// <summary>Shows the quest menu at a slot (-1: where it was).</summary>
    public static Action<int>? ShowQuests { get; set; }

    /// <summary>Fetches a battle log by id and plays its replay; it closes the menu's wait box when done.</summary>
    public static Action<string>? OpenReplay { get; set; }

    /// <summary>Opens the info page of a clan by id.</summary>
    public static Action<string>? OpenClanInfo { get; set; }

    public static Action? OpenSettings { get; set; }

    public static Action? OpenLeaderboard { get; set; }

    public static Action? OpenTv { get; set; }

    public static Action? OpenActivityLog { get; set; }

    public static Action? OpenSocialMedia { get; set; }

    public static Action? OpenOtherGames { get; set; }

    /// <summary>Puts the after-tutorial question for a friend's referral code.</summary>
    public static Action? AskForReferralCode { get; set; }

    /// <summary>What follows the referral question after the tutorial: the shop's first offer.</summary>
    public static Action? AfterReferralQuestion { get; set; }
}
