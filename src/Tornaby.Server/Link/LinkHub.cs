namespace Tornaby.Server.Link;

/// <summary>The open links by the player who signed in on them; a player has one link, the newest.</summary>
public sealed class LinkHub
{
    private readonly Dictionary<string, LinkSession> byUid = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LinkSession> byHid = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
            {
                return byUid.Count;
            }
        }
    }

    /// <summary>Records the link as the player's and returns the link it replaces, if any.</summary>
    internal LinkSession? Claim(Player player, LinkSession link)
    {
        lock (gate)
        {
            var old = byUid.GetValueOrDefault(player.Uid);
            byUid[player.Uid] = link;
            byHid[player.Hid] = link;
            return old == link ? null : old;
        }
    }

    /// <summary>The player's open link, if any.</summary>
    public LinkSession? Of(string uid)
    {
        lock (gate)
        {
            return byUid.GetValueOrDefault(uid);
        }
    }

    /// <summary>The open link of the player with this public id, if any.</summary>
    public LinkSession? OfHid(string hid)
    {
        lock (gate)
        {
            return byHid.GetValueOrDefault(hid);
        }
    }

    internal void Release(Player player, LinkSession link)
    {
        lock (gate)
        {
            if (byUid.GetValueOrDefault(player.Uid) == link)
            {
                byUid.Remove(player.Uid);
            }

            if (byHid.GetValueOrDefault(player.Hid) == link)
            {
                byHid.Remove(player.Hid);
            }
        }
    }
}
