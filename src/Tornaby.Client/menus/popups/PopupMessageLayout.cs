/*
 * Builds the message box once, with every optional part in place, and hands the parts to a
 * PopupMessageManager. ShowMessage later fills them and switches each on or off according to its
 * arguments, so one tree serves every message. Build returns the screen's root, while the manager
 * sits on the popup frame's object inside it.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Popups;

/// <summary>The message box's tree: a popup with the message, its optional rows and the button row.</summary>
internal static class PopupMessageLayout
{
    public const string TemplatePath = "UI/PopupPanelWithCanvas";
    public const int SortingOrder = 100;

    /// <summary>
    /// The popup's width less a wide margin on both sides.
    /// </summary>
    private const float TextWidth = Theme.Size.PopupWidth - (2 * Theme.Space.Wide);

    public static SceneObject Build(SceneObject? parent)
    {
        // Warning, error row, link, waiting sign and info text start hidden. Ref hands out the
        // whole object, so the error icon and its text are shown or hidden together through their
        // row.
        var root = Ui.Screen("PopupPanelWithCanvas",
            Ui.Popup("", out var frame,
                Ui.Column(
                    Ui.Text(out var message).Width(TextWidth),
                    Ui.Text(out var warning, Theme.Type.Body.WithColor(Theme.TextRed)).Width(TextWidth).Hidden(),
                    Ui.Row(Ui.Icon(IconKind.Info, out var errorIcon), Ui.Text(out var error, Theme.Type.Small)).Hidden().Ref(out var errorRow),
                    Ui.Button(Tone.Blue, "KEY_DONE_OK", out var link, width: Theme.Size.LinkButton).Hidden(),
                    Ui.Icon(IconKind.Hourglass, Theme.Size.WaitingSign).Hidden().Ref(out var waiting),
                    Ui.Text(out var info, Theme.Type.Small.WithColor(Theme.TextMuted)).Width(TextWidth).Hidden(),
                    Ui.Row(
                            Ui.Button(Tone.Red, "KEY_CANCEL_NO", out var second).Ref(out var secondRow),
                            Ui.Button(Tone.Green, "KEY_DONE_OK", out var main))
                        .Spaced(Theme.Space.Wide)
                        .Ref(out var buttons))
                    .Spaced(Theme.Space.Pad)));

        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        // Parented to the frame's box instead of the column, so the column does not lay it out; it
        // is pinned at the top left corner and stays hidden until a message brings an info text.
        var infoButton = Ui.IconButton(IconKind.Info, Tone.Blue, out var infoPress, Theme.Size.SmallIconButton).Pin(Spot.TopLeft, -Theme.Space.Gap, Theme.Space.Gap).Hidden();
        infoButton.SetParent(frame.Box!.Object, worldPositionStays: false);

        // ShowMessage uses these parts without null checks, so all of them must be assigned before
        // the first message.
        var box = frame.Object.AddComponent<PopupMessageManager>();
        box.Frame = frame;
        box.MessageText = message;
        box.WarningText = warning;
        box.ErrorRow = errorRow;
        box.ErrorText = error;
        box.ErrorIcon = errorIcon;
        box.LinkButton = link;
        box.WaitingIndicator = waiting;
        box.InfoText = info;
        box.InfoButton = infoPress;
        box.ButtonHolder = buttons;
        box.MainButton = main;
        box.SecondRow = secondRow;
        box.SecondButton = second;
        // A message that cannot be cancelled makes this area non-interactable.
        box.CancelArea = frame.CancelArea!;
        // Without a parent the tree is returned unattached, and placing it is left to the caller.
        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        return root;
    }
}
