/*
 * Builds the popup in which a language is picked, and the cells that fill its grid.
 * LanguageMenu.Create registers Build under TemplatePath and instantiates the menu from there.
 * Build leaves the grid empty; LanguageMenu.Init then calls Choice for each language it lists.
 * Both methods hand the parts they make to a component, LanguageMenu or LanguageChoiceUI, which
 * holds the behaviour.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Menu;

/// <summary>The language menu's tree: a popup holding a two-column grid of languages and the OK button.</summary>
internal static class LanguageMenuLayout
{
    public const string TemplatePath = "UI/LanguageMenu";
    public const int SortingOrder = 90;

    private static readonly Vector2 Cell = new(400f, 92f);
    private const float Gap = Theme.Space.Gap;

    public static SceneObject Build(SceneObject? parent)
    {
        // Room for twelve cells: two columns with one gap between them, six rows with five. The
        // grid's cell size, spacing and column count have to agree with this sum.
        var container = Ui.Box((2 * Cell.X) + Gap, (6 * Cell.Y) + (5 * Theme.Space.Tight)).Named("Container");
        var grid = container.AddComponent<GridLayoutGroup>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(Gap, Theme.Space.Tight);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAlign.Top;

        var root = Ui.Screen("LanguageMenu",
            Ui.Popup(Texts.Get("KEY_CHOOSE_LANGUAGE"), out var frame,
                Ui.Column(
                        container,
                        Ui.Button(Tone.Green, "KEY_DONE_OK", out var ok))
                    .Spaced(Theme.Space.Pad)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        var menu = frame.Object.AddComponent<LanguageMenu>();
        // LanguageMenu.Awake reads Frame and OkButton, and Init fills Container, so all three have
        // to be set.
        menu.Frame = frame;
        menu.Container = container;
        menu.OkButton = ok;
        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        return root;
    }

    /// <summary>One choice: a face with the language's name and a tick that shows while it is chosen.</summary>
    public static LanguageChoiceUI Choice(SceneObject container)
    {
        var node = Ui.Box(Cell.X, Cell.Y).Named("LanguageChoice");
        var face = node.AddComponent<ButtonBody>();
        face.Tone = Tone.Slate;
        var toggle = node.AddComponent<Toggle>();

        // Of the cell's width of 400 the centred name may take 250, which leaves 75 on each side.
        var name = Ui.Text(out var label, Theme.Type.Button).Fitted(Cell.X - 150f).Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        name.SetParent(node, worldPositionStays: false);
        var tick = Ui.Icon(IconKind.Check, out var check, 58f).Pin(Spot.Right, 22f, Theme.Space.Lip / 2f);
        tick.SetParent(node, worldPositionStays: false);
        toggle.Graphic = check;
        // Starts as unchosen, like the slate face, until LanguageChoiceUI.Init sets the toggle.
        check.Enabled = false;

        var choice = node.AddComponent<LanguageChoiceUI>();
        choice.m_LanguageNameText = label;
        choice.m_Toggle = toggle;
        choice.Face = face;
        node.SetParent(container, worldPositionStays: false);
        return choice;
    }
}
