/*
 * Builds main-table keys from enum values, numbers and server strings by adding a fixed prefix,
 * then reads the text through GetUIString. A key without a row therefore raises a fault and shows
 * "--". Keys match by exact case, so each builder's casing must agree with the table's rows.
 */
namespace Tornaby.Client.Core;

public static partial class TC
{
    /// <summary>
    /// The enum member's own spelling ends the key, so renaming a member breaks its lookup.
    /// </summary>
    public static string GetChestName(Enum type) => GetUIString("KEY_CHEST_" + type);

    public static string GetSubmitReferralErrorMessage(Enum error) => GetUIString("REFERRAL_ERROR_" + Upper(error));

    public static string GetRewardTitle(Enum reason) => GetUIString("REWARD_" + Upper(reason));

    public static string GetArenaName(int index) => GetUIString("ARENA_" + Number(index));

    public static string GetClanRole(Enum role) => GetClanRole(role.ToString());

    /// <summary>The role as the server names it.</summary>
    public static string GetClanRole(string role) => GetUIString("CLAN_ROLE_" + role.ToUpperInvariant());

    public static string GetClanJoinType(Enum joinType) => GetClanJoinType(joinType.ToString());

    public static string GetClanJoinType(string joinType) => GetUIString("CLAN_JOIN_TYPE_" + joinType.ToUpperInvariant());

    public static string GetClanLocation(string location) => GetUIString("CLAN_LOC_" + location.ToUpperInvariant());

    /// <summary>
    /// The warning keeps its case, as in HasClanWarnMsg, so both test the same key.
    /// </summary>
    public static string GetClanWarnMsg(string warn) => GetUIString("CLAN_WARN_" + warn);

    /// <summary>Whether the server's warning has a text; the clan screens show only those.</summary>
    public static bool HasClanWarnMsg(string warn) => UI_TEXTS.ContainsKey("CLAN_WARN_" + warn);

    public static string GetBattleModeName(Enum battleMode) => GetUIString("KEY_MODE_" + battleMode);

    public static string GetLeague(Enum league) => GetUIString("KEY_ClanWar_" + league + "League");

    /// <summary>
    /// Invariant casing keeps keys stable: Turkish rules would turn "i" into "İ" and miss the row.
    /// </summary>
    private static string Upper(Enum value) => value.ToString().ToUpperInvariant();

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
