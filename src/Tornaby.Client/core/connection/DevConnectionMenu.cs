/*
 * Lays out the development panel and keeps its widgets reachable for whoever runs the connection.
 * Build creates the tree, adds the menu component to its root and hands it the widgets; no
 * listener is attached to Connect or Wipe here, so the holder of the menu does that through the
 * properties. Lock then ends input once connecting starts, while ShowStates can be called
 * repeatedly because it remembers the last pair shown.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// The start screen's development panel: the server address, three switches, connect and wipe, and a
/// line with the connection's and the socket's states.
/// </summary>
public sealed class DevConnectionMenu : Behaviour
{
    private const float Width = 420f;

    public InputField Address { get; private set; } = null!;

    public KitButton Connect { get; private set; } = null!;

    public KitButton Wipe { get; private set; } = null!;

    public DevSwitch OfflineMode { get; private set; } = null!;

    public DevSwitch SkipTutorial { get; private set; } = null!;

    public DevSwitch DisableSsl { get; private set; } = null!;

    public Text InfoText { get; private set; } = null!;

    /// <summary>
    /// Cast from -1 so the first ShowStates differs from the stored pair and writes the text, even
    /// if the socket's state is empty; this holds while no state has the value -1.
    /// </summary>
    private ConnectionState shownConnection = (ConnectionState)(-1);
    private string shownSocket = "";

    public static DevConnectionMenu Build(string address)
    {
        var root = Ui.Screen("ConnectionMenu",
            Ui.Panel(
                    Ui.Column(
                        Ui.Label("KEY_DEV_MENU", Theme.Type.Button),
                        PageUi.Field(out var field, Width, "KEY_DEV_ADDRESS", 64),
                        Ui.Row(
                            DevSwitch.Build("KEY_DEV_OFFLINE", out var offline),
                            DevSwitch.Build("KEY_DEV_SKIP_TUT", out var skip),
                            DevSwitch.Build("KEY_DEV_PLAIN_WS", out var plain)).Spaced(Theme.Space.Tight),
                        Ui.Row(
                            Ui.Button(Tone.Green, "KEY_DEV_CONNECT", out var connect, 205).Named("DevConnect"),
                            Ui.Button(Tone.Red, "KEY_DEV_WIPE", out var wipe, 205).Named("DevWipe")).Spaced(Theme.Space.Tight),
                        Ui.Text(out var info, Theme.Type.Small).Fitted(Width)))
                .Pin(Spot.Left, Theme.Space.Edge, 0));
        field.SetTextWithoutNotify(address);
        // The widget properties start as null and are filled only here, so a menu added to an
        // object without Build would fail on first use.
        var menu = root.AddComponent<DevConnectionMenu>();
        (menu.Address, menu.Connect, menu.Wipe, menu.InfoText) = (field, connect, wipe, info);
        (menu.OfflineMode, menu.SkipTutorial, menu.DisableSsl) = (offline, skip, plain);
        return menu;
    }

    /// <summary>A connection under way takes no new address, and its switches can no longer change it.</summary>
    public void Lock()
    {
        // Connect and the address stay visible but inactive, while the switches disappear; their
        // IsOn values remain readable. Wipe is left as it was.
        Connect.Interactable = false;
        Address.Interactable = false;
        OfflineMode.Object.SetActive(false);
        SkipTutorial.Object.SetActive(false);
        DisableSsl.Object.SetActive(false);
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>Writes the two states; the text changes only when a state does.</summary>
    public void ShowStates(ConnectionState connection, string socket)
    {
        // Both must match to skip: if only the socket's state changes, the pair is stored and both
        // lines are rewritten.
        if (connection == shownConnection && socket == shownSocket)
        {
            return;
        }

        (shownConnection, shownSocket) = (connection, socket);
        InfoText.Value = "connectionState : " + connection + "\nsocketReadyState : " + socket;
    }
}
