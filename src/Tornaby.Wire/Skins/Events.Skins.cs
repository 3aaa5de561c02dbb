/*
 * Skin event names, in camel case unlike the shop's lower-case "buyitems".
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string BuySkin = "buySkin";
    public const string BuySkinOffer = "buySkinOffer";
}
