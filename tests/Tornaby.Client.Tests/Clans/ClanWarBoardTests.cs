/*
 * Checks the war leader board by staging a clan and its war in the static profile, building the
 * board, and reading back its member list and row views. Scope must run before Build and
 * OpenPopUp, because it fills the profile, the war configuration and the war document. Frames are
 * stepped after each action and before the views are read. The player is the extra member "ME", so
 * the role given to Scope decides what he may do in the popup.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Widgets;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The war board over a pool of row views: fighters ranked under their bar, the rows recycled as it scrolls, and the fighter's popup.</summary>
[Collection("World")]
public sealed class ClanWarBoardTests : WidgetFixture
{
    [Fact]
    public void ALongClanIsRankedOnTwelveViews_FightersFirst_AndEveryViewShowsItsOwnRowAsItScrolls()
    {
        // Forty listed members plus "ME" make 41; with four fighters that leaves 37 others, and
        // the two bars bring the rows to 43.
        using var scope = Scope(members: 40, fighters: 4, role: "Leader");
        var board = ClanWarLeaderBoardViewManager.Build();
        board.OpenPopUp(ClanWarLeaderBoardType.Player);
        Frames.Step(30);

        // Participants bar, four fighters ranked 1 to 4 by trophies, the members bar, the 37 others from 5.
        Assert.Equal(43, board.Members.Count);
        Assert.True(board.Members[0].isParticipantsBar && board.Members[5].isMemberBar);
        // Trophies are 100 + i, so the four fighters M00 to M03 hold 100 to 103 and come out in
        // reverse of their listed order.
        Assert.Equal(["M03", "M02", "M01", "M00"], board.Members.Skip(1).Take(4).Select(m => m.memberHid));
        Assert.Equal(43, board.Scroller.RowCount);
        Assert.Equal(ClanWarLeaderBoardViewManager.Pool, board.Scroller.Items.Count);
        Assert.Equal("1", Shown(board, 1).Place.Value);
        Assert.True(Shown(board, 1).Medals[0].ActiveSelf);
        Assert.True(Shown(board, 1).StripObject.ActiveSelf);
        // Row 6 is the first below the members bar. Two bars stand above it but the count starts
        // at row 1, so the place is the row index less one: 6 gives 5, and 42 gives 41.
        Assert.Equal("5", Shown(board, 6).Place.Value);
        Assert.False(Shown(board, 6).StripObject.ActiveSelf);

        // Scrolled to the end, the pool has moved down and each view shows its row; the last member ranks 41.
        var scroll = board.Scroller.GetComponent<Tornaby.Engine.UI.Widgets.ScrollRect>()!;
        Scroll(scroll, new Vector2(0, 120), 60);
        Assert.Contains(42, board.Scroller.Items.Select(view => view.Index));
        // Rows up to 5 are bars and fighters, which are left out so that one call to PlaceOf suits
        // each view checked.
        foreach (var view in board.Scroller.Items.Where(view => view.Index > 5))
        {
            var place = ClanWarLeaderBoardViewManager.PlaceOf(view.Index, false, 4);
            Assert.Equal(place.ToString(CultureInfo.InvariantCulture), view.Parts.Place.Value);
            Assert.Equal(board.Members[view.Index].memberName, view.Parts.Name.Value);
        }
    }

    /// <summary>
    /// Each refused case breaks one condition: an Elder has the day right but not the role, and the
    /// Leader has the role but status 2 is the battle day.
    /// </summary>
    [Theory]
    [InlineData("Coleader", 0, true)]
    [InlineData("Elder", 0, false)]
    [InlineData("Leader", 2, false)]
    public void AFightersRowOpensHisPopup_WhoseReminderOnlyALeaderSendsOnTheCollectDay(string role, int status, bool remind)
    {
        using var scope = Scope(members: 5, fighters: 3, role: role, status: status);
        var board = ClanWarLeaderBoardViewManager.Build();
        board.OpenPopUp(ClanWarLeaderBoardType.Player);
        Frames.Step(30);
        // Row 0 is the participants bar, so row 1 is the first fighter; of three fighters that is
        // M02, with 102 trophies.
        Shown(board, 1).Button.Click();
        Frames.Step();
        Assert.NotNull(board.ParticipantPopUp);
        Assert.Equal(remind, board.ParticipantPopUp!.NotificationButton.Interactable);

        // A press elsewhere takes it away.
        Tornaby.Engine.Input.FeedPointerButton(true, new Vector2(5, 5));
        Frames.Step(2);
        Tornaby.Engine.Input.FeedPointerButton(false, new Vector2(5, 5));
        Frames.Step(2);
        Assert.Null(board.ParticipantPopUp);
    }

    /// <summary>
    /// Looks a view up by the row it holds now, since its position in Items says nothing about the
    /// row once views are recycled. First throws when the row is not on a view, so scroll to a row
    /// before asking for it.
    /// </summary>
    private static ClanWarLeaderBoardItem.RowParts Shown(ClanWarLeaderBoardViewManager board, int index) =>
        board.Scroller.Items.First(view => view.Index == index).Parts;

    // A clan of that many members; the first fighters fought the collect day (or were entered for the battle day).
    private static ProfileScope Scope(int members, int fighters, string role, int status = 0)
    {
        var scope = new ProfileScope();
        PlayerProfile.HID = "ME";
        InformationAsset.Instance.clanWarConfig = ClanWarConfig.FromJson(JSONObject.Parse("""{"isWarAvailable":true,"collectDayTotalBattles":2}"""));
        var list = string.Join(",", Enumerable.Range(0, members).Select(i =>
            $$"""{"memberHid":"M{{i:00}}","memberName":"Member {{i:00}}","clanRole":"Member","isOnline":{{(i % 2 == 0 ? "true" : "false")}},"playerXP":10,"playerTrophy":{{100 + i}}}"""));
        // The role goes to "ME" alone; the listed ones are plain members. The list is followed by
        // a comma, so members must be at least 1 or the JSON is malformed.
        PlayerProfile.SetMyClanInfo(JSONObject.Parse($$$"""
            {"isClanMine":true,"clanInfo":{"clanID":"c1","clanHid":"H1","clanBadge":2,"clanDescription":"d","clanLocation":"IR","clanName":"Harbour",
             "clanTrophy":10,"clanWarTrophy":5,"joinType":"Request","maxMembersCount":50,"membersCount":3,"minRequiredTrophy":0,"clanWarActivation":false,"members":[{{{list}}},{"memberHid":"ME","memberName":"Me","clanRole":"{{{role}}}","playerTrophy":1}]}}
            """));
        var fought = string.Join(",", Enumerable.Range(0, fighters).Select(i => $$$"""{"hid":"M{{{i:00}}}","totalBattles":2,"battleResults":[{"win":1,"killed":2}]}"""));
        // The same fighters are entered for both days, so changing the status changes the day
        // without changing who fights. Keep fighters no larger than members, or some hids would
        // match nobody in the clan.
        PlayerProfile.SetClanWarInfo(JSONObject.Parse($$"""
            {"warID":"w","clanID":"c1","warStatus":{{status}},"collectDayRelativeEndTimeInSec":3000,"battleDayRelativeEndTimeInSec":6000,
             "collectDayParticipants":[{{fought}}],"battleDayParticipants":[{{fought}}]}
            """));
        return scope;
    }
}
