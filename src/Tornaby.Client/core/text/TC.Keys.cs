/*
 * Names main-table rows as constants for GetUIString and HasUIString. Each value is the constant's
 * own name through nameof, so renaming a constant also changes the key it looks up, and the
 * table's row must be renamed with it. The match is by exact case, and a key without a row makes
 * GetUIString raise a fault and return "--".
 */
namespace Tornaby.Client.Core;

public static partial class TC
{
    /// <summary>
    /// GetUIString(KEY_BUY) looks up "KEY_BUY", or "EX_KEY_BUY" first in an Iran build.
    /// </summary>
    public const string KEY_BUY = nameof(KEY_BUY);
    public const string KEY_BUY_NOT_AVAILABLE = nameof(KEY_BUY_NOT_AVAILABLE);
    public const string KEY_BUY_SPECIAL_OFFER = nameof(KEY_BUY_SPECIAL_OFFER);
    public const string KEY_BUY_NEW_HERO = nameof(KEY_BUY_NEW_HERO);
    public const string KEY_SURRENDER = nameof(KEY_SURRENDER);
    public const string KEY_SHOP = nameof(KEY_SHOP);
    public const string KEY_CLAN = nameof(KEY_CLAN);
    public const string KEY_MYKET_ERROR = nameof(KEY_MYKET_ERROR);
    public const string KEY_CREDITS = nameof(KEY_CREDITS);
    public const string KEY_ADVANCED_SEARCH = nameof(KEY_ADVANCED_SEARCH);
    public const string KEY_TUTORIAL = nameof(KEY_TUTORIAL);
    public const string KEY_VALUE = nameof(KEY_VALUE);
    public const string KEY_CANCEL = nameof(KEY_CANCEL);
    public const string KEY_CHOOSE = nameof(KEY_CHOOSE);
    public const string KEY_WAIT_OPPONENT = nameof(KEY_WAIT_OPPONENT);
    public const string KEY_SETTINGS = nameof(KEY_SETTINGS);
    public const string KEY_CLAN_SETTINGS = nameof(KEY_CLAN_SETTINGS);
    public const string KEY_TODAY = nameof(KEY_TODAY);
    public const string KEY_KILL = nameof(KEY_KILL);
    public const string KEY_WEEK = nameof(KEY_WEEK);
    public const string KEY_HEROES = nameof(KEY_HEROES);
    public const string KEY_WEEKLY = nameof(KEY_WEEKLY);
}
