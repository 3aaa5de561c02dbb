using Tornaby.Client.Core;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// Asks a player who just finished the tutorial for a friend's code. Editions without the referral
    /// programme, and players who already entered a code, go straight on to what follows the question.
    /// </summary>
    public void AskForReferralCode()
    {
        if (Constants.store == Store.CN_AppStore || PlayerProfile.referralState != ReferralState.NotEntered || MenuHooks.AskForReferralCode is not { } ask)
        {
            OnAskForReferralCodeClose();
            return;
        }

        ask();
    }

    /// <summary>The referral question closed, however it closed.</summary>
    public void OnAskForReferralCodeClose() => MenuHooks.AfterReferralQuestion?.Invoke();
}
