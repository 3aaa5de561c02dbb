using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>A small read-only ability card: the ability's icon, its name and its damage values at the hero's levels.</summary>
public sealed class NormalAbilityCard : Behaviour
{
    // Wide enough for three four-figure amounts, each by its icon.
    private const float Width = 300f;

    public Image abilityImage { get; set; } = null!;

    public Text abilityName { get; set; } = null!;

    public Text[] damageInfoTexts { get; set; } = [];

    public Actor? actor { get; private set; }

    /// <summary>The icon beside each amount, which says what the amount is.</summary>
    public Image[] amountIcons { get; set; } = [];

    public static NormalAbilityCard Build(int index, out SceneObject node)
    {
        var texts = new Text[3];
        var icons = new Image[3];
        var numbers = Ui.Row(Amount(0, texts, icons), Amount(1, texts, icons), Amount(2, texts, icons)).Spaced(Theme.Space.Tight);
        node = Ui.Card(Tone.Blue, Ui.Column(
                    UpgradeUi.Picture(out var icon, 150, 150),
                    Ui.Text(out var name, Theme.Type.Small).Width(Width - 20),
                    Ui.Well(numbers))
                .Spaced(Theme.Space.Tight)
                .Width(Width))
            .Named("AbilityCard" + index);
        // Long ability names take a second line rather than overflowing the card.
        name.Wrap = true;
        name.Alignment = TextAlign.Center;
        var card = node.AddComponent<NormalAbilityCard>();
        (card.abilityImage, card.abilityName, card.damageInfoTexts, card.amountIcons) = (icon, name, texts, icons);
        return card;
    }

    // An amount and its icon, hidden together when the amount is empty.
    private static SceneObject Amount(int index, Text[] texts, Image[] icons)
    {
        var picture = UpgradeUi.Picture(out icons[index], 30, 30);
        return Ui.Row(picture, Ui.Text(out texts[index], Theme.Type.Body).Fitted(64)).Spaced(2f).Named("Amount" + (index + 1));
    }

    /// <summary>Fills the card for one ability of the hero's model; without a model nothing changes.</summary>
    public void Init(Actor? hero, ActionType ability)
    {
        if (hero is null)
        {
            return;
        }

        actor = hero;
        abilityImage.Sprite = HudArt.AbilityIcon(hero, ability);
        abilityImage.Color = Color.White;
        abilityName.Value = HeroTexts.AbilityName(hero, ability);
        var values = hero.GetShownAmounts(ability);
        HudArt.ShowAmountKinds(amountIcons, hero.GetAmountKinds(ability));
        for (var i = 0; i < damageInfoTexts.Length; i++)
        {
            damageInfoTexts[i].Value = Constants.FormatString(UpgradeNumbers.Shown(i < values.Length ? values[i] : 0f), LTR: true);

            // An empty figure leaves no gap beside the others, and takes its icon with it.
            damageInfoTexts[i].Object.Parent!.SetActive(damageInfoTexts[i].Value.Length > 0);
        }
    }
}
