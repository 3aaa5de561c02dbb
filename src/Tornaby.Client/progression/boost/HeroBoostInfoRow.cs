/*
 * Builds and fills one row of the boost table, five centred numbers on a toned background. Build
 * creates the cells and the background, and SetData writes the levels and picks the tone by the
 * row's parity. A caller that wants other tones has to set them between the two calls, as
 * HeroBoostInfo does for the player's row.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>One row of the boost table: the player level and the four card levels a boosted hero gets there.</summary>
public sealed class HeroBoostInfoRow : Behaviour
{
    public const float RowHeight = 64f;
    /// <summary>
    /// Height of the row at the player's own level, taller than the rest so that it stands out.
    /// </summary>
    public const float CurrentHeight = 83f;
    public const float CellWidth = 150f;

    public Text[] Cells { get; private set; } = [];

    public PanelBody? Background { get; private set; }

    /// <summary>
    /// Read only when SetData runs; a change made afterwards does not show until the next call.
    /// </summary>
    public Tone evenColor { get; set; } = Tone.Slate;

    public Tone oddColor { get; set; } = Tone.Blue;

    public static HeroBoostInfoRow Build(string name, float height = RowHeight)
    {
        // Five cells of 150 fill 750 of the row's width of 770.
        var cells = new Text[5];
        var row = Ui.Row(
                Ui.Text(out cells[0], Theme.Type.Body).Fitted(CellWidth).Width(CellWidth),
                Ui.Text(out cells[1], Theme.Type.Body).Fitted(CellWidth).Width(CellWidth),
                Ui.Text(out cells[2], Theme.Type.Body).Fitted(CellWidth).Width(CellWidth),
                Ui.Text(out cells[3], Theme.Type.Body).Fitted(CellWidth).Width(CellWidth),
                Ui.Text(out cells[4], Theme.Type.Body).Fitted(CellWidth).Width(CellWidth))
            .Spaced(0)
            .Named(name)
            .Size((CellWidth * 5) + 20, height);
        foreach (var cell in cells)
        {
            cell.Alignment = TextAlign.Center;
        }

        var background = row.AddComponent<PanelBody>();
        (background.Kind, background.CornerRadius, background.RaycastTarget) = (PanelKind.Toned, 12f, false);
        var view = row.AddComponent<HeroBoostInfoRow>();
        (view.Cells, view.Background) = (cells, background);
        return view;
    }

    public void SetData(HeroBoostRow row, bool isEven)
    {
        // The order has to match the column heads: player level, hero card, then the three
        // abilities. The loop below indexes this span by cell, so it needs at least as many values
        // as there are cells.
        ReadOnlySpan<int> values = [row.level, row.heroCardLevel, row.ability1CardLevel, row.ability2CardLevel, row.specialAbilityCardLevel];
        for (var i = 0; i < Cells.Length; i++)
        {
            Cells[i].Value = Constants.FormatString(values[i].ToString(CultureInfo.InvariantCulture), LTR: true);
        }

        if (Background is not null)
        {
            // Both tones are gold on the player's own row, so parity makes no difference there.
            Background.Tone = isEven ? evenColor : oddColor;
        }
    }
}
