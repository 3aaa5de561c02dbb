using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Rules;

namespace Tornaby.Client.Deck;

/// <summary>What the hero and ability cards share: the card's look, its upgrade state and its boosted levels.</summary>
public static class CardLook
{
    public const float Width = 190f;
    public const float Height = 320f;

    /// <summary>Where the line under the level (mana, health) starts: clear of the upgrade button below it.</summary>
    public const float ExtraTop = 180f;

    /// <summary>A card's face: icon on top, level, fragments bar with its count, an upgrade button in the bar's place and the mark.</summary>
    public static SceneObject Face(string name, out CardParts parts)
    {
        var node = Ui.Box(Width, Height).Named(name);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Blue;
        body.CornerRadius = Theme.Radius.Well;
        var button = node.AddComponent<KitButton>();
        button.GreysWhenDisabled = false;
        var icon = Ui.Picture("heroes/Changiz/portrait", Width - 40, 120).Named("Icon").Pin(Spot.Top, 0, 14);
        icon.SetParent(node, worldPositionStays: false);
        var level = Ui.Text(out var levelText, Theme.Type.Body).Fitted(Width - 24).Named("Level").Pin(Spot.Top, 0, 134);
        level.SetParent(node, worldPositionStays: false);
        var bar = Ui.Bar(out var progress, Width - 26, Tone.Blue, 40f).Named("Fragments").Pin(Spot.Bottom, 0, 22);
        bar.SetParent(node, worldPositionStays: false);
        var upgrade = Ui.Box(Width - 20, 96f).Named("UpgradeButton").Pin(Spot.Bottom, 0, 6);
        upgrade.AddComponent<ButtonBody>().Tone = Tone.Green;
        var upgradeButton = upgrade.AddComponent<KitButton>();

        // The cards it spends over the gold it costs, with air between them: red gold while the purse is short.
        var count = Ui.Text(out var countText, Theme.Type.Small).Fitted(Width - 44).Named("Count").Pin(Spot.Top, 0, 4);
        count.SetParent(upgrade, worldPositionStays: false);
        var price = Ui.Row(Ui.Icon(IconKind.Coin, 36f), Ui.Text(out var priceText, Theme.Type.Body).Fitted(Width - 90)).Spaced(6f).Named("Price").Pin(Spot.Bottom, 0, 6 + Theme.Space.Lip);
        price.SetParent(upgrade, worldPositionStays: false);
        upgradeButton.Label = priceText;
        upgrade.SetParent(node, worldPositionStays: false);
        var mana = Ui.Text(out var manaText, Theme.Type.Small).Fitted(Width - 24).Named("Extra").Pin(Spot.Top, 0, ExtraTop);
        mana.SetParent(node, worldPositionStays: false);
        var mark = Ui.Picture("deck/up", 50, 50).Named("UpgradeMark").Pin(Spot.TopRight, -8, 8);
        mark.SetParent(node, worldPositionStays: false);
        parts = new CardParts(body, button, icon.GetComponent<Image>()!, levelText, progress, upgradeButton, countText, manaText, mark);
        return node;
    }

    public static bool Upgradable(UpgradeState state) => state is UpgradeState.LowGold or UpgradeState.CanUpgrade;

    /// <summary>The boosted hero's cards while the player looks at its boosted levels.</summary>
    public static bool BoostShown(DeckManager deck, UnitName hero) =>
        deck.isBoostedHeroSelected && PlayerProfile.boostedHero is { } boosted && boosted.heroId == (int)hero;

    /// <summary>The boost condition in full: also owned and not rented out.</summary>
    public static bool Boosted(DeckManager deck, UnitName hero) =>
        BoostShown(deck, hero) && PlayerProfile.IsHeroCollected(hero, false) && !PlayerProfile.IsBorrowed((int)hero) && !PlayerProfile.IsRented((int)hero);

    public static bool HeldBack(UnitName hero) => PlayerProfile.IsRented((int)hero) || PlayerProfile.IsBorrowed((int)hero);

    /// <summary>
    /// The card's bar or button: hidden for a boosted view or a hero not fully the player's, the button
    /// for an upgradable card (ready when it can be paid, grey while it waits for the hero's level, so a full
    /// card says why it does not go up when pressed), else the bar.
    /// </summary>
    public static string BarTrigger(DeckManager deck, UnitName hero, UpgradeState state, bool gemsCover, bool isHeroCard)
    {
        if (BoostShown(deck, hero) || !PlayerProfile.IsHeroCollected(hero, true) || HeldBack(hero))
        {
            return "Hide";
        }

        if (state == UpgradeState.CanUpgrade)
        {
            return "ShowButtonReady";
        }

        if (state == UpgradeState.LowGold)
        {
            return !isHeroCard && gemsCover ? "ShowButtonReady" : "ShowButton";
        }

        if (state == UpgradeState.LowHeroLevel)
        {
            return "ShowButton";
        }

        return "ShowProgressBar";
    }

    public static void ShowBar(CardParts parts, string trigger, UpgradeState state)
    {
        parts.Bar.Object.SetActive(trigger == "ShowProgressBar");
        parts.Upgrade.Object.SetActive(trigger is "ShowButton" or "ShowButtonReady");
        parts.Upgrade.Tone = trigger == "ShowButtonReady" ? Tone.Green : state == UpgradeState.LowHeroLevel ? Tone.Grey : Tone.Gold;
        if (parts.Upgrade.Label is { } label)
        {
            label.Color = state == UpgradeState.LowGold ? Theme.TextRed : Theme.Text;
        }
    }

    /// <summary>The upgrade button shows the card's count and the gold the upgrade costs, that in red while the gold is short.</summary>
    public static void CountOnButton(CardParts parts, int gold)
    {
        parts.UpgradeCount.Value = parts.Bar.Caption;
        if (parts.Upgrade.Label is { } label)
        {
            label.Value = Number(gold);
        }
    }

    /// <summary>
    /// The card's count row: its level ("*" at the top level, green when the boost lends a higher one, "not
    /// found" for a hero the player lacks) over the fragments held against the next level's need.
    /// </summary>
    public static void ShowCount(CardParts parts, CardType card, UnitName hero, int level, bool lent, int held, int needed)
    {
        if (level < MaxLevel(card))
        {
            parts.Bar.Caption = Number(held) + "/" + Number(needed);
            parts.Bar.Value = DeckRules.Fill(held, needed);
            parts.Level.Value = Texts.Then("KEY_LEVEL", " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            parts.Bar.Caption = Number(held);
            parts.Bar.Value = 1f;
            parts.Level.Value = "*";
        }

        if (!PlayerProfile.IsHeroCollected(hero, true))
        {
            (parts.Level.Value, lent) = (Texts.Get("KEY_NOT_FOUND"), false);
        }

        parts.Level.Color = lent ? Constants.greenColor_Menu : Theme.Text;
        parts.Bar.Body!.Tone = parts.Bar.Value >= 1f ? Tone.Green : Tone.Blue;
    }

    /// <summary>A whole number as the cards show it, in the language's digits.</summary>
    public static string Number(int value) => Constants.FormatString(value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static int MaxLevel(CardType card) => InformationAsset.Instance.GetCardMaxLevel(card);

    public static void PlayUpgradeSound() => UISound.PlayOnce(SoundBank.Default.Find("level_up"));
}

/// <summary>The pieces of one card's face.</summary>
public sealed record CardParts(ButtonBody Body, KitButton Press, Image Icon, Text Level, ProgressBar Bar, KitButton Upgrade, Text UpgradeCount, Text Extra, SceneObject Mark);
