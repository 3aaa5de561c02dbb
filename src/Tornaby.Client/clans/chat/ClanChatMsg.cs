namespace Tornaby.Client.Clans.Chat;

/// <summary>A line of chat; consecutive lines of one sender are merged into one message.</summary>
public sealed class ClanChatMsg : ClanMessage
{
    public string content = "";
}
