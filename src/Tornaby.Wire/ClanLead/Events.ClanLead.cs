namespace Tornaby.Wire;

public static partial class Events
{
    /// <summary>A co-leader or the leader writes to every member: the text reaches them among their news.</summary>
    public const string SendMessageToClanMembers = "sendMessageToClanMembers";
}
