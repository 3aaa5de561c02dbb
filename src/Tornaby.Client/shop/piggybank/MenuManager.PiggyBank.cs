using Tornaby.Client.Shop;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

/// <summary>The piggy bank as the menu names it: its pop-up, made on first use, and its purchase for money.</summary>
public sealed partial class MenuManager
{
    private PiggyBankHandler? piggyBankHandler;

    public PiggyBankHandler GetPiggyBankHandler() =>
        piggyBankHandler is { } made && made.Exists() ? made : piggyBankHandler = PiggyBankHandler.Build();

    /// <summary>Whether the piggy bank's pop-up is up; none made yet counts as closed.</summary>
    public bool IsPiggyBankOpen => piggyBankHandler is { isOpen: true } open && open.Exists();

    /// <summary>Breaks the piggy bank for its level's price through the edition's store; its gems come with the server's confirmation.</summary>
    public void BuyAndUpgradePiggyBank()
    {
        if (isBuyingItem)
        {
            return;
        }

        Constants.Print(Core.DebugLevel.ciritical, "[MenuManager] BuyAndUpgradePiggyBank, piggyBankLevel:" + (PlayerProfile.piggyBank?.level ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        StorePurchases.BuyPiggyBank();
    }

    /// <summary>A confirmed piggy bank: the amount bought out is reported, its pop-up closes, the new bank replaces the old, and its gems wait in the rewards menu.</summary>
    private void ApplyPiggyBankConfirmed(Tornaby.Engine.Json.JSONObject data)
    {
        // The amount just bought out, read before the new bank replaces it.
        try
        {
            if (PlayerProfile.piggyBank is { enabled: true } broken)
            {
                Analytics.GameAnalytics.NewDesignEvent("Buy", broken.currentAmount);
            }
        }
        catch (Exception e)
        {
            Log.Error("OnSendPiggyBankEventFail : " + e.Message);
        }

        if (IsPiggyBankOpen)
        {
            piggyBankHandler!.OnClose();
        }

        if (data["piggyBank"] is { IsObject: true } bank)
        {
            PlayerProfile.piggyBank = PiggyBank.FromJson(bank);
            PiggyBankButtonHandler.Instance?.ResetIcon();
        }

        OnSetRewards(data);
    }
}
