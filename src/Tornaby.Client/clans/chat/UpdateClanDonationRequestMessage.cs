namespace Tornaby.Client.Clans.Chat;

/// <summary>
/// A donation to the request with the same id; applied to it, never listed. <see cref="donationID"/> names the
/// donation itself, so a device moves its cards once; the hero, card and asker come with it for a device whose
/// list no longer holds the request.
/// </summary>
public sealed class UpdateClanDonationRequestMessage : ClanMessage
{
    public int donatedCount;
    public string donatorHid = "";
    public string? donationID;
    public string? donateeHid;
    public int heroID = -1;
    public int cardType = -1;
}
