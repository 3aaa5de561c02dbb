/*
 * Builds one upgrade card and redraws it from a hero's record. Build lays out the nodes, attaches
 * the component, hands it the parts that change and wires the button to the caller's callback.
 * Show then rewrites those parts on each call and spends nothing itself. Build must come first,
 * because the part references are null until it fills them.
 */
using System.Globalization;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Rules;

namespace Tornaby.Client.Upgrades;

/// <summary>
/// One card of the upgrade panel (the hero card or an ability card): its picture, level, held cards
/// against those the next level needs, and the Upgrade button with the gold price. A boosted level shows
/// in green beside the own one.
/// </summary>
public sealed class UpgradeCardView : Behaviour
{
    public const float Width = 290f;

    public CardType Kind { get; private set; }

    public Image Picture { get; private set; } = null!;

    public Text Title { get; private set; } = null!;

    public Text Level { get; private set; } = null!;

    public Text BoostedLevel { get; private set; } = null!;

    public ProgressBar Cards { get; private set; } = null!;

    public KitButton Upgrade { get; private set; } = null!;

    public Text Price { get; private set; } = null!;

    /// <summary>
    /// Set by Show alone, so it reflects the record last shown and holds the enum's default before
    /// that.
    /// </summary>
    public UpgradeState State { get; private set; }

    public static UpgradeCardView Build(CardType kind, Action<CardType> upgrade)
    {
        var node = Ui.Card(kind == CardType.hero ? Tone.Gold : Tone.Blue, Ui.Column(
                    Ui.Text(out var name, Theme.Type.Small).Fitted(Width - 30),
                    Ui.Row(
                        UpgradeUi.Picture(out var picture, 100, 100),
                        Ui.Column(
                            Ui.Text(out var level, Theme.Type.Body),
                            Ui.Text(out var boosted, UpgradeUi.GainStyle)).Spaced(0)).Spaced(Theme.Space.Gap),
                    Ui.Bar(out var cards, Width - 40, Tone.Green, 36),
                    Ui.Row(Ui.Icon(IconKind.Coin, 40), Ui.Text(out var price, Theme.Type.Body)).Spaced(Theme.Space.Tight),
                    Ui.Button(Tone.Green, "KEY_UPGRADE", out var button, Width - 40).Named("Upgrade " + kind))
                .Spaced(Theme.Space.Tight)
                .Width(Width))
            .Named("UpgradeCard " + kind);
        var view = node.AddComponent<UpgradeCardView>();
        (view.Kind, view.Picture, view.Title, view.Level, view.BoostedLevel, view.Cards, view.Upgrade, view.Price) = (kind, picture, name, level, boosted, cards, button, price);
        // Attached once here; Show changes only the button's tone and visibility, so the callback
        // receives the kind whatever State is.
        button.AddListener(() => upgrade(kind));
        return view;
    }

    /// <summary>Shows the owned card; <paramref name="boosted"/> is the boost's record of the hero, shown in green where higher.</summary>
    public void Show(Hero own, Hero? boosted, Actor? model)
    {
        var card = PlayerProfile.CardOf(own, Kind);
        State = PlayerProfile.GetUpgradeStateActorOrAbility(Kind, own.unitName, own);
        // The hero kind is caught first, so only ability kinds index the Abilities table. Without
        // a model, an ability card falls back to the hero's portrait.
        Picture.Sprite = Kind == CardType.hero || model is null ? Portrait(own.unitName) : HudArt.AbilityIcon(model, HeroTexts.Abilities[(int)Kind]);
        // A missing portrait gives a null sprite, and the clear colour then hides the slot.
        Picture.Color = Picture.Sprite is null ? Color.Clear : Color.White;
        Title.Value = Menus.MenuManager.CardName(own.unitName, Kind);
        Level.Value = UpgradeUi.LevelText(card.Level);
        // Without a boost this equals the own level, so the green text stays empty and hidden. Own
        // 3 with boosted 5 shows 5.
        var raised = boosted is { } b ? PlayerProfile.CardOf(b, Kind).Level : card.Level;
        BoostedLevel.Value = raised > card.Level ? Constants.FormatString(Number(raised), LTR: true) : "";
        BoostedLevel.Object.SetActive(raised > card.Level);

        var atMax = State == UpgradeState.MaxLevel;
        var needed = card.Next.Cards;
        // The needed <= 0 test prevents a division by zero. Holding 5 of 20 fills 0.25; 30 of 20
        // is clamped to 1, while the caption still reads 30/20.
        Cards.Value = atMax || needed <= 0 ? 1f : Math.Clamp(card.Held / (float)needed, 0f, 1f);
        Cards.Caption = atMax ? Texts.Get("KEY_MAX_LEVEL") : Constants.FormatString(Number(card.Held) + "/" + Number(needed), LTR: true);
        if (Cards.Body is { } bar)
        {
            bar.Tone = card.Held >= needed || atMax ? Tone.Green : Tone.Blue;
        }

        Upgrade.Object.SetActive(State != UpgradeState.NotCollected && !atMax);
        // Low gold keeps the button green, and the red price below marks the shortage.
        Upgrade.Tone = State is UpgradeState.CanUpgrade or UpgradeState.LowGold ? Tone.Green : Tone.Grey;
        Price.Value = Constants.FormatString(Number(card.Next.Gold), LTR: true);
        Price.Color = State == UpgradeState.LowGold ? Theme.TextRed : Theme.Text;
        // The parent is the row Build made for coin and price, so hiding it removes both; moving
        // the text elsewhere would hide the wrong node.
        Price.Object.Parent!.SetActive(State != UpgradeState.NotCollected && !atMax);
    }

    private static Sprite? Portrait(UnitName hero)
    {
        var name = "heroes/" + hero + "/portrait";
        return Art.Has(name) ? Art.Get(name) : null;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
