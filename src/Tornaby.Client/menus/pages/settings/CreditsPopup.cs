/*
 * Shows the credits text in a popup of its own. Build assembles the nodes and hands the frame and
 * text to the component, Awake ties both ways of closing to CloseMenu, and OnOpened fills in the
 * words.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Settings;

/// <summary>Who made the game, reached from the settings.</summary>
public sealed class CreditsPopup : PopupMenuBase
{
    /// <summary>
    /// Higher than the 20 of SettingsLayout.
    /// </summary>
    public const int SortingOrder = 25;

    public Text Lines { get; set; } = null!;

    public static CreditsPopup Build()
    {
        var root = Ui.Screen("CreditsPopup",
            Ui.Popup(Texts.Get("KEY_CREDITS"), out var frame,
                Ui.Column(
                        Ui.Label("KEY_GAME_NAME", Theme.Type.Hero),
                        Ui.Text(out var lines, Theme.Type.Body).Width(800))
                    .Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var credits = frame.Object.AddComponent<CreditsPopup>();
        credits.Frame = frame;
        credits.Lines = lines;
        return credits;
    }

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
    }

    /// <summary>
    /// Read at each opening, so the text follows the language in use then.
    /// </summary>
    protected override void OnOpened() => Lines.Value = Texts.Get("KEY_CREDITS_TEXT");
}
