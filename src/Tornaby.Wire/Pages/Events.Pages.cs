/*
 * Adds the names of the page requests, in lower case on the wire except the last, which is camel
 * case.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string LoadStat = "loadstat";
    public const string LoadNews = "loadnews";
    public const string FetchReferralInfo = "fetchreferralinfo";
    public const string SubmitReferral = "submitreferral";
    public const string MakeReport = "makereport";
    public const string SubmitRedeemCode = "submitredeemcode";
    public const string ChangeNameReq = "changeNameReq";
}
