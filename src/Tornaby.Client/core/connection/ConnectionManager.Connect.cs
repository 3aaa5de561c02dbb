using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Connection;

public sealed partial class ConnectionManager
{
    /// <summary>
    /// Whether the last connection from the start screen used plain "ws" (the development switch); a battle's
    /// reconnection, whose arena holds no switches, reaches the same server the same way.
    /// </summary>
    public static bool PlainLink { get; private set; }

    /// <summary>Opens the link to <paramref name="host"/>; no host means offline play.</summary>
    public void ConnectToServer(string host, string port)
    {
        ConnectionMenu?.Lock();
        if (string.IsNullOrEmpty(host))
        {
            socketComponent?.Discard();
            socketComponent = null;
            Constants.OfflineMode = true;
            LoadMainMenu();
            return;
        }

        Constants.OfflineMode = false;
        Constants.IsDisconnected = false;
        GameData.InformationAsset.Instance.PopulateForOnline();
        EncryptedPreferences.Default.SetString("add", host + ":" + port);
        PlainLink = ConnectionMenu?.DisableSsl.IsOn ?? false;
        socketComponent?.Connect(host, port, PlainLink);
        CancelInvoke();
        Invoke(RetryConnect, conecctingTimeOut);
    }

    /// <summary>The link's open notice, on its own thread: only hands over.</summary>
    private void OnConnected()
    {
        Constants.Print(DebugLevel.ciritical, "[ConnectionManager] connected");
        ServerLink.Post(MT_OnConnected);
    }

    public void MT_OnConnected()
    {
        if (IsDestroyed)
        {
            return;
        }

        connectionState = ConnectionState.connected;
        SetHintText();
        CancelInvoke();
        if (string.IsNullOrEmpty(UniqueID))
        {
            Register(checkPlayerExists: true);
            return;
        }

        socketComponent?.Emit(Events.SignIn, SignInRequest());
        Constants.Print(DebugLevel.ciritical, "[ConnectionManager] signin sent");
        Invoke(RetryConnect, loggingInTimeOut);
    }

    public void Register(bool checkPlayerExists)
    {
        socketComponent?.Emit(Events.SignUp, SignUpRequest(checkPlayerExists));
        CancelInvoke();
        Invoke(RetryConnect, loggingInTimeOut);
    }

    /// <summary>The common failure exit: counts the retry and closes the link; the close decides what follows.</summary>
    public void RetryConnect()
    {
        Constants.Print(DebugLevel.ciritical, "[ConnectionManager] RetryConnect");
        var plain = Preferences.Default;
        plain.SetInt("RetryCount", plain.GetInt("RetryCount") + 1);
        plain.Save();
        (socketComponent ?? ServerLink.Find())?.Close();
    }

    /// <summary>Inside an arena whose link dropped: asks, then connects again and signs in with the same account.</summary>
    public void Reconnect()
    {
        isReconnecting = true;
        UniqueID = PlayerProfile.UID;
        DeviceID = EncryptedPreferences.Default.GetString("DID", Platform.DeviceId());
        connectionState = ConnectionState.disconnected;
        popupMessageManager ??= World.FindFirst<Menus.Popups.PopupMessageManager>() ?? Menus.Popups.PopupMessageManager.Create();
        var lost = Constants.IsDisconnected;
        Constants.IsDisconnected = false;
        Box.ShowMessage(
            Texts.Get("ERROR"),
            Texts.Get(lost ? "KEY_CONNECTION_PROBLEM" : "KEY_ENEMY_DISCONNECTED"),
            Texts.Get(lost ? "KEY_RETRY" : "KEY_DONE_OK"),
            "",
            false,
            null,
            null,
            ReconnectToServer,
            cantCancel: true);
        if (lost)
        {
            DesignEvents.Send("IsDisconnected:Battle");
        }
    }

    public void ReconnectToServer()
    {
        TurnListenersOff();
        ServerLink.Create();
        TurnListenersOn();
        socketComponent?.SetGameState(Scenes.ActiveName);
        Box.OpenWaitMessage(Texts.Get("KEY_WAIT_PLEASE"), Texts.Get("KEY_SERVER_CONN"));
        var saved = EncryptedPreferences.Default.GetString("add", Constants.DefaultServerAddress + ":" + Constants.DefaultServerPort);
        var colon = saved.LastIndexOf(':');
        var host = colon < 0 ? saved : saved[..colon];
        var port = colon < 0 ? Constants.DefaultServerPort : saved[(colon + 1)..];
        socketComponent?.Connect(host, port, PlainLink);
        CancelInvoke();
        Invoke(RetryConnect, conecctingTimeOut);
    }
}
