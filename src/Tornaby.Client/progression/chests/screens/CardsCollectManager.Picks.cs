using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>The picks: a press turns a dealt card while one is left; one more is bought for gems.</summary>
public sealed partial class CardsCollectManager
{
    /// <summary>A touch on the page beside its cards and buttons: before the server's answer it says that it waits, after it skips the show.</summary>
    public void Touched()
    {
        if (phase != Phase.Idle && !answered)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_WAITING_FOR_SERVER"), Color.White);
            return;
        }

        Skip();
    }

    /// <summary>A press on a dealt card: turns it when a pick is left, else says there is none; before the server's answer it says that it waits.</summary>
    public void Pick(int index)
    {
        if (phase != Phase.Idle && !answered)
        {
            // The server has not said what the cards are yet: the press only says so.
            MenuManager.Instance?.Toast(Texts.Get("KEY_WAITING_FOR_SERVER"), Color.White);
            return;
        }

        if (phase != Phase.Picking || replaying || index >= dealt)
        {
            return;
        }

        if (cards[index].Turned)
        {
            if (cards[index] == videoCard)
            {
                OfferVideo();
            }

            return;
        }

        if (usedPicks >= picks || PlayerProfile.chestcards.Count == 0)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_CHEST_NO_PICKS"), Color.White);
            return;
        }

        if (!TryTurnVideoCard(cards[index]))
        {
            TurnCard(cards[index], false);
        }
    }

    /// <summary>Gems for the next extra pick; 0 when none is for sale.</summary>
    public int ExtraPickPrice() =>
        !answered || replaying || usedPicks < picks || PlayerProfile.chestcards.Count == 0 || usedPicks >= dealt ? 0
            : PlayerProfile.ExtraPickPrice(chestType, costMultiplier, picks - boughtPicks, boughtPicks, dealt);

    /// <summary>The extra-pick button: short of gems, a toast; else a box that names the price before it is paid.</summary>
    public void AskExtraPick()
    {
        var price = AffordablePickPrice();
        if (price <= 0)
        {
            return;
        }

        var box = MenuManager.Instance?.popupMessage ?? World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        box.ShowMessage(Texts.Get("KEY_BUY_PICK"), Texts.Get("KEY_BUY_PICK_BY_GEM"), "", ChestLooks.Number(price), false, IconKind.Gem, null, BuyExtraPick,
            secButtonInfo: Texts.Get("KEY_CANCEL"), secButtonRed: true);
    }

    /// <summary>Buys exactly one more pick; short of gems, a toast.</summary>
    public void BuyExtraPick()
    {
        var price = AffordablePickPrice();
        if (price <= 0)
        {
            return;
        }

        if (ProfileActions.BuyExtraPick(price))
        {
            picks++;
            boughtPicks++;
            Play("coin");
            RefreshBar();
        }
    }

    // The next pick's price when one is for sale and the player has the gems; short of them, a toast and 0.
    private int AffordablePickPrice()
    {
        var price = ExtraPickPrice();
        if (price > 0 && PlayerProfile.gem < price)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_NOT_ENOUGH_GEM"), Color.White);
            return 0;
        }

        return price;
    }
}
