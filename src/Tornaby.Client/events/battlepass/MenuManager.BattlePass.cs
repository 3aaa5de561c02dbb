/*
 * Opens the pass page and hands its requests to PassClaims and PassRequests, which ask the server
 * and update PlayerProfile. Calls that may need toasts, popups or page changes pass this menu
 * along; those for the next season and the history pass only socketComponent. A ticket's
 * activation is answered by a push, so ListenForPass has to run before that answer can be handled.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Progression.Panel;
using Tornaby.Client.Screens;
using Tornaby.Engine.Core;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The pass's ways in and its requests, forwarded to the pass's own classes.</summary>
public sealed partial class MenuManager
{
    public void OpenBattlePass()
    {
        // Without a season the page is not even asked for, and the panel opens only once Show
        // succeeds.
        if (PlayerProfile.battlePass is not null && Show(MenuState.BattlePass))
        {
            BattlePassPanel.Find()?.OpenPanel();
        }
    }

    /// <summary>From the inventory to the pass.</summary>
    public void ShortCutToBattlePass()
    {
        World.FindFirst<InventoryManager>()?.OnBackButtonClick(false);
        OpenBattlePass();
    }

    public void StartClaimBattlePassReward(BattlePassItem item, bool isNormalReward) => PassClaims.Start(this, item, isNormalReward);

    /// <summary>
    /// done hears false at once when gems are short or another pass request is pending, otherwise
    /// the server's ok.
    /// </summary>
    public void SkipBattlePassLevel(Action<bool>? done = null) => PassRequests.Skip(this, done);

    public void ActivateBattlePassWithTicket() => PassRequests.ActivateWithTicket(this);

    /// <summary>The purchase celebration of the pass, bought with money or opened by a ticket.</summary>
    public void OnBattlePassBoughtAnim() => Shop.Subscription.SubscriptionPurchasedAnim.ShowPass();

    public void GetNewBattlePass() => PassRequests.GetNewBattlePass(socketComponent);

    public void ClaimBattlePassBankGold(BattlePassClaimableGoldBank goldBank, System.Numerics.Vector2 goldPos) => PassRequests.ClaimBankGold(this, goldBank, goldPos);

    public void GetBattlePassHistory() => PassRequests.GetHistory(socketComponent);

    public void ClaimHistoryRewards(string battlePassId) => PassRequests.ClaimHistoryRewards(this, battlePassId);

    public void ClaimBattlePassClanReward(BattlePassMessage battlePassMessage, Action<bool> cb) => PassRequests.ClaimClanGift(this, battlePassMessage, cb);

    private void ListenForPass() => Listen(Pushes.ActivateBattlePassResponse, data => PassRequests.OnActivateBattlePassResponse(this, data));
}
