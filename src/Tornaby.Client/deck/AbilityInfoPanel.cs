/*
 * Builds the ability details as one tree of texts and icons and keeps references to the parts that
 * change. Build makes the tree first and attaches the component last, handing it the texts
 * gathered on the way. The panel picks no ability and refreshes nothing by itself; its public
 * fields are there for its holder to write into. DeckCards makes one panel and passes it to its
 * three ability cards, so they share what it shows.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

/// <summary>The chosen ability's details beside the cards: its name and description, mana, level, figures and target.</summary>
public sealed class AbilityInfoPanel : Behaviour
{
    /// <summary>
    /// Length of the three arrays below; the value, growth and icon at one index belong to the same
    /// figure.
    /// </summary>
    public const int Figures = 3;
    public const float Width = 520f;

    // Room for the longest descriptions, six lines at the smallest size; the panel's other rows keep theirs.
    private const float InfoHeight = 176f;
    private static readonly TextStyle Growth = new(26f, 3.5f, Constants.greenColor_Menu);

    /// <summary>
    /// Null until Build assigns them, so a usable panel comes from Build, not from AddComponent
    /// alone.
    /// </summary>
    public Text shareInfoText = null!;
    public Text shareManaText = null!;
    public Text shareLvlText = null!;
    public Text shareLvlUpgrdeText = null!;
    public Text shareTargetText = null!;
    public Text[] shareDamageInoText = [];
    public Text[] shareDamageInoUpgradeText = [];

    /// <summary>The icon beside each figure, which says what the figure is.</summary>
    public Image[] shareAmountIcons = [];

    public static AbilityInfoPanel Build()
    {
        var values = new Text[Figures];
        var growth = new Text[Figures];
        var icons = new Image[Figures];
        var figures = Ui.Row().Spaced(Theme.Space.Gap).Named("Figures");
        for (var i = 0; i < Figures; i++)
        {
            // Every figure starts with the damage picture; the kept Image lets it be changed
            // later.
            var icon = Ui.Picture("battle/amounts/damage", 40, 40);
            icons[i] = icon.GetComponent<Image>()!;
            var amount = Ui.Row(icon, Ui.Text(out values[i], Theme.Type.Body)).Spaced(4f).Named("Amount");
            Ui.Column(amount, Ui.Text(out growth[i], Growth)).Spaced(0f).Named("Figure" + i).SetParent(figures, worldPositionStays: false);
        }

        var content = Ui.Column(
                Ui.Label("KEY_DECK_ABILITY_INFO", Theme.Type.Small),
                Ui.Text(out var info, Theme.Type.Small).Size(Width, InfoHeight),
                Ui.Row(Ui.Label("KEY_MANA", Theme.Type.Small), Ui.Text(out var mana, Theme.Type.Small), Ui.Space(0.2f), Ui.Label("KEY_LEVEL", Theme.Type.Small), Ui.Text(out var level, Theme.Type.Small), Ui.Text(out var levelUp, Growth)).Spaced(8f).Mirrored(),
                figures,
                Ui.Row(Ui.Label("KEY_TARGET", Theme.Type.Small), Ui.Text(out var target, Theme.Type.Small)).Spaced(8f).Mirrored())
            .Spaced(4f)
            .Align(TextAlign.Top)
            .Named("AbilityInfo");
        // Descriptions wrap inside the fixed box and shrink from the small type size down to
        // Shrink.Smallest, so a long one does not push the rows below.
        info.Wrap = true;
        info.BestFit = true;
        info.MaxFontSize = Theme.Type.Small.Size;
        info.MinFontSize = Shrink.Smallest;
        // The component sits on the outer well, so its object stands for the whole panel.
        var node = Ui.Well(content.Padded(Theme.Space.Gap)).Named("AbilityInfoPanel");
        var panel = node.AddComponent<AbilityInfoPanel>();
        (panel.shareInfoText, panel.shareManaText, panel.shareLvlText, panel.shareLvlUpgrdeText, panel.shareTargetText) = (info, mana, level, levelUp, target);
        (panel.shareDamageInoText, panel.shareDamageInoUpgradeText) = (values, growth);
        panel.shareAmountIcons = icons;
        return panel;
    }
}
