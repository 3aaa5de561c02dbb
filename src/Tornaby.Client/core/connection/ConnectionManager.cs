using System.Collections;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// The start scene's controller: gates the first start behind the language and the terms, connects to
/// the game server, signs in or signs up, and turns every failure into a reload of the start scene with
/// the connection-problem box. Inside an arena it reconnects a battle whose link dropped.
/// </summary>
public sealed partial class ConnectionManager : Behaviour
{
    private Action<JSONObject?>? onOpen;
    private Action<JSONObject?>? onLoggedIn;
    private Action<JSONObject?>? onError;

    /// <summary>The start screen's pieces (status line, support button); none inside an arena.</summary>
    public StartScreen? screen;

    public IServerLink? socketComponent;

    public string serverAdd = "";

    public string UniqueID = "";

    public string HID = "";

    public string DeviceID = "";

    public float showSupportButtonTime = 15f;

    public float conecctingTimeOut = 20f;

    public float loggingInTimeOut = 15f;

    public PopupMessageManager? popupMessageManager;

    public ConnectionState connectionState;

    public bool isReconnecting;

    protected override void Start()
    {
        if (isReconnecting)
        {
            Constants.Print(DebugLevel.ciritical, "[ConnectionManager] Start isReconnecting true");
            return;
        }

        screen ??= World.FindFirst<StartScreen>();
        screen?.SetHint(null);
        popupMessageManager = PopupMessageManager.Create();
        WireScreen();
        StartRoutine(ShowSupportButton());
        SetupFlow();
    }

    protected override void OnDestroy() => TurnListenersOff();

    // The globe changes the language and starts over in it; support opens the support page of the settings.
    private void WireScreen()
    {
        if (screen is null)
        {
            return;
        }

        screen.LanguageButton.AddListener(() => LanguageGate.OpenMenu(language =>
        {
            LanguageGate.SaveLanguage(language);
            StartOver();
        }));
        screen.SupportButton.AddListener(() => SafeLink.Open(ClientApp.Options.SupportPage));
    }

    private IEnumerator ShowSupportButton()
    {
        // Without a support page there is nothing to offer.
        if (screen is null || !SafeLink.IsWebPage(ClientApp.Options.SupportPage))
        {
            yield break;
        }

        screen.SupportButton.Object.SetActive(false);
        yield return Wait.Seconds(showSupportButtonTime);
        screen.SupportButton.Object.SetActive(true);
    }

    public void SetHintText()
    {
        if (isReconnecting)
        {
            return;
        }

        if (screen is null)
        {
            return;
        }

        screen.SetHint(connectionState switch
        {
            ConnectionState.connected => "KEY_SERVER_AUTH",
            ConnectionState.loggedIn => "KEY_SERVER_SUCCESS",
            _ => "KEY_SERVER_CONN",
        });

        // The bar under the line shows how far the sign-in has come.
        screen.Progress.Value = connectionState switch
        {
            ConnectionState.connected => 0.6f,
            ConnectionState.loggedIn => 1f,
            _ => 0.2f,
        };
    }

    public void TurnListenersOn()
    {
        socketComponent = ServerLink.Find();
        if (socketComponent is null)
        {
            return;
        }

        onOpen ??= _ => OnConnected();
        onLoggedIn ??= OnLoggedIn;
        onError ??= _ => Constants.Print(DebugLevel.ciritical, "[ConnectionManager] error");
        socketComponent.On("open", onOpen);
        socketComponent.On(Pushes.LoggedIn, onLoggedIn);
        socketComponent.On("error", onError);
    }

    public void TurnListenersOff()
    {
        if (socketComponent is not null && onOpen is not null)
        {
            socketComponent.Off("open", onOpen);
            socketComponent.Off(Pushes.LoggedIn, onLoggedIn!);
            socketComponent.Off("error", onError!);
        }

        ServerLink.ClearPosted();
    }

    private PopupMessageManager Box => popupMessageManager ??= PopupMessageManager.Create();
}
