namespace Tornaby.Client.Clans.Chat;

/// <summary>One member's share of a donation request.</summary>
public sealed class Donator
{
    public string hid = "";
    public int donatedCount;
}
