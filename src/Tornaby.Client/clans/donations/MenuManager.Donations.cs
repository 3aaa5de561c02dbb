/*
 * Forwards the menu's two card-donation calls to the static DonationRequests, adding this
 * manager's Link; the callback passes through unchanged and runs only after the server has
 * answered ok.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Donations;
using Tornaby.Client.GameData;

namespace Tornaby.Client.Menus;

/// <summary>Card donations' requests; the work is <see cref="DonationRequests"/>'.</summary>
public sealed partial class MenuManager
{
    public void SendClanDonationRequestMessage(UnitName heroID, CardType type, Action? CB) =>
        DonationRequests.SendClanDonationRequestMessage(Link, heroID, type, CB);

    public void DonateToDonationRequest(int count, ClanDonationRequestMessage message, Action? CB) =>
        DonationRequests.DonateToDonationRequest(Link, count, message, CB);
}
