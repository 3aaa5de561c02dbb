using System.Numerics;
using Tornaby.Client.Core.Components;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Pages;

/// <summary>The pieces the menu's pages add to the kit: a typing field in a well, statistics rows, mirrored rows.</summary>
public static class PageUi
{
    public const float FieldHeight = 84f;

    /// <summary>A one-line field in a dark well; typed text shows in its own direction, the hint while empty.</summary>
    public static SceneObject Field(out InputField field, float width, string hintKey, int limit = 24)
    {
        var node = Ui.Well(Ui.Box(width - 12, FieldHeight - 12)).Named("Field " + hintKey).Size(width, FieldHeight);
        var box = node.GetChild(0);

        // A clear face takes the presses that focus the field.
        box.AddComponent<Image>().Color = Color.Clear;
        box.AddComponent<Mask>().ShowGraphic = false;
        var shown = Ui.Text(out var text, Theme.Type.Body).Named("Typed");
        shown.SetParent(box, worldPositionStays: false);
        shown.Rect.Stretch(Theme.Space.Gap, 0, Theme.Space.Gap, 0);
        var hint = Ui.Text(out var hintText, Theme.Type.Muted, Texts.Get(hintKey)).Named("Hint");
        hint.SetParent(box, worldPositionStays: false);
        hint.Rect.Stretch(Theme.Space.Gap, 0, Theme.Space.Gap, 0);

        field = box.AddComponent<InputField>();
        field.CharacterLimit = limit;
        field.Placeholder = hintText;
        field.TextComponent = text;
        field.CaretColor = Theme.TextGold;
        text.Alignment = hintText.Alignment = TextAlign.Left;

        // Typed Persian or Arabic shows joined; the caret follows the field's own text.
        var shaper = box.AddComponent<FaInputField>();
        shaper.inputField = field;
        shaper.text = text;
        return node;
    }

    /// <summary>A labelled number row of a statistics table: label at the start, value at the end.</summary>
    public static SceneObject StatRow(string labelKey, out Text value, float width, float labelShare = 0.62f)
    {
        var row = Ui.Row(
                Ui.Text(out var label, Theme.Type.Small.WithColor(Theme.TextMuted), Texts.Get(labelKey)).Width(width * labelShare),
                Ui.Text(out value, Theme.Type.Body, "0").Fitted(width * (0.96f - labelShare)).Width(width * (0.96f - labelShare)).Named("Value"))
            .Spaced(Theme.Space.Tight)
            .Named("Stat " + labelKey);

        // Labels swap their own alignment in a right-to-left language; the row is mirrored here.
        label.Alignment = TextAlign.Left;
        value.Alignment = TextAlign.Right;
        return row.Mirrored();
    }

    /// <summary>In a right-to-left language, puts a row's children in the opposite order.</summary>
    public static SceneObject Mirrored(this SceneObject row)
    {
        if (Texts.RightToLeft)
        {
            for (var i = 1; i < row.ChildCount; i++)
            {
                row.GetChild(i).SetAsFirstSibling();
            }
        }

        return row;
    }

    /// <summary>Places a pinned piece under a parent, at the given offset from its centre.</summary>
    public static SceneObject At(this SceneObject node, SceneObject parent, float x, float y)
    {
        node.SetParent(parent, worldPositionStays: false);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }
}
