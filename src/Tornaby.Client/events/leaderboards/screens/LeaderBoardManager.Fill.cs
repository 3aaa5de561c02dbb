/*
 * Puts the answer held onto the screen. LoadLeaderBoard picks the board by leaderBordType, gives
 * the scroll that board's handler and then the row count, and the handler writes one entry into
 * the view it is passed. The fields leaderBordType and boardLocality decide what is read, and a
 * press on a row reads the locality again. The boards are stored by OnLeaderBoardLoaded before the
 * fill, and one that is missing shows as empty. A view can be bound again for another entry or
 * board, so the handlers also blank or hide what the other kind of row uses.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>Filling the list and the own row from the answer held.</summary>
public sealed partial class LeaderBoardManager
{
    private const string EmptyBadge = "menu/clan-badge-empty";

    private void LoadLeaderBoard()
    {
        var count = 0;
        switch (leaderBordType)
        {
            case LeaderBordType.Clan:
                // Clans of the own place only when there are any; else the whole world's, whatever was pressed.
                if (clanBoardData?.board2 is { Count: > 0 })
                {
                    ShowLocality(true);
                }
                else
                {
                    // Changes the field itself, so the own row's score and later presses on rows
                    // read the global locality too.
                    boardLocality = LeaderBordLocality.global;
                }

                // A missing board and a missing list both count as 0 rows, which turns emptyObject
                // on below.
                count = clanBoardData?.GetArray(boardLocality)?.Count ?? 0;
                if (count > 0)
                {
                    // Set before CalcContentSize, so that a row bound because of the new size
                    // already goes to this board.
                    ui_LimitedInfiniteScroll.OnItemIndexChangedEvent = OnClanBoardItemChanged;
                }

                ui_LimitedInfiniteScroll.CalcContentSize(count, 0);
                break;
            case LeaderBordType.Player:
                count = playerBoardData?.GetArray(boardLocality)?.Count ?? 0;
                var season = playerBoardData?.lastSeasonData;
                var offset = 0f;
                if (count > 0)
                {
                    ui_LimitedInfiniteScroll.OnItemIndexChangedEvent = OnPlayerBoardItemChanged;
                    // A players list that is empty but not null still takes the room, since the
                    // panel then shows its FirstSeason note.
                    offset = season?.players is not null && boardLocality != LeaderBordLocality.local ? seasonOffset : 0f;
                }

                ui_LimitedInfiniteScroll.CalcContentSize(count, offset);
                if (season?.players is not null && boardLocality == LeaderBordLocality.global)
                {
                    // TryLoadLeaderBoard hides the panel before it fills, so it has to be switched
                    // on again here. SetData also starts the countdown, whose end comes back
                    // through TryLoadLeaderBoard with the cache cleared.
                    m_SeasonInfo.Object.SetActive(true);
                    m_SeasonInfo.SetData(season, this);
                }

                break;
            default:
                count = killerBoardData?.GetArray(boardLocality)?.Count ?? 0;
                if (count > 0)
                {
                    ui_LimitedInfiniteScroll.OnItemIndexChangedEvent = OnKillerBoardItemChanged;
                }

                ui_LimitedInfiniteScroll.CalcContentSize(count, 0);
                break;
        }

        emptyObject.SetActive(count == 0);
        // The own score depends on both board and locality, so the own row is refilled along with
        // the list.
        FillPlayerItem();
    }

    public void OnPlayerBoardItemChanged(int leaderboradIndex, SceneObject view) => BindPlayerRow(leaderboradIndex, view, killer: false);

    public void OnKillerBoardItemChanged(int leaderboradIndex, SceneObject view) => BindPlayerRow(leaderboradIndex, view, killer: true);

    private void BindPlayerRow(int i, SceneObject view, bool killer)
    {
        var board = killer ? killerBoardData : playerBoardData;
        // An index past the end, or a board or list that is null, leaves the view as it was.
        if (board?.GetArray(boardLocality) is not { } rows || i >= rows.Count)
        {
            return;
        }

        var entry = rows[i];
        var parts = GetLeaderBoardItem(view);
        Ranks(parts, i);
        Marks(parts, killer ? Mark.Kill : Mark.Trophy);
        parts.playerNameText.Object.SetActive(true);
        parts.playerNameText.Value = Constants.FormatInputString(entry.name);
        Paint(parts.playerNameText, entry.hasSubscribed);
        parts.scoreText.Value = Number(entry.score);
        // Here xpLevel goes in as experience, capped before the cast: 3,000,000,000 becomes
        // 2,147,483,647, where a plain cast would wrap to a negative number.
        parts.XpLvlText.Value = Number(PlayerProfile.GetXpLevel((int)Math.Min(entry.xpLevel, int.MaxValue)));
        parts.XpContainer.SetActive(true);
        parts.clanNameText.Value = "";
        parts.clanmemberText.Value = "";
        parts.clanImage.Sprite = Art.Get(entry.clanName.Length == 0 ? EmptyBadge : BadgeArt(entry.clanBadge));
        parts.playerClanNameText.Value = Constants.FormatInputString(entry.clanName);
        // The button outlives the binding; without this, one press would also run the listeners of
        // entries the view showed before.
        parts.itemButton.RemoveAllListeners();
        if (entry.HID.Length > 0)
        {
            // The row of that index in the locality shown at the moment of the press.
            parts.itemButton.AddListener(() =>
            {
                if (board.GetArray(boardLocality) is { } now && i < now.Count)
                {
                    OpenPlayerProfile(now[i].HID);
                }
            });
        }

        parts.boardBg.Tone = entry.HID.Length > 0 && entry.HID == PlayerProfile.HID ? Tone.Gold : Tone.Slate;
    }

    public void OnClanBoardItemChanged(int leaderboradIndex, SceneObject view)
    {
        if (clanBoardData?.GetArray(boardLocality) is not { } rows || leaderboradIndex >= rows.Count)
        {
            return;
        }

        var i = leaderboradIndex;
        var entry = rows[i];
        var parts = GetLeaderBoardItem(view);
        Ranks(parts, i);
        Marks(parts, Mark.ClanTrophy);
        parts.playerNameText.Value = "";
        parts.scoreText.Value = Number(entry.clanTrophy);
        parts.XpContainer.SetActive(false);
        parts.clanNameText.Value = Constants.FormatInputString(entry.clanName);
        // Forced left to right so that the count stays before the limit in a right-to-left
        // language: 12 members of 50 read "12/50".
        parts.clanmemberText.Value = Texts.Get("KEY_MEMBER") + "\n" + Constants.FormatString(entry.clanMembers + "/" + entry.maxClanMembers, LTR: true);
        parts.clanImage.Sprite = Art.Get(BadgeArt(entry.clanBadge));
        parts.playerClanNameText.Value = "";
        parts.itemButton.RemoveAllListeners();
        // Both the board and the locality are read at the press, so the index is checked again
        // against the list held by then.
        parts.itemButton.AddListener(() =>
        {
            if (clanBoardData?.GetArray(boardLocality) is { } now && i < now.Count)
            {
                OpenClanProfile(now[i].clanID);
            }
        });
        var own = PlayerProfile.IsJoinedClan() && PlayerProfile.myClanInfo?.clanID == entry.clanID;
        parts.boardBg.Tone = own ? Tone.Gold : Tone.Slate;
    }

    /// <summary>The own row: name, level, clan, and the score of the board shown.</summary>
    public void FillPlayerItem()
    {
        var parts = playerBordItem;
        parts.playerNameText.Value = Constants.FormatInputString(PlayerProfile.playerName);
        Paint(parts.playerNameText, PlayerProfile.HasVIPFeature);
        parts.XpLvlText.Value = Number(PlayerProfile.GetXpLevel(PlayerProfile.experience));
        // Clan details count only while the player is in a clan; a null here stands for both "not
        // joined" and "no details", and gives the empty badge and no name.
        var clan = PlayerProfile.IsJoinedClan() ? PlayerProfile.myClanInfo : null;
        parts.clanImage.Sprite = Art.Get(clan is null ? EmptyBadge : BadgeArt(clan.clanBadge));
        parts.playerClanNameText.Value = clan is null ? "" : Constants.FormatInputString(clan.clanName);
        switch (leaderBordType)
        {
            // The clan board has no own score of its own here: the row keeps the player's trophies
            // from the player board, in the locality now set.
            case LeaderBordType.Player or LeaderBordType.Clan:
                parts.scoreText.Value = Number(playerBoardData?.GetPlayerScore(boardLocality) ?? 0);
                Marks(parts, Mark.Trophy);
                break;
            case LeaderBordType.Killer:
                parts.scoreText.Value = Number(killerBoardData?.GetPlayerScore(boardLocality) ?? 0);
                Marks(parts, Mark.Kill);
                break;
            default:
                return;
        }

        parts.XpContainer.SetActive(true);
        parts.clanNameText.Value = "";
        parts.clanmemberText.Value = "";
    }

    /// <summary>
    /// Takes an index from 0: 1 lights the second medal and writes "2", while 3 lights none and
    /// writes "4". The number is written for the first three as well. The own row has neither
    /// medals nor number, and both steps pass over the nulls.
    /// </summary>
    private static void Ranks(LeaderBordItem parts, int i)
    {
        for (var m = 0; m < (parts.rankImage?.Length ?? 0); m++)
        {
            parts.rankImage![m].SetActive(m == i);
        }

        if (parts.rankText is { } rank)
        {
            rank.Value = Number(i + 1);
        }
    }

    private enum Mark
    {
        Trophy,
        Kill,
        ClanTrophy,
    }

    /// <summary>
    /// Sets all three marks each time, because they share one spot in the row and the view may
    /// still show the mark of another board.
    /// </summary>
    private static void Marks(LeaderBordItem parts, Mark mark)
    {
        parts.trophyImage.SetActive(mark == Mark.Trophy);
        parts.SkulImage.SetActive(mark == Mark.Kill);
        parts.wartrophyImage.SetActive(mark == Mark.ClanTrophy);
    }
}
