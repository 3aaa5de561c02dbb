using System.Globalization;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>
/// The head of the global player board: last season's top players and the countdown to this season's end, after
/// which the window asks for every board afresh.
/// </summary>
public sealed class LeaderboardSeasonUI : Behaviour
{
    /// <summary>The grace the countdown adds to the server's time, so the new season stands when it is asked for.</summary>
    public const int GraceSeconds = 10;

    private bool counting;

    public Text m_RemainingTimeText { get; set; } = null!;

    public Text m_PlayersTitleText { get; set; } = null!;

    public PlayerUI[] m_PlayersInfo { get; set; } = [];

    /// <summary>Says that no season has ended yet when last season has no players.</summary>
    public SceneObject? FirstSeason { get; set; }

    public LeaderboardData.LastSeasonData? m_SeasonData { get; private set; }

    public LeaderBoardManager? m_LeaderboardManager { get; private set; }

    public bool Counting => counting;

    public void SetData(LeaderboardData.LastSeasonData data, LeaderBoardManager manager)
    {
        m_SeasonData = data;
        m_LeaderboardManager = manager;

        // A record shown again from memory has its grace already.
        if (!data.graceAdded)
        {
            data.secondsRemaining += GraceSeconds;
            data.graceAdded = true;
        }

        UpdateUI();
        counting = true;
    }

    public void OnPlayerInfoClicked(int index)
    {
        if (m_SeasonData?.players is { } players && index < players.Count)
        {
            m_LeaderboardManager?.OpenPlayerProfile(players[index].HID);
        }
    }

    private void UpdateUI()
    {
        m_PlayersTitleText.Value = Texts.Get("KEY_LAST_SEAS_TOP_PLAYERS");
        foreach (var slot in m_PlayersInfo)
        {
            slot.root.SetActive(false);
        }

        FirstSeason?.SetActive(m_SeasonData?.players is { Count: 0 });
        if (m_SeasonData?.players is not { } players)
        {
            return;
        }

        for (var a = 0; a < m_PlayersInfo.Length && a < players.Count; a++)
        {
            var slot = m_PlayersInfo[a];
            var player = players[a];
            slot.NameText.Value = Constants.FormatInputString(player.name);
            slot.ScoreText.Value = Constants.FormatString(player.score.ToString(CultureInfo.InvariantCulture), LTR: true);
            BattleHud.PaintName(slot.NameText, player.hasSubscribed, replay: false);
            slot.root.SetActive(true);
            slot.button.OnClick.RemoveAllListeners();
            var index = a;
            slot.button.AddListener(() => OnPlayerInfoClicked(index));
        }
    }

    protected override void Update()
    {
        if (!counting || m_SeasonData is not { } season)
        {
            return;
        }

        var remaining = SeasonCountdown.Remaining(season.secondsRemaining, season.recievedDateTime, Clock.Now);
        if (remaining < TimeSpan.Zero)
        {
            counting = false;
            if (m_LeaderboardManager is { } window)
            {
                window.TryLoadLeaderBoard(window.LeaderBoardType, clearCache: true);
            }

            return;
        }

        if (SeasonCountdown.Text(remaining, SeasonCountdown.BoardForms) is { } text)
        {
            m_RemainingTimeText.Value = text;
        }
    }

    /// <summary>One of last season's players: his name and score, and the press that opens his profile.</summary>
    public sealed record PlayerUI(SceneObject root, Text NameText, Text ScoreText, KitButton button);
}
