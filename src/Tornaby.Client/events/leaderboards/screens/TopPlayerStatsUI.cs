/*
 * Shows one player's season statistics and runs a live countdown. SetData must come first: it
 * picks the countdown label, stores the record and its time of receipt, and fills the score texts
 * through UpdateUI. From then on Update works out the time left on each frame from those stored
 * values. Once the time drops below zero, counting stops and the menu is asked to load the profile
 * again; another SetData starts the countdown anew.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>
/// The season block of the profile page: a player's score and place this season, his last and best seasons once he
/// has any, and the countdown to the season's end, after which the page loads his statistics afresh.
/// </summary>
public sealed class TopPlayerStatsUI : Behaviour
{
    public const float ShortHeight = 430f;
    public const float TallHeight = 660f;

    /// <summary>
    /// Set by SetData and cleared when time runs out, so Update asks for the reload once per
    /// SetData.
    /// </summary>
    private bool counting;

    public SceneObject HonorRoot { get; set; } = null!;

    public Text m_CurrentScoreText { get; set; } = null!;

    public Text m_CurrentPositionText { get; set; } = null!;

    public Text m_LastSeasonScoreText { get; set; } = null!;

    public Text m_LastSeasonPositionText { get; set; } = null!;

    public Text m_BestSeasonScoreText { get; set; } = null!;

    public Text m_BestSeasonPositionText { get; set; } = null!;

    public Text m_RemainingTimeRight { get; set; } = null!;

    public Text m_RemainingTimeLeft { get; set; } = null!;

    public Text m_RemainingTimeText { get; private set; } = null!;

    public Text m_RemainingTimeTitleText { get; private set; } = null!;

    public PlayerStatSeasonInfo? m_PlayerStatSeasonInfo { get; private set; }

    public MenuProfile? m_MenuProfile { get; private set; }

    public string m_HID { get; private set; } = "";

    /// <summary>
    /// The moment secondsRemaining is counted from; it must belong to the same answer as the
    /// record.
    /// </summary>
    public DateTime m_RecievedTime { get; private set; }

    /// <summary>The block's height as its honours ask: tall with the last and best seasons, short without.</summary>
    public float Height { get; private set; } = ShortHeight;

    public bool Counting => counting;

    public void SetData(PlayerStatSeasonInfo data, MenuProfile menuProfile, DateTime recievedTime, string HID)
    {
        // In a right-to-left language the countdown and its title change sides.
        var rtl = Constants.IsLanguageRTL();
        // Both labels are chosen here, so nothing may write to them before the first SetData.
        m_RemainingTimeText = rtl ? m_RemainingTimeLeft : m_RemainingTimeRight;
        m_RemainingTimeTitleText = rtl ? m_RemainingTimeRight : m_RemainingTimeLeft;
        m_PlayerStatSeasonInfo = data;
        m_MenuProfile = menuProfile;
        m_RecievedTime = recievedTime;
        m_HID = HID;
        // Changes the caller's record in place, which is how Update sees the grace; passing the
        // same record again would add it a second time.
        data.secondsRemaining += LeaderboardSeasonUI.GraceSeconds;
        counting = true;
        m_RemainingTimeTitleText.Value = Texts.Get("SEASON_END");
        m_RemainingTimeText.Value = "";
        UpdateUI();
    }

    private void UpdateUI()
    {
        var data = m_PlayerStatSeasonInfo!;
        m_CurrentScoreText.Value = Number(data.currentScore);
        m_CurrentPositionText.Value = Position(data.currentPosition);
        HonorRoot.SetActive(data.HaveHonor);
        // Without honours the block is 430 high and the four texts below keep their old values,
        // hidden with HonorRoot.
        Height = data.HaveHonor ? TallHeight : ShortHeight;
        if (data.HaveHonor)
        {
            m_LastSeasonScoreText.Value = Number(data.lastSeasonScore);
            m_LastSeasonPositionText.Value = Position(data.lastSeasonPosition);
            m_BestSeasonScoreText.Value = Number(data.bestSeasonScore);
            m_BestSeasonPositionText.Value = Position(data.bestSeasonPosition);
        }
    }

    protected override void Update()
    {
        if (!counting || m_PlayerStatSeasonInfo is not { } data)
        {
            return;
        }

        var remaining = SeasonCountdown.Remaining(data.secondsRemaining, m_RecievedTime, Clock.Now);
        // Exactly zero still counts as running; only a negative remainder ends the season.
        if (remaining < TimeSpan.Zero)
        {
            // Cleared before the load, or the next frame would ask for it again.
            counting = false;
            m_MenuProfile?.TryLoadProfile(m_HID, clearCache: true);
            return;
        }

        // A null text leaves the label as it was.
        if (SeasonCountdown.Text(remaining, SeasonCountdown.ProfileForms) is { } text)
        {
            m_RemainingTimeText.Value = text;
        }
    }

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);

    /// <summary>
    /// Zero and negative places mean no place: 0 gives "-", 12 gives "#12".
    /// </summary>
    private static string Position(int position) => position <= 0 ? "-" : Constants.FormatString("#" + position.ToString(CultureInfo.InvariantCulture), LTR: true);
}
