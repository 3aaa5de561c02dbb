using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// One advertisement of the clan's rent list: the hero, its level, the owner and his role, the advert's age and the
/// price the player would pay (gold-lit for a hero the player lacks); a tap opens the borrow popup or says why not.
/// </summary>
public sealed class RentListItemUI : Behaviour
{
    public const float Width = 555f;
    private const float ColumnWidth = 365f;

    public static SceneObject Build(RentAdHero advert, BorrowMessagePopUp popup)
    {
        var card = Ui.Card(Tone.Green, Ui.Row(
                RentLooks.Portrait(out var face, 110),
                Ui.Column(
                        Ui.Text(out var name, Theme.Type.Body).Fitted(ColumnWidth),
                        Ui.Bar(out var bar, ColumnWidth - 30, Tone.Blue, 30),
                        Ui.Row(Ui.Text(out var owner, Theme.Type.Small).Fitted(210), Ui.Text(out var role, Theme.Type.Small).Fitted(145)).Spaced(Theme.Space.Tight),
                        Ui.Row(Ui.Text(out var age, Theme.Type.Small).Fitted(215), Ui.Icon(IconKind.Coin, 34), Ui.Text(out var price, Theme.Type.Small).Fitted(90))
                            .Spaced(Theme.Space.Tight))
                    .Spaced(Theme.Space.Tight))
            .Spaced(Theme.Space.Gap)).Named("RentAdvert " + (UnitName)advert.hero.heroId).Width(Width);
        role.Color = Theme.TextMuted;
        age.Color = Theme.TextMuted;
        var button = card.AddComponent<KitButton>();
        RentLooks.ShowHero(advert.hero, face, name, bar);
        age.Value = Constants.FormatString(Utils.SecondsToDateElapsed(advert.secondsElapsed, advert.receivedDate.LocalDateTime));
        price.Value = RentLooks.Number(advert.rentCost);
        owner.RichText = false;
        owner.Value = Constants.FormatInputString(advert.ownerName ?? "");
        if (PlayerProfile.GetClanMembersByHid(advert.ownerHid ?? "") is { } member)
        {
            owner.Value = Constants.FormatInputString(member.memberName ?? "");
            role.Value = Constants.FormatString(TC.GetClanRole(member.clanRole));
        }

        // A hero the player lacks costs more, and its price glows gold.
        var owned = PlayerProfile.IsHeroCollected((UnitName)advert.hero.heroId, false);
        price.Color = owned ? Theme.Text : Theme.TextGold;
        card.GetComponent<PanelBody>()!.Tone = advert.ownerHid == PlayerProfile.HID ? Tone.Blue : owned ? Tone.Green : Tone.Gold;
        button.AddListener(() => OnTapped(advert, popup));
        return card;
    }

    /// <summary>The refusal text for borrowing the advertisement, or empty text when the popup may open.</summary>
    public static string CanBorrowHero(RentAdHero advert) => RentalModel.CanBorrowHero(advert);

    private static void OnTapped(RentAdHero advert, BorrowMessagePopUp popup)
    {
        var refusal = CanBorrowHero(advert);
        if (refusal.Length == 0)
        {
            popup.Init(advert);
            return;
        }

        MenuManager.Instance?.Toast(Texts.Get(refusal), Constants.redColor);
    }
}
