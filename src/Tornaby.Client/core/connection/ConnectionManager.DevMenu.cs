using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// The development connection menu: in development builds the start screen waits for a server address
/// instead of connecting by itself, and offers offline play, skipping the tutorial, plain "ws", a state
/// overlay and a wipe of the stored account.
/// </summary>
public sealed partial class ConnectionManager
{
    /// <summary>Two back-key presses closer than this retry the connection.</summary>
    public const float DoubleBackSeconds = 0.3f;

    public DevConnectionMenu? ConnectionMenu;

    public float lastEscapePressed = float.NegativeInfinity;

    /// <summary>Whether requests ask the server to skip the tutorial (the menu's switch).</summary>
    public bool SkipTutorial => ConnectionMenu?.SkipTutorial.IsOn ?? false;

    private void ShowDevelopmentMenu()
    {
        // The server this run was started with comes first (a local server takes a new port each run);
        // without one, the last address used.
        var shown = Constants.DefaultServerAddress.Length > 0 ? Constants.DefaultServerAddress + ":" + Constants.DefaultServerPort
            : serverAdd.Contains(':', StringComparison.Ordinal) ? serverAdd : serverAdd + ":" + Constants.DefaultServerPort;
        ConnectionMenu = DevConnectionMenu.Build(shown);
        ConnectionMenu.Connect.AddListener(OnClicked);
        ConnectionMenu.Wipe.AddListener(ClearPlayerPrefs);
    }

    /// <summary>The menu's connect button: offline play, or the typed "host:port" while no link is up.</summary>
    public void OnClicked()
    {
        if (ConnectionMenu is not { } menu || connectionState != ConnectionState.disconnected)
        {
            return;
        }

        if (menu.OfflineMode.IsOn)
        {
            ConnectToServer("", "");
            return;
        }

        var typed = menu.Address.Text.Trim();
        var colon = typed.LastIndexOf(':');
        var host = colon < 0 ? typed : typed[..colon];
        var port = colon < 0 || colon == typed.Length - 1 ? Constants.DefaultServerPort : typed[(colon + 1)..];
        if (host.Length > 0)
        {
            ConnectToServer(host, port);
        }
    }

    /// <summary>Forgets the account on this device and starts over with the built-in deck.</summary>
    public void ClearPlayerPrefs()
    {
        EncryptedPreferences.Default.DeleteAll();
        EncryptedPreferences.Default.Save();
        PlayerProfile.SetDeck([0, 1, 2]);
        RetryConnect();
        Constants.IsDisconnected = true;
        Constants.TutorialStatus = true;
        Scenes.Load(ClientApp.FirstScene);
    }

    // The development menu's double back press and its state overlay.
    protected override void Update()
    {
        if (ConnectionMenu is not { } menu)
        {
            return;
        }

        if (Input.Back)
        {
            if (Time.UnscaledElapsed - lastEscapePressed < DoubleBackSeconds)
            {
                RetryConnect();
            }

            lastEscapePressed = Time.UnscaledElapsed;
        }

        menu.ShowStates(connectionState, SocketState());
    }

    private static string SocketState() => Link.SocketIOComponent.Instance is not { } link ? "None"
        : link.socket is { IsOpen: true } ? "Open"
        : link.IsConnected ? "Connecting"
        : "Closed";
}
