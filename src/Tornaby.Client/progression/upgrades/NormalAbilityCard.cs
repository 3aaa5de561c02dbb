using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Upgrades;

/// <summary>A small read-only ability card: the ability's icon, its name and its damage values at the hero's levels.</summary>
public sealed class NormalAbilityCard : Behaviour
{
    public Image abilityImage { get; set; } = null!;

    public Text abilityName { get; set; } = null!;

    public Text[] damageInfoTexts { get; set; } = [];

    public Actor? actor { get; private set; }

    public static NormalAbilityCard Build(int index, out SceneObject node)
    {
        var texts = new Text[3];
        var numbers = Ui.Row(
                Ui.Text(out texts[0], Theme.Type.Body).Fitted(90),
                Ui.Text(out texts[1], Theme.Type.Body).Fitted(90),
                Ui.Text(out texts[2], Theme.Type.Body).Fitted(90))
            .Spaced(Theme.Space.Tight);
        node = Ui.Card(Tone.Blue, Ui.Column(
                    UpgradeUi.Picture(out var icon, 150, 150),
                    Ui.Text(out var name, Theme.Type.Small).Width(240),
                    Ui.Well(numbers))
                .Spaced(Theme.Space.Tight)
                .Width(260))
            .Named("AbilityCard" + index);
        // Long ability names take a second line rather than overflowing the card.
        name.Wrap = true;
        name.Alignment = TextAlign.Center;
        var card = node.AddComponent<NormalAbilityCard>();
        (card.abilityImage, card.abilityName, card.damageInfoTexts) = (icon, name, texts);
        return card;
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
        var values = hero.GetHUDDamageInfo(ability);
        for (var i = 0; i < damageInfoTexts.Length; i++)
        {
            damageInfoTexts[i].Value = Constants.FormatString(UpgradeNumbers.Shown(i < values.Length ? values[i] : 0f), LTR: true);

            // An empty figure leaves no gap beside the others.
            damageInfoTexts[i].Object.SetActive(damageInfoTexts[i].Value.Length > 0);
        }
    }
}
