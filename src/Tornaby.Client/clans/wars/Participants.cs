using Tornaby.Wire;

namespace Tornaby.Client.Clans.Wars;

/// <summary>One member's part in a war day: his results, the battles left and whether he was asked or has left.</summary>
public sealed record Participants
{
    public string uid = "";
    public string hid = "";
    public string name = "";
    public ClanRole? clanRole;
    public List<BattleResult> battleResults = [];
    public int remainingBattles;
    public int totalBattles;
    public bool recievedNotificationFromLeader;
    public bool hasLeft;
}
