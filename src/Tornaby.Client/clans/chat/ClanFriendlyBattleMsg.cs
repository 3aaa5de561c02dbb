using Tornaby.Client.Menus.History;

namespace Tornaby.Client.Clans.Chat;

/// <summary>A friendly battle offered in the chat, through its states under one id.</summary>
public sealed class ClanFriendlyBattleMsg : ClanMessage
{
    public FriendlyBattleStatus battleStatus;
    public string? rivalHid;
    public string? rivalName;
    public string? rivalRole;
    public int senderBattleResult;
    public int rivalBattleResult;
    public BattleLog? battleLog;
    public string? shareMessage;
}
