using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>
/// The skin purchase pop-up: the hero alive in the skin, its name, its price (with the offer, the old price,
/// the discount and the offer's countdown) and Buy, which runs the caller's purchase and closes the pop-up.
/// Made once and reused; its rig is kept between openings.
/// </summary>
public sealed class SkinBuyPopupManager : Behaviour, IBackLayer
{
    /// <summary>Above the shop's pop-up, which may hold the card it opens from; below the gem pack and the message boxes.</summary>
    public const int SortingOrder = 55;

    private Routine? countdown;
    private Action? buyCallback;

    public SkinBuyPopupView View { get; set; } = null!;

    public bool isOpen { get; private set; }

    public SkinInfo? skinInfo { get; private set; }

    public ShopSkinOfferData? skinOffer { get; private set; }

    // It may stand over the shop's pop-up, so the back key closes it first.
    public int BackStep => BackSteps.ShopPopup - 1;

    public bool IsOpenForBack => isOpen;

    public static SkinBuyPopupManager Build() => SkinBuyPopupLayout.Build();

    /// <summary>The discount of an offer as the shop's cards show it: rounded to the nearest (45 on 80 shows 44).</summary>
    public static int Discount(int offerPrice, int price) =>
        price <= 0 ? 0 : (int)Math.Round(100.0 - (offerPrice * 100.0 / price), MidpointRounding.ToEven);

    public void ShowPopup(SkinInfo? skin, Action? buy, bool isOffer, int offerPrice)
    {
        if (skin is null)
        {
            return;
        }

        skinInfo = skin;
        View.Background.SetColors(skin.popUpLeftColor, skin.popUpRightColor);
        View.Background.ShowPicture(skin.bgLink);
        buyCallback = buy;
        View.Frame.SetTrigger("open");
        View.Preview.Allowed = true;
        View.Preview.ShowSkin(skin.skinID);
        var hero = (UnitName)skin.heroID;
        View.Frame.Title!.Value = SkinDeals.LookName(hero, skin);
        View.MainText.Value = Texts.Format("KEY_SKINPOPUP_TITLE", SkinDeals.RawHeroName(hero));
        View.OfferTag.SetActive(isOffer);
        View.OldPrice.Object.SetActive(isOffer);
        View.Timer.SetActive(isOffer);
        View.Buy.SetPrice(N(isOffer ? offerPrice : skin.price));
        if (isOffer)
        {
            View.Discount.Value = SaleText(Discount(offerPrice, skin.price));
            View.OldPrice.Value = N(skin.price);
            skinOffer = null;
            RestartCountdown();
        }
        else if (countdown is not null)
        {
            StopRoutine(countdown);
            countdown = null;
        }

        isOpen = true;
    }

    public void OnBuyClick()
    {
        var buy = buyCallback;
        ClosePopup();
        buy?.Invoke();
    }

    public void ClosePopup()
    {
        if (countdown is not null)
        {
            StopRoutine(countdown);
            countdown = null;
        }

        View.Preview.Allowed = false;
        View.Preview.Clear();
        if (isOpen)
        {
            View.Frame.SetTrigger("close");
        }

        isOpen = false;
    }

    public void CloseForBack() => ClosePopup();

    /// <summary>The shown offer's seconds less the 10 in which it can no longer be bought.</summary>
    public int GetRemainigTime() => ((skinOffer ??= PlayerProfile.shopSkinOffer)?.RemainingSeconds ?? 0) - 10;

    private void RestartCountdown()
    {
        if (countdown is not null)
        {
            StopRoutine(countdown);
        }

        countdown = StartRoutine(Counting());
    }

    // The last positive value stays on screen.
    private IEnumerator Counting()
    {
        while (true)
        {
            var left = GetRemainigTime();
            if (left <= 0)
            {
                yield break;
            }

            View.TimerText.Value = Constants.FormatString(Utils.SecondsToShortTime(left, false));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The percent taken off and the word for it ("25% off"), as one text.</summary>
    public static string SaleText(int percent) => Constants.FormatString(percent.ToString(CultureInfo.InvariantCulture) + "% " + Texts.Raw("SALE"));

    internal static string N(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
