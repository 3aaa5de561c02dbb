/*
 * Builds the battle button and keeps its boost row in step with the player's profile. Build makes
 * the nodes and hands them to the component, Start fetches the two boost records and subscribes to
 * the profile's events, and DecorateButton turns the records and the subscription into what is
 * seen. It runs on those events, and on each Update while a record is held. Renew then swaps a
 * record that is no longer active for the profile's current one, so the two record fields decide
 * whether the per-frame work goes on.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Buttons;

/// <summary>
/// The battle button of the main page. While a battle-gold or crown-rush boost runs (or the player is
/// subscribed) a row under the caption shows the multipliers, and the caption moves up to make room.
/// </summary>
public sealed class BattleMenuButton : Behaviour
{
    public const float Width = 560f;
    public const float Height = 210f;

    public SceneObject SubAdditionalGO { get; private set; } = null!;

    public SceneObject goldBoostObj { get; private set; } = null!;

    public Text goldMultiplierText { get; private set; } = null!;

    public SceneObject hatBoostObj { get; private set; } = null!;

    public Text hatMultiplierText { get; private set; } = null!;

    public SceneObject ButtonMainTextGO { get; private set; } = null!;

    public KitButton Button { get; private set; } = null!;

    /// <summary>
    /// Null when the profile gave no such record. A held record may already have expired, so ask
    /// PlayerProfile.isBoostItemActive before using its rate.
    /// </summary>
    public SpecialOfferBoostItem? goldBoostItem { get; private set; }

    public SpecialOfferBoostItem? rushboostItem { get; private set; }

    // The multipliers on show, so that an idle frame writes no text.
    private int shownGold = -1;
    private float shownHat = -1f;
    private Vector2 initialTextPosition;
    /// <summary>
    /// The caption's place while the boost row shows: 30 units above the initial one, worked out
    /// once in Build.
    /// </summary>
    private Vector2 secondaryTextPosition;

    public static BattleMenuButton Build(SceneObject parent)
    {
        var node = Ui.Box(Width, Height).Named("BattleButton").Pin(Spot.BottomRight, Theme.Space.Edge, Theme.Space.Edge);
        node.AddComponent<ButtonBody>().Tone = Tone.Gold;
        var button = node.AddComponent<KitButton>();
        var content = Ui.Box(Width, Height).Named("Content").Pin(Spot.Center);
        content.SetParent(node, worldPositionStays: false);
        var caption = Ui.Text(out _, Theme.Type.Hero, Texts.Get("KEY_BATTLE")).Fitted(Width - (2 * Theme.Space.Pad)).Pin(Spot.Center, 0, 6);
        caption.SetParent(content, worldPositionStays: false);
        var boosts = Ui.Row(
                Ui.Row(Ui.Icon(IconKind.Coin, 44), Ui.Text(out var gold, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("GoldBoost"),
                Ui.Row(Ui.Picture("menu/icon-trophy", 44, 44), Ui.Text(out var hat, Theme.Type.Body)).Spaced(Theme.Space.Tight).Named("HatBoost"))
            .Spaced(Theme.Space.Wide)
            .Named("Boosts")
            .Pin(Spot.Bottom, 0, 26)
            .Hidden();
        boosts.SetParent(content, worldPositionStays: false);
        button.Content = content.Rect;

        var battle = node.AddComponent<BattleMenuButton>();
        battle.Button = button;
        battle.ButtonMainTextGO = caption;
        battle.SubAdditionalGO = boosts;
        // Taken by position: the gold part must stay the first child of the row and the crown-rush
        // part the second.
        battle.goldBoostObj = boosts.GetChild(0);
        battle.goldMultiplierText = gold;
        battle.hatBoostObj = boosts.GetChild(1);
        battle.hatMultiplierText = hat;
        battle.initialTextPosition = caption.Rect.AnchoredPosition;
        battle.secondaryTextPosition = battle.initialTextPosition + new Vector2(0, 30);
        node.SetParent(parent, worldPositionStays: false);
        return battle;
    }

    protected override void Start()
    {
        goldBoostItem = PlayerProfile.GetBoostItem(BoostType.BattleGold);
        rushboostItem = PlayerProfile.GetBoostItem(BoostType.CrownRush);
        PlayerProfile.OnSubscriptionStateChangedEvent += DecorateButton;
        PlayerProfile.OnBoostItemAdded += OnBoostAdded;
        DecorateButton();
    }

    /// <summary>
    /// The profile's events are static and would go on holding and calling a destroyed button
    /// without this.
    /// </summary>
    protected override void OnDestroy()
    {
        PlayerProfile.OnSubscriptionStateChangedEvent -= DecorateButton;
        PlayerProfile.OnBoostItemAdded -= OnBoostAdded;
    }

    // Decorating every frame while a boost is held shows its expiry at once.
    protected override void Update()
    {
        if (goldBoostItem is not null || rushboostItem is not null)
        {
            DecorateButton();
        }
    }

    public void DecorateButton()
    {
        var gold = goldBoostItem is not null && PlayerProfile.isBoostItemActive(goldBoostItem);
        var rush = rushboostItem is not null && PlayerProfile.isBoostItemActive(rushboostItem);
        var subscribed = PlayerProfile.isSubscribed;
        // With nothing to show, the records are renewed before leaving; a replacement is judged on
        // the next Update.
        if (!gold && !subscribed && !rush)
        {
            Renew(gold, rush);
            SetBoostRow(false);
            return;
        }

        SetBoostRow(true);
        SetShown(goldBoostObj, gold || subscribed);
        if (gold || subscribed)
        {
            // A subscription adds 4 to the gold rate, and the cast drops any fraction of the
            // boost's own. A subscriber with a boost of 2 reads 6x, without one 4x; the boost
            // alone reads 2x.
            var rate = (subscribed ? 4 : 0) + (gold ? (int)goldBoostItem!.ActiveRate : 0);
            if (rate != shownGold)
            {
                shownGold = rate;
                goldMultiplierText.Value = Constants.LocalNumber(rate) + "x";
            }
        }

        SetShown(hatBoostObj, rush);
        // A subscription does not count here, only a running boost. The format keeps at most one
        // decimal: 1.5 gives 1.5x and 2 gives 2x.
        if (rush && rushboostItem!.ActiveRate != shownHat)
        {
            shownHat = rushboostItem.ActiveRate;
            hatMultiplierText.Value = Constants.LocalDigits(shownHat.ToString("0.#", CultureInfo.InvariantCulture)) + "x";
        }

        // Comes last because the lines above read the rates of the very records that were checked
        // as active.
        Renew(gold, rush);
    }

    // An expired record gives way to the player's current one of its kind.
    private void Renew(bool goldActive, bool rushActive)
    {
        // A null record is left alone. If the profile returns null, the field stays null until
        // OnBoostAdded fills it.
        if (!goldActive && goldBoostItem is not null)
        {
            goldBoostItem = PlayerProfile.GetBoostItem(BoostType.BattleGold);
        }

        if (!rushActive && rushboostItem is not null)
        {
            rushboostItem = PlayerProfile.GetBoostItem(BoostType.CrownRush);
        }
    }

    private void SetBoostRow(bool shown)
    {
        SetShown(SubAdditionalGO, shown);
        ButtonMainTextGO.Rect.AnchoredPosition = shown ? secondaryTextPosition : initialTextPosition;
    }

    private static void SetShown(SceneObject node, bool shown)
    {
        // Touches the node only on a change, as this runs every frame while a record is held.
        if (node.ActiveSelf != shown)
        {
            node.SetActive(shown);
        }
    }

    /// <summary>
    /// Takes only the kind from the added item and asks the profile for the record to hold. Other
    /// kinds leave the button as it is.
    /// </summary>
    private void OnBoostAdded(SpecialOfferBoostItem item)
    {
        if (item.boostType == BoostType.BattleGold)
        {
            goldBoostItem = PlayerProfile.GetBoostItem(BoostType.BattleGold);
        }
        else if (item.boostType == BoostType.CrownRush)
        {
            rushboostItem = PlayerProfile.GetBoostItem(BoostType.CrownRush);
        }
        else
        {
            return;
        }

        DecorateButton();
    }
}
