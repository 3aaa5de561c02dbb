/*
 * Names the pushes that bring a LinkResult, one for each outside account service.
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string LinkAccRes = "linkaccres";
    public const string GameCenterLinkRes = "gamecenterlinkres";
    public const string AppleSignInLinkRes = "applesigninlinkres";
    public const string BazaarLinkRes = "bazaarlinkres";
}
