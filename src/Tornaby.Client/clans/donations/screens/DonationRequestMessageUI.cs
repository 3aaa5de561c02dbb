using System.Globalization;
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Rules;

namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>
/// A clan mate's request for cards as a chat row: who asks and how long it stands, the hero and ability, the cards
/// collected so far, the player's own count of that card, and the donate button while he may give one. A row he may
/// not give to shows no button, and a press anywhere on it says why.
/// </summary>
public sealed partial class DonationRequestMessageUI : Behaviour
{
    public RowViews Views { get; set; } = null!;

    public ClanDonationRequestMessage? clanDonationRequestMessage { get; private set; }

    /// <summary>The row's request view, made the first time the row shows a request.</summary>
    public static DonationRequestMessageUI For(ClanChatMessageBody row) =>
        row.Object.GetComponentInChildren<DonationRequestMessageUI>(includeInactive: true) ?? Build(row);

    /// <summary>Hides the request view of a row that shows another kind now.</summary>
    public static void HideIn(ClanChatMessageBody row) => row.Object.GetComponentInChildren<DonationRequestMessageUI>(includeInactive: true)?.Hide();

    public void SetData(ClanDonationRequestMessage data)
    {
        clanDonationRequestMessage = data;
        Show();
        var v = Views;
        var own = data.senderHid == PlayerProfile.HID;
        v.UserName.Value = Constants.FormatInputString(data.senderName);
        var gold = own ? PlayerProfile.HasVIPFeature : data.senderHasSubscribed;
        v.UserName.Color = gold ? Theme.TextGold : Engine.Rendering.Color.White;
        v.Role.Value = Constants.FormatString(TC.GetClanRole(data.senderRole));
        v.Time.Value = TimeText(data);

        var hero = (UnitName)data.heroID;
        var type = (CardType)data.cardType;
        var special = data.cardType == DonationLimits.SpecialCard;
        v.HeroName.Value = Texts.Format("KEY_Donation_Request_message_title", InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false));
        v.AbilityName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(hero, type, true, false, false));
        v.Bar.Value = data.totalCards <= 0 ? 0 : Math.Clamp((float)data.receivedCards / data.totalCards, 0f, 1f);
        v.Bar.Caption = Numbers(data.receivedCards, data.totalCards);
        if (v.Bar.Body is { } bar)
        {
            bar.Tone = special ? Tone.Violet : Tone.Green;
        }

        v.SpecialIcon.SetActive(special);
        v.CardIcon.Sprite = MenuHeroModel.AbilityIcon(hero, data.cardType + 1);
        v.CardFrame.Tone = special ? Tone.Violet : Tone.Green;
        var record = PlayerProfile.GetHero(hero, false);
        var next = type switch { CardType.ab1 => record.ab1CardsForNextLVL, CardType.ab2 => record.ab2CardsForNextLVL, _ => record.ab3CardsForNextLVL };
        v.OwnCount.Value = Numbers(PlayerProfile.GetCardBallance(hero, type), Math.Max(next, 0));

        var allowed = DonationRequests.Refusal(data) == DonationRefusal.None;
        v.Buttons.SetActive(allowed);
        v.Green.Object.SetActive(allowed && !special);
        v.Violet.Object.SetActive(allowed && special);
        v.Background.Interactable = !allowed;
    }

    /// <summary>The row's donate: one card, after the player's own check.</summary>
    public void OnDonateButtonClicked()
    {
        if (clanDonationRequestMessage is { } request)
        {
            Menus.MenuManager.Instance?.DonateToDonationRequest(1, request, null);
        }
    }

    public string GetDonatingError() => clanDonationRequestMessage is { } request ? DonationRequests.GetDonatingError(request) : "";

    public void Show() => Object.SetActive(true);

    public void Hide()
    {
        clanDonationRequestMessage = null;
        Object.SetActive(false);
    }

    // A request without a lifetime shows its age; one with a lifetime the time it has left, empty once it is over.
    private static string TimeText(ClanDonationRequestMessage data)
    {
        var since = (Clock.UtcNow - data.timeReceived).TotalSeconds;
        if (data.remainingTimeToDonateInSec < 0)
        {
            return Constants.FormatString(Utils.FormatElapsedTime(data.Age(Clock.UtcNow)));
        }

        var left = (int)(data.remainingTimeToDonateInSec - since);
        return left <= 0 ? "" : Constants.FormatString(Utils.SecondsToShortTime(left, onlyForDigits: false), LTR: true);
    }

    private static string Numbers(int value, int of) =>
        Constants.FormatString(value.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture), LTR: true);
}
