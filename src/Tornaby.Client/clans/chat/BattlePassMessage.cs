namespace Tornaby.Client.Clans.Chat;

/// <summary>
/// The clan chat's gift message of a clan mate who bought the pass: the gold each other member takes once, and
/// the public ids of those who took theirs.
/// </summary>
public sealed class BattlePassMessage : ClanMessage
{
    public int goldAmount;
    public List<string> claimedHids = [];

    /// <summary>Taken by that player already, or his own gift, which he never takes.</summary>
    public bool isClaimed(string? hid) => senderHid == hid || claimedHids.Contains(hid ?? "");

    public void AddClaimed(string hid) => claimedHids.Add(hid);
}
