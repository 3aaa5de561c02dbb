/*
 * Tests the list that loads its data in pages and shows it through a small set of reused row
 * views. AnswerAtOnce plays the data source: the list calls it with a skip and a take, it notes
 * the request and hands the rows back through AddItems within the same call. Scrolling near an
 * edge causes the next request, so the tests scroll, then compare the noted requests with the
 * pages expected. Row texts carry their own number, which lets AssertRowsInOrder check that the
 * views show consecutive data from top to bottom.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class LazyScrollRectTests : WidgetFixture
{
    /// <summary>
    /// The requests in the order they came, so both paging order and repeated requests can be
    /// checked.
    /// </summary>
    private readonly List<(int Skip, int Take)> requests = [];
    /// <summary>
    /// The number of rows the data source has; a test that needs a shorter source lowers it before
    /// Init.
    /// </summary>
    private int total = 10_000;

    [Fact]
    public void TenThousandRows_ScrollToTheEnd_WithAConstantNumberOfRowViews()
    {
        var list = Build(loadCount: 20);
        list.Init(AnswerAtOnce);
        Frames.Step(2);
        var views = list.GetListCount();
        var made = RowsMade(list);
        Assert.InRange(views, 6, 12);

        var counts = new HashSet<int>();
        var frames = 0;
        // The frame limit turns a list that stops loading into a failed assertion instead of an
        // endless loop.
        while (list.ItemList[^1].GetData() != "row 9999" && frames++ < 3000)
        {
            Scroll(list.Scroll, new Vector2(0, 420), 1);
            counts.Add(list.GetListCount());
            AssertRowsInOrder(list);
        }

        Assert.Equal("row 9999", list.ItemList[^1].GetData());
        // A set with one entry means that the number of views was the same after each scroll step.
        Assert.Equal([views], counts);
        // Counts the objects under the content, so a view created during scrolling would show even
        // if the list no longer used it.
        Assert.Equal(made, RowsMade(list));
        Assert.Equal(total, list.DataList.Count);
        Assert.True(list.ReachedEndOfList);

        // The pages were asked for in turn, each once; past the end nothing more is asked.
        Assert.Equal((0, 40), requests[0]);
        // The first request takes two pages at once, so later ones start at 40, 60, 80 and so on,
        // one page each.
        for (var i = 1; i < requests.Count; i++)
        {
            Assert.Equal((40 + ((i - 1) * 20), 20), requests[i]);
        }

        var asked = requests.Count;
        Scroll(list.Scroll, new Vector2(0, 400), 30);
        Assert.Equal(asked, requests.Count);

        // And back to the top, the same views showing the first rows again.
        while (list.ItemList[0].GetData() != "row 0" && frames++ < 6000)
        {
            // The frames counter carries on from the way down, so the limit of 6000 covers both
            // directions together.
            Scroll(list.Scroll, new Vector2(0, -420), 1);
            counts.Add(list.GetListCount());
        }

        Assert.Equal("row 0", list.ItemList[0].GetData());
        Assert.Equal([views], counts);
        Assert.Equal(made, RowsMade(list));
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void StartedWhileHidden_AsksForItsFirstPageOnlyOnceShown_AtTheEndOfThatFrame()
    {
        var list = Build(loadCount: 10);
        list.Object.SetActive(false);
        list.Init(AnswerAtOnce);
        Frames.Step(5);
        Assert.Empty(requests);

        list.Object.SetActive(true);
        // Showing the list asks for nothing by itself; the request comes only when the frame is
        // stepped.
        Assert.Empty(requests);
        Frames.Step();
        Assert.Equal([(0, 20)], requests);
    }

    /// <summary>
    /// The first request is for 40 rows. With 39 the page is short and the list ends at once; with
    /// 40 it is full, so a second request is needed, and its empty answer ends the list.
    /// </summary>
    [Theory]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    public void APageShorterThanAsked_EndsTheList(int served, int expectedRequests)
    {
        total = served;
        var list = Build(loadCount: 20);
        list.Init(AnswerAtOnce);
        Frames.Step(2);
        Scroll(list.Scroll, new Vector2(0, 400), 40);
        Assert.Equal(expectedRequests, requests.Count);
        Assert.True(list.ReachedEndOfList);
    }

    [Fact]
    public void ScrollingUpFromTheMiddle_AsksForEarlierPages_DownToTheFirstRow()
    {
        var list = Build(loadCount: 10);
        // The list starts with rows 25 to 44 and is told that 25 rows lie above them; the last
        // argument makes row 35, the tenth after row 25, the one to start at.
        list.InitWithData(AnswerAtOnce, Rows(25, 20), 25, true, 10);
        Frames.Step(2);
        // Only requests caused by scrolling up are to be compared, so those made while starting
        // are forgotten.
        requests.Clear();
        while (list.ItemList[0].GetData() != "row 0" && requests.Count < 10)
        {
            Scroll(list.Scroll, new Vector2(0, -300), 1);
        }

        // Each page ends where the loaded rows begin: 25 - 10 = 15, then 5. Only five rows are
        // left after that, so the last take is cut to 5 rather than reaching below row 0.
        Assert.Equal([(15, 10), (5, 10), (0, 5)], requests);
        Assert.Equal(0, list.TopUnloadItemCount);
        Scroll(list.Scroll, new Vector2(0, -300), 20);
        Assert.Equal(3, requests.Count);
        AssertRowsInOrder(list);
    }

    [Fact]
    public void ARestartAfterAnUnansweredUpwardRequest_TakesItsFirstPageAsTheTop()
    {
        var list = Build(loadCount: 10);
        // This source notes the request but never answers, which leaves the upward load pending
        // when the list is started again.
        list.InitWithData((skip, take) => requests.Add((skip, take)), Rows(25, 20), 25, true, 10);
        Frames.Step(2);
        while (requests.Count == 0)
        {
            Scroll(list.Scroll, new Vector2(0, -300), 1);
        }

        Assert.Equal((15, 10), requests[0]);
        // The restart must drop the pending upward load. Otherwise the new first page could be
        // taken for rows above the old ones, and the count of unloaded rows at the top would be
        // wrong.
        list.Init(AnswerAtOnce);
        Frames.Step(2);

        Assert.Equal(0, list.TopUnloadItemCount);
        Assert.Equal("row 0", list.DataList[0]);
        Assert.Equal("row 0", list.ItemList[0].GetData());
        AssertRowsInOrder(list);
    }

    /// <summary>
    /// The second number is an index within the page, not in the whole data: 2 stands for row 42
    /// and 12 for row 52. The one-row and three-row pages do not fill the viewport, so there the
    /// row must be in view without enough rows to scroll.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    [InlineData(30, 12)]
    public void StartingAtThePlayersRow_OnAFreshListOrAShortPage_ShowsThatRow(int count, int player)
    {
        var list = Build(loadCount: 10);
        list.InitWithData(AnswerAtOnce, Rows(40, count), 40, true, player);
        Frames.Step(3);

        // Rows loaded later may follow the given page, hence the Take, but none may have been put
        // ahead of row 40.
        Assert.Equal(Rows(40, count), list.DataList.Take(count));
        var row = list.ItemList.Single(v => v.GetData() == $"row {40 + player}");
        var view = list.Viewport.WorldRect;
        Assert.InRange(row.GetRectTransform().Position.Y, view.YMin, view.YMax);
        AssertRowsInOrder(list);
    }

    [Fact]
    public void ADerivedListThatDropsARowPerPage_TakesAShortPageAsFull_AndSkipsThatRow()
    {
        var list = Build<DroppingList>(loadCount: 10);
        list.Init(AnswerAtOnce);
        Frames.Step(2);
        Scroll(list.Scroll, new Vector2(0, 400), 20);

        // The first page lost one row (19 of 20 kept), yet counts as full, and the next one starts past the dropped row.
        Assert.Equal((0, 20), requests[0]);
        Assert.Equal((20, 10), requests[1]);
        Assert.False(list.ReachedEndOfList);
    }

    private LazyScrollRect<TextRow, string> Build(int loadCount) => Build<LazyScrollRect<TextRow, string>>(loadCount);

    private TList Build<TList>(int loadCount)
        where TList : LazyScrollRect<TextRow, string>, new()
    {
        var node = Ui.LazyList<TList, TextRow, string>(out var list, 800, 600, parent => TextRow.Build(parent, 760), loadCount);
        return Place(node, list);
    }

    /// <summary>
    /// The page is cut at the end of the data: with 39 rows, a request for 40 from 0 yields 39.
    /// Past the end the count would be negative, which Enumerable.Range refuses, so it is held at
    /// zero and an empty page is sent.
    /// </summary>
    private void AnswerAtOnce(int skip, int take)
    {
        requests.Add((skip, take));
        var page = Rows(skip, Math.Max(0, Math.Min(take, total - skip)));
        ListOf(skip).AddItems(page);
    }

    /// <summary>
    /// The callback receives only skip and take, so the list to answer is looked up in the scene;
    /// this relies on a test placing a single list under Root.
    /// </summary>
    private LazyScrollRect<TextRow, string> ListOf(int skip) =>
        Root.GetComponentInChildren<LazyScrollRect<TextRow, string>>()!;

    private static List<string> Rows(int from, int count) => [.. Enumerable.Range(from, count).Select(i => $"row {i}")];

    private static int RowsMade(LazyScrollRect<TextRow, string> list) => list.Scroll.Content!.Object.ChildCount;

    /// <summary>
    /// Neighbouring rows must differ by exactly one and lie lower on the screen, so a skipped,
    /// repeated or misplaced view is found. A list of one row has no neighbours and passes.
    /// </summary>
    private static void AssertRowsInOrder(LazyScrollRect<TextRow, string> list)
    {
        for (var i = 1; i < list.ItemList.Count; i++)
        {
            var above = list.ItemList[i - 1];
            var below = list.ItemList[i];
            Assert.Equal(Number(above.GetData()) + 1, Number(below.GetData()));
            Assert.True(above.GetRectTransform().AnchoredPosition.Y > below.GetRectTransform().AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// Cuts off the four characters of "row " and parses the rest, so "row 52" gives 52.
    /// </summary>
    private static int Number(string row) => int.Parse(row[4..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A list that drops the first row of every page, as a leaderboard drops a duplicate.</summary>
    private sealed class DroppingList : LazyScrollRect<TextRow, string>
    {
        public override void AddItems(IReadOnlyList<string>? list)
        {
            // An empty or null page goes to the base class untouched, with no dropped row counted.
            if (list is { Count: > 0 })
            {
                // Both counters report the dropped row before the base class takes the shorter
                // page: 19 kept and 1 dropped make the 20 asked for, so the page counts as full
                // and the next request skips 20.
                SkipOffset++;
                ListCountSkipOffset++;
                list = [.. list.Skip(1)];
            }

            base.AddItems(list);
        }
    }
}
