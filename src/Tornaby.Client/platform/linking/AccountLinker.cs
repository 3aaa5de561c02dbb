using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;
using Tornaby.Wire;

namespace Tornaby.Client.Linking;

/// <summary>
/// Ties the game account to a platform identity so it can be recovered on another device. The player
/// presses the link button, the platform signs in, the identity goes to the server, and its answer either
/// links, names another account to load, or refuses. This class is the Google flavour and the base of
/// the others, which share the result handling.
/// </summary>
public partial class AccountLinker : Behaviour
{
    public enum LinkerType
    {
        Google = 0,
        GameCenter = 1,
        Apple = 2,
        Bazaar = 3,
    }

    public const string GoogleFlag = "LinkAccStatus";
    public const string BazaarFlag = "BazaarLinked";
    public const string AskedForGoogleLogin = "askedForGoogleLOgin";
    public const string HasLinkedAccountKey = "hasLinkedAccount";

    private readonly Action<JSONObject?> onLinkAcc;

    public AccountLinker() => onLinkAcc = OnLinkAcc;

    /// <summary>The tutorial hears here that its link step is over.</summary>
    public static event Action? TutorialLinkStepDone;

    public IServerLink? SocketIOInstance { get; private set; }

    public KitButton? linkButton { get; set; }

    public Text? linkButtonText { get; set; }

    public bool isInTutorial { get; set; }

    /// <summary>The other account of the last status-1 answer, kept for loading it.</summary>
    public JSONObject? AccData { get; private set; }

    public bool isWaitingForAchievements { get; private set; }

    /// <summary>The link-result push this flavour listens for.</summary>
    protected virtual string ResultEvent => Pushes.LinkAccRes;

    public static bool IsGoogleAccountLinked => EncryptedPreferences.Default.GetInt(GoogleFlag) == 1;

    public static bool IsBazaarAccountLinked => EncryptedPreferences.Default.GetInt(BazaarFlag) == 1;

    /// <summary>Whether the signed-in account was ever linked on this device; read per account.</summary>
    public static bool HasLinkedAccount => SaveSystem.GetInt(HasLinkedAccountKey, 0) == 1;

    public static void DisconnectGoogleLink() => SetSecure(GoogleFlag, 0);

    public static void DisconnectBazaarLink() => SetSecure(BazaarFlag, 0);

    public virtual LinkerType GetLinkType() => LinkerType.Google;

    public virtual bool GetLinkStatus() => EncryptedPreferences.Default.GetInt(GoogleFlag) == 1;

    public virtual void SetLinkStatus(bool status)
    {
        if (isWaitingForAchievements)
        {
            if (status)
            {
                ShowAchievements();
            }

            isWaitingForAchievements = false;
        }

        SetSecure(GoogleFlag, status ? 1 : 0);
        MarkLinked(status);
    }

    /// <summary>The link button: drops a link that is made, otherwise links.</summary>
    public void OnLinkButtonClicked()
    {
        if (GetLinkStatus())
        {
            DCLinkedAcc();
        }
        else
        {
            LinkAcc();
        }
    }

    // The tutorial's own ask: the platform's silent sign-in alone, never its sign-in screen.
    private bool quietSignIn;

    public virtual void LinkAcc()
    {
        if (SocketIOInstance is null)
        {
            return;
        }

        SetLinkButtonInteractable(false);
        if (LinkedOnTheWeb())
        {
            return;
        }

        var quiet = quietSignIn;
        PlayGamesAPI.GetUserEmail(interactive: !quiet, (email, ok) =>
        {
            if (ok)
            {
                Preferences.Default.SetInt(AskedForGoogleLogin, 0);
                Preferences.Default.Save();
            }

            if (ok && email.Length > 0)
            {
                SocketIOInstance?.Emit(Events.LinkAccNew, WirePayload.Of(new GoogleLink(email, SignInService.Secret(LinkerType.Google))));
                return;
            }

            SetLinkButtonInteractable(true);
            DCLinkedAcc();
            if (!quiet)
            {
                DisplayError();
            }

            ContinueTutorial();
        });
    }

    /// <summary>Drops the link on this device only; the server is not told.</summary>
    public virtual void DCLinkedAcc()
    {
        if (Constants.store is not (Store.Sibapp or Store.TestFlight or Store.EU_AppStore or Store.Mena_AppStore))
        {
            PlayGamesAPI.SignOut();
        }

        SetLinkStatus(false);
        SetupLinkButtonText();
    }

    public virtual void RemindAccountLink()
    {
        if (Constants.store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore)
        {
            return;
        }

        Remind("KEY_LINK_GOOGLE_ACCOUNT_REMINDER");
    }

    public virtual void DisplayError() => ErrorBox("KEY_ACCOUNT_LINK_ERROR_SIGNIN", canClose: false);

    /// <summary>Makes the other account the device's and reloads as it.</summary>
    public virtual void LoadAcc(JSONObject accData)
    {
        isWaitingForAchievements = false;
        Constants.LoadAcc(accData);
        SetLinkStatus(true);
        if (IsBazaarAccountLinked && GetLinkType() != LinkerType.Bazaar)
        {
            DisconnectBazaarLink();
        }
    }

    /// <summary>On the web-link editions the server's page links instead of a platform sign-in: true when it was opened.</summary>
    protected bool LinkedOnTheWeb()
    {
        if (Constants.store is not (Store.Sibapp or Store.TestFlight or Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore))
        {
            return false;
        }

        LoginWeb();
        ContinueTutorial();
        return true;
    }

    public void CancelLoadAcc()
    {
        DCLinkedAcc();
        ContinueTutorial();
    }

    public void SetLinkButtonInteractable(bool isInteractable)
    {
        if (linkButton is { } button)
        {
            button.Interactable = isInteractable;
        }
    }

    public void ContinueTutorial()
    {
        if (isInTutorial)
        {
            TutorialLinkStepDone?.Invoke();
        }
    }

    public void CancelLinkAccFromTutorial() => ContinueTutorial();

    /// <summary>The achievements screen; a player not signed in links first and sees it once linked.</summary>
    public void ShowAchievements()
    {
        if (PlayGamesAPI.IsAuthenticated())
        {
            PlayGamesAPI.ShowAchievementUI();
            return;
        }

        LinkAcc();
        isWaitingForAchievements = true;
    }

    /// <summary>Shows "on" in green while linked and signed in; otherwise "off" in red, and a link without its sign-in is forgotten.</summary>
    public virtual void SetupLinkButtonText()
    {
        var signedIn = GetLinkType() != LinkerType.Google || PlayGamesAPI.IsAuthenticated();
        if (linkButtonText is not { } text)
        {
            return;
        }

        if (signedIn && GetLinkStatus())
        {
            text.Value = Texts.Get("KEY_ON");
            text.Color = Constants.greenColor_Menu;
            if (linkButton is { } on)
            {
                on.Tone = Tone.Green;
            }

            return;
        }

        text.Value = Texts.Get("KEY_OFF");
        text.Color = Constants.redColor;
        if (linkButton is { } off)
        {
            off.Tone = Tone.Red;
        }

        SetLinkStatus(false);
    }

    protected override void Start() => SetUp();

    /// <summary>The first frame: listen for the result, wire the button and, in the tutorial, ask once.</summary>
    protected virtual void SetUp()
    {
        ListenForResult();
        PrepareButton();
        if (!isInTutorial || Constants.store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore)
        {
            return;
        }

        if (Preferences.Default.GetInt(AskedForGoogleLogin) != 0)
        {
            ContinueTutorial();
            return;
        }

        Preferences.Default.SetInt(AskedForGoogleLogin, 1);
        Preferences.Default.Save();
        StartRoutine(LinkAccFromTutorial());
    }

    protected override void OnDestroy() => SocketIOInstance?.Off(ResultEvent, onLinkAcc);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Invoke(SetupLinkButtonText, 0.5f);
        }
    }

    protected void ListenForResult()
    {
        SocketIOInstance = ServerLink.Find();
        SocketIOInstance?.On(ResultEvent, onLinkAcc);
    }

    protected void PrepareButton()
    {
        if (linkButton is { } button)
        {
            button.AddListener(OnLinkButtonClicked);
            SetupLinkButtonText();
        }
    }

    /// <summary>The tutorial's prompt, a moment after its screen opens.</summary>
    protected IEnumerator LinkAccFromTutorial()
    {
        yield return Wait.Seconds(1.5f);
        if (GetLinkStatus())
        {
            ContinueTutorial();
            yield break;
        }

        if (Constants.store != Store.Sibapp)
        {
            // A first start asks the platform quietly: a player who is not signed in there plays on without a
            // sign-in form in his way, and links later from the settings.
            quietSignIn = true;
            try
            {
                LinkAcc();
            }
            finally
            {
                quietSignIn = false;
            }

            yield break;
        }

        if (World.FindFirst<PopupMessageManager>(includeInactive: true) is { } box && !GetLinkStatus())
        {
            box.ShowMessage(Texts.Get("KEY_LINK_ACCOUNT"), Texts.Get("GOOGLE_LOGIN"), Texts.Get("KEY_YES"), "", false, null, null, LinkAcc, cantCancel: true, secButtonCB: CancelLinkAccFromTutorial, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true);
        }
    }

    protected void Remind(string textKey) =>
        MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get("KEY_LINK_ACCOUNT"), Texts.Get(textKey), Texts.Get("OK"), "", false, null, null, LinkAcc);

    protected void ErrorBox(string textKey, bool canClose) =>
        MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get("KEY_RETRIEVE_ACC"), Texts.Get(textKey), Texts.Get("KEY_DONE_OK"), "", false, null, null, null, cantCancel: !canClose);

    /// <summary>Remembers, per account, that a link was made; the main menu's reminder reads it.</summary>
    protected static void MarkLinked(bool status)
    {
        if (status)
        {
            SaveSystem.SetInt(HasLinkedAccountKey, 1);
            SaveSystem.Save();
        }
    }

    protected static void SetSecure(string key, int value)
    {
        EncryptedPreferences.Default.SetInt(key, value);
        EncryptedPreferences.Default.Save();
    }
}
