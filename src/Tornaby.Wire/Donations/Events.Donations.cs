namespace Tornaby.Wire;

public static partial class Events
{
    /// <summary>A member gives cards to a clan mate's request: "count" cards to the request "msgID" of "donateeHid".</summary>
    public const string DonateCards = "donateCards";
}
