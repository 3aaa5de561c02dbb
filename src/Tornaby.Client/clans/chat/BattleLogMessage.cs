using Tornaby.Client.Menus.History;

namespace Tornaby.Client.Clans.Chat;

/// <summary>A played battle a member shared into the chat.</summary>
public sealed class BattleLogMessage : ClanMessage
{
    public BattleLog? battleLog;
    public string? shareMessage;
}
