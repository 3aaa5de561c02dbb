namespace Tornaby.Server.Link;

/// <summary>
/// Who a signed-in link belongs to. <see cref="Uid"/> is the account's secret; it never leaves this
/// server except to its own device, and never goes into a log.
/// </summary>
public sealed record Player(string Uid, string Hid, string Name)
{
    public override string ToString() => $"player {Hid}";
}
