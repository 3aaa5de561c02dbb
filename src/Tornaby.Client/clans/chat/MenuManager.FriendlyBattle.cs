using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core.Link;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The chat's friendly-battle request: an offer, its withdrawal, or taking a clan mate's offer.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// Sends the deck first, so the server holds the deck a friendly battle would play, then the action; the answer
    /// is read as a search's (a deck slot at fault is taken out). The battle starts with the server's "joinroom".
    /// </summary>
    public void SendClanBattleMessage(FriendlyBattleAction friendlyBattleAction, Action<bool>? response, string? sourceMsgID)
    {
        SendDeckAndChangedSkins(PlayerProfile.GetDeck());
        if (socketComponent is null)
        {
            response?.Invoke(false);
            return;
        }

        var request = new ClanMessageRequest("FriendlyBattle", sourceMsgID: string.IsNullOrEmpty(sourceMsgID) ? null : sourceMsgID, battleAction: friendlyBattleAction.ToString());
        socketComponent.Emit(Events.SendMsgToClan, WirePayload.Of(request), answer => PostToMenu(() => StartBattleResponse(answer, false, false, true, accepted =>
        {
            // Only a taken offer leads into a battle: an offer or its withdrawal keeps the loans' clock running.
            if (accepted && friendlyBattleAction != FriendlyBattleAction.Accept)
            {
                Tornaby.Client.Clans.Rental.RentTimer.Instance?.EnableCheking(true);
            }

            response?.Invoke(accepted);
        })));
    }
}
