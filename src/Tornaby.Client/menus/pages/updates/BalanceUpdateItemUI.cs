/*
 * Makes one row of the balance panel, a column with the hero's name over the text of the change.
 * Build lays out the texts, adds the background image and the component to the same object, then
 * calls Init, which stores the item and its index and has UpdateUI write them out. The text and
 * image properties must be set before Init, because UpdateUI writes to them without a null check.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Updates;

/// <summary>One hero's change in the balance panel: "Name:" and the change in the player's language; odd rows shaded.</summary>
public sealed class BalanceUpdateItemUI : Behaviour
{
    public Models.HeroBalanceUpdateItem data { get; private set; } = null!;

    public int index { get; private set; }

    public Text unitNameText { get; set; } = null!;

    public Text descriptionText { get; set; } = null!;

    public Image BlackShadow { get; set; } = null!;

    public static BalanceUpdateItemUI Build(Models.HeroBalanceUpdateItem item, int index, float width)
    {
        var row = Ui.Column(
                Ui.Text(out var name, Theme.Type.Body.WithColor(Theme.TextGold)).Fitted(width - 40),
                Ui.Text(out var description, Theme.Type.Small).Width(width - 40))
            .Spaced(4)
            .Padded(Theme.Space.Gap)
            .Named("Change " + item.unitName);
        // The shade is an image on the row's own object, so it covers the padding as well as the
        // texts.
        var shade = row.AddComponent<Image>();
        shade.CornerRadius = Theme.Radius.Well;
        var ui = row.AddComponent<BalanceUpdateItemUI>();
        ui.unitNameText = name;
        ui.descriptionText = description;
        ui.BlackShadow = shade;
        ui.Init(item, index);
        return ui;
    }

    public void Init(Models.HeroBalanceUpdateItem item, int rowIndex)
    {
        data = item;
        index = rowIndex;
        UpdateUI();
    }

    /// <summary>The text in the player's language, else the English one (the only one when there is one).</summary>
    public static string Description(string[] texts) =>
        texts.Length == 0 ? ""
        : (int)Constants.language < texts.Length && texts[(int)Constants.language].Length > 0 ? texts[(int)Constants.language]
        : texts[1 % texts.Length];

    public void UpdateUI()
    {
        unitNameText.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(data.unitName, CardType.hero, true, false, false) + ":");
        // With two texts and language 3, Description falls back to texts[1]; with a single text, 1
        // % 1 picks texts[0], and an empty array gives "".
        descriptionText.Value = Constants.FormatInputString(Description(data.Description));
        // Rows 0 and 2 stay clear and rows 1 and 3 are shaded.
        BlackShadow.Color = index % 2 == 1 ? Theme.Shade : Color.Clear;
        unitNameText.Alignment = descriptionText.Alignment = TextAlign.Left;
    }
}
