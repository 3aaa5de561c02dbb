using Tornaby.Client.Kit;
using Tornaby.Client.Menus;

namespace Tornaby.Client.League.Screens;

public sealed partial class EventLeagueMainPanel
{
    /// <summary>How often a failed board request is tried again before the board says it could not load.</summary>
    public const int MaxRetries = 4;

    /// <summary>The first wait before a retry; each further retry waits twice as long.</summary>
    public const float RetrySeconds = 2f;

    private int retries;
    private bool pending;
    private bool playerOnBoard;

    // Each start of the list is a generation; an answer to an older one is dropped, and the page the list asked
    // for meanwhile is asked for then.
    private int generation;
    private (int Skip, int Take)? wanted;

    /// <summary>The server's board snapshot the list shows; -1 for none.</summary>
    public int leaderboardId { get; private set; } = -1;

    /// <summary>Whether a board request is on its way; no other is sent meanwhile.</summary>
    public bool IsRequestPending => pending;

    /// <summary>The list's loader: one page of the server's ranking.</summary>
    public void GetData(int skip, int take)
    {
        if (MenuManager.Instance is not { } menu)
        {
            lazyScrollRect.AddItems(null);
            return;
        }

        if (pending)
        {
            wanted = (skip, take);
            return;
        }

        pending = true;
        var asked = generation;
        menu.GetEventLeagueLeaderboardRange(
            skip,
            take,
            leaderboardId,
            (rows, id, onBoard) =>
            {
                if (Current(asked))
                {
                    OnPage(rows, id, onBoard);
                }
            },
            rank =>
            {
                if (asked == generation)
                {
                    SetUserData(rank);
                }
            },
            () =>
            {
                if (Current(asked))
                {
                    ReloadLeaderboard();
                }
            });
    }

    /// <summary>The pinned row with the rank the server counts for the player's stored points.</summary>
    public void SetUserData(int rank)
    {
        var league = PlayerProfile.eventLeague;
        var row = new EventLeagueLeaderboardData(rank, PlayerProfile.playerName, PlayerProfile.HID, league?.point ?? 0, PlayerProfile.HasVIPFeature);
        userLeaderboardItem.SetDataAndPreviousData(row, previousPoint, previousRank);
        (previousPoint, previousRank) = (row.point, rank);
        SetLeaderboardTopSection();
    }

    /// <summary>A failed request: tried again after a wait that doubles each time, a few times at most, while the league is open.</summary>
    public void ReloadLeaderboard()
    {
        leaderboardId = -1;
        lazyScrollRect.AddItems(null);
        if (!Object.ActiveInHierarchy)
        {
            reloadOnNextOpen = true;
            return;
        }

        if (retries >= MaxRetries)
        {
            ShowNote("EVENT_BOARD_FAILED");
            reloadOnNextOpen = true;
            return;
        }

        var wait = RetrySeconds * MathF.Pow(2, retries++);
        StartRoutine(MenuManager.DoLater(() =>
        {
            SetUserButton(false);
            Restart();
        }, wait));
    }

    /// <summary>The pinned row's press: the page of the ranking around the player.</summary>
    public void OnLeaderboardGotoMeClick()
    {
        if (pending || MenuManager.Instance is not { } menu)
        {
            return;
        }

        pending = true;
        var asked = ++generation;
        menu.GetEventLeagueLeaderboardRangeAroundPlayer(
            lazyScrollRect.GetListCount() + 1,
            (rows, id, before, more) =>
            {
                if (Current(asked))
                {
                    OnAround(rows, id, before, more);
                }
            },
            SetUserData,
            () =>
            {
                if (Current(asked))
                {
                    ReloadLeaderboardAroundPlayer();
                }
            });
    }

    public void ReloadLeaderboardAroundPlayer()
    {
        if (Object.ActiveInHierarchy && retries < MaxRetries)
        {
            StartRoutine(MenuManager.DoLater(OnLeaderboardGotoMeClick, RetrySeconds * MathF.Pow(2, retries++)));
        }
    }

    /// <summary>Forgets the snapshot and starts from the top of the newest one.</summary>
    public void FreshBoard()
    {
        leaderboardId = -1;
        retries = 0;
        SetUserButton(false);
        Restart();
    }

    /// <summary>Starts the list again from the top of the ranking.</summary>
    public void Restart()
    {
        generation++;
        wanted = null;
        ShowNote(null);
        lazyScrollRect.Init(GetData);
    }

    // Ends the request under way; true when its answer belongs to the list as it stands. A page the list asked
    // for meanwhile is asked for now.
    private bool Current(int asked)
    {
        pending = false;
        if (asked != generation)
        {
            if (wanted is var (skip, take))
            {
                wanted = null;
                GetData(skip, take);
            }

            return false;
        }

        return true;
    }

    private void OnPage(List<EventLeagueLeaderboardData> rows, int id, bool isPlayerInLeaderboard)
    {
        retries = 0;
        playerOnBoard = isPlayerInLeaderboard;
        if (leaderboardId >= 0 && id != leaderboardId)
        {
            // Another snapshot: its rows do not follow the ones shown, so the list starts again from its top.
            leaderboardId = id;
            lazyScrollRect.AddItems(null);
            Restart();
            return;
        }

        leaderboardId = id;
        lazyScrollRect.AddItems(rows);
        ShowNote(lazyScrollRect.DataList.Count == 0 ? "EVENT_BOARD_EMPTY" : null);
        SetUserButton(true);
    }

    private void OnAround(List<EventLeagueLeaderboardData> rows, int id, int before, bool more)
    {
        retries = 0;
        leaderboardId = id;
        lazyScrollRect.InitWithData(GetData, rows, before, more, -1);
        SetUserButton(true);
    }

    private void ShowNote(string? key)
    {
        Views.BoardNote.Object.SetActive(key is not null);
        if (key is not null)
        {
            Views.BoardNote.Value = Texts.Get(key);
        }
    }
}
