using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Connection;

public sealed partial class ConnectionManager
{
    /// <summary>Plain preference: 1 once the terms were accepted.</summary>
    public const string STONEMERE_POLICY_ACCEPTED = "STONEMERE_POLICY_ACCEPTED";

    /// <summary>The first-start gate: the language menu, then on some editions the terms, then the connection.</summary>
    public void SetupFlow()
    {
        if (!Constants.IsIranBuild() && !LanguageGate.HasSave() && Constants.store != Store.Mena_AppStore)
        {
            LanguageGate.OpenMenu(language =>
            {
                LanguageGate.SaveLanguage(language);
                Scenes.Load("ConnectionScreen");
            });
            return;
        }

        if (Constants.store is Store.GooglePlay or Store.EU_GooglePlay or Store.CN_AppStore or Store.CN_GooglePlay
            && Preferences.Default.GetInt(STONEMERE_POLICY_ACCEPTED) != 1)
        {
            ShowTerms();
            return;
        }

        Init();
    }

    /// <summary>The terms box: it cannot be dismissed; reading opens the edition group's privacy page.</summary>
    public void ShowTerms()
    {
        var message = Constants.IsEUBuild() ? "KEY_TERMS_MESSAGE" : Constants.IsCNBuild() ? "KEY_TERMS_MESSAGE_CN" : "KEY_TERMS_MESSAGE_MENA";
        var page = ClientApp.Options.PrivacyPage(Constants.IsEUBuild(), Constants.IsCNBuild());
        Box.ShowMessage(
            Texts.Get("KEY_TERMS_TITLE"),
            Texts.Get(message),
            Texts.Get("KEY_ACCEPT"),
            "",
            false,
            null,
            null,
            AcceptTerms,
            cantCancel: true,
            linkMessage: page is null ? null : Texts.Get("KEY_TERMS_READ"),
            linkButtonCB: page is null ? null : () =>
            {
                SafeLink.Open(page);
                ShowTerms();
            });
    }

    private void AcceptTerms()
    {
        Preferences.Default.SetInt(STONEMERE_POLICY_ACCEPTED, 1);
        Preferences.Default.Save();
        SetupFlow();
    }

    /// <summary>Takes the stored ids and the link, then makes the first connection.</summary>
    public void Init()
    {
        if (!ClientApp.ServerKnown)
        {
            StartRoutine(InitOnceServerKnown());
            return;
        }

        connectionState = ConnectionState.disconnected;
        SetHintText();
        Constants.LiveMode = true;
        TurnListenersOn();
        var secure = EncryptedPreferences.Default;
        serverAdd = secure.GetString("add", Constants.DefaultServerAddress);
        UniqueID = secure.GetString("UID", "");
        DeviceID = secure.GetString("DID", Platform.DeviceId());
        AnalyticsStart.BeforeConnect();
        if (Constants.isInDevelopment)
        {
            // A development build waits for the address typed into its own menu.
            ShowDevelopmentMenu();
            return;
        }

        TryLogin();
    }

    // The game's own server may still be starting while the first screen shows.
    private IEnumerator InitOnceServerKnown()
    {
        yield return Wait.Until(static () => ClientApp.ServerKnown);
        Init();
    }

    /// <summary>Connects, unless the last run lost its link: then the connection-problem box asks first.</summary>
    public void TryLogin()
    {
        if (!Constants.IsDisconnected)
        {
            ConnectToServer(Constants.DefaultServerAddress, Constants.DefaultServerPort);
            return;
        }

        Constants.IsDisconnected = false;
        Box.ShowMessage(
            Texts.Get("ERROR"),
            Texts.Get("KEY_CONNECTION_PROBLEM"),
            Texts.Get("KEY_RETRY"),
            "",
            false,
            null,
            null,
            () => ConnectToServer(Constants.DefaultServerAddress, Constants.DefaultServerPort),
            cantCancel: true);
        DesignEvents.Send("IsDisconnected:Menu");
    }
}
