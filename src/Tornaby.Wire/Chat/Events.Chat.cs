namespace Tornaby.Wire;

public static partial class Events
{
    /// <summary>A member says something in his clan: a chat line, or an elder's answer to a join request.</summary>
    public const string SendMsgToClan = "sendmsgtoclan";
}
