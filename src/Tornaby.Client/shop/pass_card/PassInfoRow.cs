/*
 * Builds a tick-and-text row, then fills its text through SetTexts from the current pass
 * configuration or a count given by the caller.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>One line of what the pass brings: a tick and its text, formatted with the value its key asks for.</summary>
public sealed class PassInfoRow(SceneObject obj, Text text, string key, PassInfoRow.Argument argument)
{
    /// <summary>What the row's key is formatted with.</summary>
    public enum Argument
    {
        None,
        ValueRate,
        GoldBank,
        /// <summary>
        /// The only argument supplied by the caller of SetTexts; the others come from the
        /// configuration.
        /// </summary>
        Count,
    }

    public const float Width = 840f;

    public SceneObject obj { get; } = obj;

    public Text text { get; } = text;

    public string key { get; } = key;

    /// <summary>
    /// Reads the configuration afresh on each call, so calling again refreshes the row. A missing
    /// configuration or gold bank is shown as 0.
    /// </summary>
    public void SetTexts(int totalUspCount)
    {
        var config = BattlePass.config;
        text.Value = argument switch
        {
            Argument.ValueRate => Texts.Format(key, N(config?.valueRate ?? 0)),
            Argument.GoldBank => Texts.Format(key, N(config?.goldBank?.maxGoldCapacity ?? 0)),
            Argument.Count => Texts.Format(key, N(totalUspCount)),
            _ => Texts.Get(key),
        };
    }

    public static PassInfoRow Build(string name, string key, Argument argument)
    {
        // The text gets 780 of the 840 width, leaving 60 for the 40-wide tick and the spacing.
        var node = Ui.Row(Ui.Icon(IconKind.Check, 40), Ui.Text(out var text, Theme.Type.Body).Fitted(Width - 60))
            .Spaced(Theme.Space.Tight)
            .Named(name)
            .Mirrored();
        text.Wrap = true;
        return new PassInfoRow(node, text, key, argument);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
