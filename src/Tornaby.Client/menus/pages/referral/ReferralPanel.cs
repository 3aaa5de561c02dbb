/*
 * Runs the referral page for the player whose id is in HID, which must be set before
 * OnLoadContent. That method takes a kept answer or asks MenuManager for one; a fresh answer is
 * parsed and stored by the first OnLoaded, and the second lays out the page and fills the rows. A
 * submitted code comes back to OnSubmitResponse, which redraws the page, closes the profile window
 * and passes the rewards on. The copy button, Update and OnLoaded share copiedLeft, which decides
 * whether the code label shows the code or the copied notice.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Models;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Rules;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// The referral page of a player: the players who entered his code, with their progress, and on the own page
/// the own code to copy and, early in a career, the entry for a friend's code. Answers are kept per player for
/// the life of the menu; the own one is asked for again when older than five seconds.
/// </summary>
public sealed class ReferralPanel : Behaviour
{
    public const float OwnAnswerSeconds = 5f;
    public const float CopiedSeconds = 2f;
    /// <summary>
    /// Shortest code sent to the server, counted after trimming; ReferralCodeDialogue checks
    /// against the same value.
    /// </summary>
    public const int MinCodeLength = 8;

    /// <summary>
    /// Keyed by the public id found in the answer. Entries stay until a newer answer for the same
    /// id replaces them or ClearCache runs.
    /// </summary>
    private readonly Dictionary<string, ReferralResponse> m_cachedResponses = new(StringComparer.Ordinal);
    /// <summary>
    /// When the own answer last came in; the start value makes it count as too old.
    /// </summary>
    private DateTime m_OwnPlayerRecievedTime = DateTime.MinValue;
    /// <summary>
    /// Seconds the copied notice still has to stay. While above zero, the code label must not be
    /// overwritten.
    /// </summary>
    private float copiedLeft;

    public CanvasGroup Group { get; set; } = null!;

    public SceneObject m_SubmitCodePanel { get; set; } = null!;

    public InputField m_CodeInput { get; set; } = null!;

    public KitButton m_SubmitButton { get; set; } = null!;

    public SceneObject m_ScrollView { get; set; } = null!;

    public ListView Rows { get; set; } = null!;

    public SceneObject SidePanel { get; set; } = null!;

    public Text m_MyCodeText { get; set; } = null!;

    public KitButton m_copyButton { get; set; } = null!;

    public KitButton m_ShareButton { get; set; } = null!;

    public Text m_InvitedNumberText { get; set; } = null!;

    /// <summary>
    /// The height of list and side panel without the code entry; OnLoaded takes the entry's height
    /// off when that is shown.
    /// </summary>
    public float ListHeight { get; set; }

    public float RowWidth { get; set; }

    /// <summary>Whose page this is, by public id.</summary>
    public string HID { get; set; } = "";

    /// <summary>
    /// The answer last drawn, null before the first; OnSubmitResponse draws it again after a code
    /// is accepted.
    /// </summary>
    public ReferralResponse? Shown { get; private set; }

    protected override void Awake()
    {
        m_SubmitButton.AddListener(OnSubmitClicked);
        m_copyButton.AddListener(CopyReferralCodeToClipboard);
        m_ShareButton.AddListener(OnShareButtonClicked);
    }

    public void OnLoadContent()
    {
        // Hides the page of the player shown before until OnLoaded has filled it for this one.
        Group.Alpha = 0;
        // Another player's answer is reused whatever its age. The own one is reused at 3 seconds
        // old, but at 8 seconds it is fetched again.
        if (m_cachedResponses.TryGetValue(HID, out var cached) && (HID != PlayerProfile.HID || (Clock.Now - m_OwnPlayerRecievedTime).TotalSeconds <= OwnAnswerSeconds))
        {
            OnLoaded(cached);
            return;
        }

        MenuManager.Instance?.FetchReferralInfo(HID, OnLoaded);
    }

    public void OnLoaded(JSONObject answer)
    {
        // An answer that cannot be read is dropped before it touches the cache or the page.
        if (ReferralResponse.Read(answer) is not { } response)
        {
            return;
        }

        if (response.HID == PlayerProfile.HID)
        {
            m_OwnPlayerRecievedTime = Clock.Now;
        }

        m_cachedResponses[response.HID] = response;
        OnLoaded(response);
    }

    public void OnLoaded(ReferralResponse response)
    {
        Shown = response;
        var own = response.HID == PlayerProfile.HID;
        // The entry needs three things: the own page, experience that still allows a code, and no
        // code entered so far. OnSubmitResponse changes the last one, so a redraw after it takes
        // the entry away.
        var canEnter = own
            && ReferralLevels.MayEnterCode(PlayerProfile.experience, InformationAsset.Instance.GetMaxXpLevelToSubmitReferral())
            && PlayerProfile.referralState == ReferralState.NotEntered;
        m_SubmitCodePanel.SetActive(canEnter);
        var bodyHeight = canEnter ? ListHeight - ReferralPanelLayout.EntryHeight : ListHeight;
        Fit(m_ScrollView, bodyHeight);
        Fit(SidePanel, bodyHeight);

        SidePanel.SetActive(own);
        // While the copied notice is up, Update puts the code back when its time ends.
        if (copiedLeft <= 0)
        {
            m_MyCodeText.Value = ShownCode();
        }

        // Invited count over the limit, such as 3/10, set left to right so that the count stays in
        // front.
        m_InvitedNumberText.Value = Constants.FormatString(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", response.PlayersInvitedCount, InformationAsset.Instance.referralConfig.maxActiveInvites), LTR: true);
        PopulatePlayers(response);
        Group.Alpha = 1;
    }

    /// <summary>Rows below the top award's experience first, then a separator, then those who reached it.</summary>
    public void PopulatePlayers(ReferralResponse response)
    {
        // Rows are rebuilt from nothing on each call; an answer without a player list leaves the
        // list empty.
        Rows.Clear();
        if (response.players is not { } players)
        {
            return;
        }

        // Within both groups the answer's order is kept. With a top of 1000, players at 200, 1000
        // and 50 give the rows 200, 50, separator, 1000.
        var topXp = InformationAsset.GetStartingXpOfLevel(InformationAsset.Instance.GetMaxXpLevelToSubmitReferral());
        var below = 0;
        foreach (var player in players.Where(player => player.experience < topXp))
        {
            AddRow(player);
            below++;
        }

        var separated = false;
        foreach (var player in players.Where(player => player.experience >= topXp))
        {
            // The line is drawn once, and just where both groups have rows: without anyone below
            // the top there is nothing to separate.
            if (below > 0 && !separated)
            {
                var line = Ui.Node("Separator").Size(RowWidth, 6);
                line.AddComponent<Image>().Color = Theme.WellRim;
                Rows.Add(line);
                separated = true;
            }

            AddRow(player);
        }
    }

    public void OnSubmitClicked()
    {
        var code = Constants.GetEscapedString(m_CodeInput).Trim();
        if (code.Length < MinCodeLength)
        {
            PageToast.Info("REFERRAL_ERROR_INVALIDCODE");
            return;
        }

        // Stays off until the answer arrives, so a second tap cannot send the code twice.
        m_SubmitButton.Interactable = false;
        MenuManager.Instance?.SubmitReferralCode(code, false, OnSubmitResponse);
    }

    public void OnSubmitResponse(JSONObject answer)
    {
        // Switched back on before the result is looked at, so a refused code can be corrected and
        // sent again.
        m_SubmitButton.Interactable = true;
        var response = ReferralSubmitResponse.Read(answer);
        if (!response.ok)
        {
            PageToast.Show(TC.GetSubmitReferralErrorMessage(response.error), Theme.TextRed);
            return;
        }

        DesignEvents.Send("ReferalFriend:SubmitCode:" + PlayerProfile.GetXpLevel(PlayerProfile.experience).ToString(CultureInfo.InvariantCulture), PlayerProfile.experience);
        // Must be set before the redraw below, as OnLoaded reads it to decide on the entry. The
        // redraw then gives the list and side panel their full height back.
        PlayerProfile.referralState = ReferralState.AfterTutorial;
        m_CodeInput.Text = "";
        m_SubmitCodePanel.SetActive(false);
        if (Shown is { } shown)
        {
            OnLoaded(shown);
        }

        // The window makes way for the rewards menu.
        World.FindFirst<ProfileWindow>()?.CloseMenu();
        // An answer without rewards passes an empty collection on instead of null.
        MenuManager.Instance?.ReceiveRewards(response.rewardCollection ?? []);
    }

    public void CopyReferralCodeToClipboard()
    {
        // Off while the notice shows; Update turns it back on together with the code when the two
        // seconds are over.
        m_copyButton.Interactable = false;
        PlayerProfile.ReferralCode.CopyToClipboard();
        m_MyCodeText.Value = Texts.Get("KEY_COPIED");
        copiedLeft = CopiedSeconds;
    }

    /// <summary>The own code and the game's download page, handed to the system's share sheet.</summary>
    public void OnShareButtonClicked()
    {
        var bodyKey = Constants.store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore ? "SHARE_BODY_CN" : "SHARE_BODY";
        // The share sheet takes the texts as the table holds them: the shaped form, with its language's digits
        // in the placeholders too, is for the game's own labels.
        var body = string.Format(CultureInfo.InvariantCulture, Texts.Raw(bodyKey), PlayerProfile.ReferralCode, MobileHelper.AppUrl);
        MobileHelper.Share(Texts.Raw("SHARE_TITLE"), body, SharePicture.Make() ?? "");
        DesignEvents.Send("ReferalFriend:ShareLink:" + PlayerProfile.GetXpLevel(PlayerProfile.experience).ToString(CultureInfo.InvariantCulture), PlayerProfile.experience);
    }

    /// <summary>
    /// The next OnLoadContent then has to fetch, for the own page and for others alike.
    /// </summary>
    public void ClearCache() => m_cachedResponses.Clear();

    protected override void Update()
    {
        // Counts down just while time is left, so button and label are restored once, on the step
        // that crosses zero.
        if (copiedLeft > 0 && (copiedLeft -= Time.UnscaledDeltaTime) <= 0)
        {
            m_copyButton.Interactable = true;
            m_MyCodeText.Value = ShownCode();
        }
    }

    /// <summary>The own code as friends must type it: its letters and digits stay Latin in every language.</summary>
    public static string ShownCode() => Constants.FormatInputString(PlayerProfile.ReferralCode);

    /// <summary>
    /// Sets the height both on the rectangle and, where there is one, on the layout element, so
    /// that the height the element asks for agrees with the one set. The width is kept.
    /// </summary>
    private static void Fit(SceneObject piece, float height)
    {
        piece.Rect.SizeDelta = new System.Numerics.Vector2(piece.Rect.SizeDelta.X, height);
        if (piece.GetComponent<LayoutElement>() is { } element)
        {
            element.MinHeight = element.PreferredHeight = height;
        }
    }

    private void AddRow(ReferralResponse.ReferralPlayerData player)
    {
        // Build makes the award cards that Init then colours, so Init comes after it.
        var row = ReferralItemPlayer.Build(RowWidth);
        Rows.Add(row.Object);
        row.Init(player);
    }
}
