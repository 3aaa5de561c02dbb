using Tornaby.Wire;

namespace Tornaby.Client.Clans.Chat;

/// <summary>
/// One message of the clan chat as the server sent it. The sender fields are the server's, never the
/// device's; <see cref="elapsedTime"/> is the message's age in seconds when its batch was read.
/// </summary>
public class ClanMessage
{
    public ClanMsgType msgType;
    public string msgID = "";
    public long elapsedTime;
    public DateTimeOffset timeReceived;
    public string senderName = "";
    public bool senderHasSubscribed;
    public ClanRole senderRole;
    public string senderHid = "";

    /// <summary>The age now: the age at receipt plus the time since.</summary>
    public TimeSpan Age(DateTimeOffset now) => TimeSpan.FromSeconds(elapsedTime) + (now - timeReceived);
}
