namespace Tornaby.Client.Models;

/// <summary>A member's pass gift of gold for the clan; each member claims it once.</summary>
public sealed class BattlePassMessage : ClanMessage
{
    public int goldAmount;
    public List<string> claimedHids = [];

    /// <summary>Claimed by that player, or his own gift.</summary>
    public bool isClaimed(string hid) => senderHid == hid || claimedHids.Contains(hid);
}
