/*
 * Asks the player to confirm a league shop purchase, using one box that is refilled for each item.
 * ShowPopUp stores the item's id, section and purchase callback, fills the texts and the card, and
 * opens the frame. Cancel goes straight to ClosePopUp, while the buy button goes through
 * OnButtonClick, which turns off the report, closes, and then runs the callback. isOpen keeps a
 * second opening or closing from having an effect.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league shop's confirmation box: the item's large card, what it gives, a warning where one applies, and the
/// buy button. Closing it by cancel or the back key is reported; a confirm is not, and runs the card's purchase.
/// </summary>
public sealed class EventLeagueShopItemClaimConfirmationPopUp : Behaviour
{
    public PopupFrame frame { get; private set; } = null!;

    public EventLeagueReward reward { get; private set; } = null!;

    public Text descriptionText { get; private set; } = null!;

    public Text warningText { get; private set; } = null!;

    /// <summary>
    /// Run by the buy button only. It stays set after closing, until the next ShowPopUp replaces
    /// it.
    /// </summary>
    public Action? callback { get; private set; }

    /// <summary>
    /// True from each ShowPopUp on; OnButtonClick clears it so that ClosePopUp can tell a confirm
    /// from a cancel.
    /// </summary>
    public bool sendGAEvent { get; private set; }

    public bool isPremiumReward { get; private set; }

    public string itemId { get; private set; } = "";

    public bool isOpen { get; set; }

    public static EventLeagueShopItemClaimConfirmationPopUp Build(SceneObject parent)
    {
        // The premium flag given here is only a start value: ShowPopUp sets it for each item, so
        // one card serves both sections.
        var card = EventLeagueReward.Build(isPremium: false, isPopUp: true, "LeagueBoxCard");
        var body = Ui.Column(
                card.Object,
                Ui.Text(out var description, Theme.Type.Body).Width(720),
                Ui.Text(out var warning, Theme.Type.Body).Width(720),
                Ui.Button(Tone.Green, "KEY_BUY", out var buy, 360).Named("LeagueBoxBuy"))
            .Spaced(Theme.Space.Gap);
        description.Wrap = warning.Wrap = true;
        warning.Color = Constants.redColor;
        var popup = Ui.Popup("", out var frame, body, 860).Named("LeagueShopBox");
        popup.SetParent(parent, worldPositionStays: false);
        var box = popup.AddComponent<EventLeagueShopItemClaimConfirmationPopUp>();
        (box.frame, box.reward, box.descriptionText, box.warningText) = (frame, card, description, warning);
        buy.AddListener(box.OnButtonClick);
        // The close button and the cancel area are both optional, and both count as a cancel.
        frame.CloseButton?.AddListener(box.ClosePopUp);
        frame.CancelArea?.AddListener(box.ClosePopUp);
        return box;
    }

    public void ShowPopUp(EventLeagueRewardModel rewardData, string titleKey, Action confirmedAction, string id, bool premium, int itemIndex)
    {
        // While a box is up, another request is dropped, so the item on show and the callback
        // behind the buy button always belong together.
        if (isOpen)
        {
            return;
        }

        (itemId, isPremiumReward, callback, sendGAEvent) = (id, premium, confirmedAction, true);
        // The warning is null except for a skin or exclusive skin whose hero the player does not
        // own. A type with no description key gives an empty description, leaving just the shared
        // currency line after the line break.
        var (description, warning) = Describe(rewardData);
        descriptionText.Value = description + "\n" + Texts.Format("EVENT_SHOP_POPUP", LeagueTexts.Raw("CURRENCY"));
        // Set on every showing, so the warning of the item before does not stay under the next
        // one.
        warningText.Object.SetActive(warning is not null);
        warningText.Value = warning ?? "";
        frame.Title!.Value = LeagueTexts.Get(titleKey);
        reward.isPremiumPrize = premium;
        reward.itemIndex = itemIndex;
        reward.SetReward(rewardData, null);
        frame.SetTrigger("open");
        isOpen = true;
    }

    public void OnButtonClick()
    {
        // Order matters: ClosePopUp reads this flag, so it is cleared first. The callback comes
        // last, when isOpen is already false, so a ShowPopUp called from within it is not refused.
        sendGAEvent = false;
        ClosePopUp();
        callback?.Invoke();
    }

    public void ClosePopUp()
    {
        // A second close, such as a repeated cancel press during the closing animation, neither
        // replays the trigger nor reports again.
        if (!isOpen)
        {
            return;
        }

        frame.SetTrigger("close");
        isOpen = false;
        if (sendGAEvent)
        {
            MenuAnalytics.Event("eventLeague:purchase:closed");
            // For a premium item with the id "a7" the event ends in "closedByItem:premiumShop:a7".
            MenuAnalytics.Event("eventLeague:purchase:closedByItem:" + (isPremiumReward ? "premiumShop" : "normalShop") + ":" + itemId);
        }
    }

    // What the box says of each kind, and the warning a skin of a hero not owned brings.
    private static (string Description, string? Warning) Describe(EventLeagueRewardModel item) => item.type switch
    {
        EventReward.Gold => (Texts.Get("KEY_COINS_INFO_SHORT"), null),
        EventReward.Gem => (Texts.Get("KEY_GEM_DESCRIPTION"), null),
        EventReward.Chest => (Texts.Get(item.chestType switch
        {
            ChestType.Wooden => "KEY_Wooden_INFO_SHORT",
            ChestType.Silver => "KEY_Iron_INFO_SHORT",
            ChestType.Giant => "KEY_Giant_INFO_SHORT",
            ChestType.Magical => "KEY_Magical_INFO_SHORT",
            _ => "KEY_SuperMagical_INFO_SHORT",
        }), null),
        EventReward.HeroCard => (Texts.Get("KEY_HEROCARD_INFO"), null),
        EventReward.Ab1Card => (Texts.Get("KEY_ABILITY1_INFO"), null),
        EventReward.Ab2Card => (Texts.Get("KEY_ABILITY2_INFO"), null),
        EventReward.Ab3Card => (Texts.Get("KEY_ABILITY3_INFO"), null),
        EventReward.NewHero => (RoadArt.HeroName(item.heroId), null),
        EventReward.Skin => (Texts.Get("KEY_SKINOFFER_INFO"), SkinWarning(item)),
        EventReward.ExclusiveSkin => (Texts.Format("EXCLUSIVE_SKIN_DESCRIPTION", Progression.Skins.SkinManager.GetSkinName(item.skinId), LeagueTexts.Raw("EVENT_NAME")), SkinWarning(item)),
        _ => (LeagueRewardLooks.DescriptionKey(item.type) is { Length: > 0 } key ? Texts.Get(key) : "", null),
    };

    // A skin of a hero the player does not own yet: he learns it wears only once the hero is his.
    private static string? SkinWarning(EventLeagueRewardModel item) =>
        Progression.Skins.SkinManager.GetSKinInfo(item.skinId) is { } skin && !PlayerProfile.IsHeroCollected((UnitName)skin.heroID, false)
            ? Texts.Format("EVENT_SHOP_WARNING_HEROSKIN", RoadArt.HeroName((UnitName)skin.heroID))
            : null;
}
