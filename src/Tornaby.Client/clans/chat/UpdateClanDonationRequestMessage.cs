namespace Tornaby.Client.Clans.Chat;

/// <summary>A donation to the request with the same id; applied to it, never listed.</summary>
public sealed class UpdateClanDonationRequestMessage : ClanMessage
{
    public int donatedCount;
    public string donatorHid = "";
}
