/*
 * Exercises a chat list that shows many messages through twelve pooled rows of differing heights.
 * Build makes the scroll view, the rows and the go-down button by hand, wires them to the scroller
 * and records in a dictionary which message each row was last told to show. The tests hand
 * CalcContentSize the heights of the messages, step frames for the glide, and compare row
 * positions, row heights and the recorded indices. A normalized position of 0 is the bottom, the
 * newest message, and 1 is the top.
 */
using System.Numerics;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Tests.Widgets;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The chat's recycling list over rows of their own heights: placing, recycling, following and going down.</summary>
[Collection("World")]
public sealed class ClanChatScrollerTests : WidgetFixture
{
    private const int Pool = 12;
    private const float Spacing = 8f;
    private const float Top = 10f;

    /// <summary>
    /// Filled by the scroller's callback, so it tells what a row was really asked to show,
    /// independently of the scroller's own ItemsIndex.
    /// </summary>
    private readonly Dictionary<ClanChatMessageBody, int> shown = [];

    [Fact]
    public void Fewer_messages_than_rows_show_that_many_and_an_empty_list_hides_every_row()
    {
        var (list, content, _) = Build();
        // The second argument is -1 for a first fill; when a message is added, the tests pass its
        // index, such as 40 for the forty-first.
        list.CalcContentSize([100f, 140f, 60f], -1);
        Assert.Equal([true, true, true, false, false], content.Object.Children.Take(5).Select(r => r.ActiveSelf));
        // The second row starts below the top padding, the first row and one gap: 10 + 100 + 8, so
        // y is -118.
        Assert.Equal(-(Top + 100f + Spacing), content.Object.GetChild(1).Rect.AnchoredPosition.Y, 2);

        list.RemoveMessages();
        Assert.All(content.Object.Children, row => Assert.False(row.ActiveSelf));
        // With no messages, just the top and bottom padding remain, 20 in all.
        Assert.Equal(2 * Top, content.SizeDelta.Y, 2);
    }

    [Fact]
    public void Scrolling_a_long_history_moves_each_row_to_the_message_it_shows_down_to_the_last()
    {
        var (list, content, scroll) = Build();
        var sizes = Sizes(500);
        list.CalcContentSize(sizes, -1);
        Frames.Step(60);

        // The first layout glides from the middle to the newest message.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
        Assert.Contains(499, list.ItemsIndex);
        for (var i = 0; i < list.Items.Count; i++)
        {
            var index = list.ItemsIndex[i];
            // Row y follows from the heights before it: message 2 comes after 96 and 136, so it
            // sits at -(10 + 104 + 144) = -258. Items and ItemsIndex run in parallel, one entry
            // per pooled row.
            Assert.Equal(-(Top + sizes.Take(index).Sum(h => h + Spacing)), list.Items[i].Rect.AnchoredPosition.Y, 1);
            Assert.Equal(sizes[index], list.Items[i].Rect.SizeDelta.Y, 2);
            Assert.Equal(index, shown[list.Items[i]]);
        }

        Scroll(scroll, new Vector2(0, -400), 40);
        Assert.True(list.ItemsIndex.Max() < 499);
        Assert.All(list.Items, row => Assert.Equal(list.ItemsIndex[list.Items.ToList().IndexOf(row)], shown[row]));
    }

    [Fact]
    public void A_new_message_follows_near_the_bottom_and_far_above_it_lights_the_go_down_button_instead()
    {
        var (list, _, scroll) = Build();
        list.CalcContentSize(Sizes(40), -1);
        Frames.Step(60);
        // The list rests at the bottom, so adding message 40 must glide down to it and leave the
        // button hidden.
        list.CalcContentSize(Sizes(41), 40);
        Frames.Step(30);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
        Assert.False(list.GoDownShown);

        scroll.VerticalNormalizedPosition = 1f;
        Frames.Step(2);
        Assert.True(list.GoDownShown);
        // From the top the same kind of addition must not move the reader; the blue mark on the
        // button reports it instead, and turns white once the bottom is reached.
        list.CalcContentSize(Sizes(42), 41);
        Frames.Step(30);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(Constants.blueColor, list.scrollDownMark!.Color);

        list.ScrollToBottom();
        Frames.Step(30);
        Assert.False(list.GoDownShown);
        Assert.Equal(Color.White, list.scrollDownMark.Color);
    }

    /// <summary>
    /// Heights repeat as 96, 136, 176, 216. A longer list begins with the same values as a shorter
    /// one, so adding a message leaves the earlier rows where they were.
    /// </summary>
    private static float[] Sizes(int count) => [.. Enumerable.Range(0, count).Select(i => 96f + (40f * (i % 4)))];

    private (ClanChatScroller List, RectTransform Content, ScrollRect Scroll) Build()
    {
        var node = Ui.Scroller("ChatList", 900, 600, out var scroll, vertical: true);
        var content = scroll.Content!;
        // Anchors and pivot at the top edge make row offsets run downward as negative y, which the
        // position checks rely on.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 600);
        var group = content.Object.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Spacing;
        group.Padding = new Padding(0, 0, Top, Top);
        for (var i = 0; i < Pool; i++)
        {
            var row = new SceneObject("Row", null, ui: true);
            row.AddComponent<ClanChatMessageBody>().mainTransform = row.Rect;
            row.SetParent(content.Object, worldPositionStays: false);
        }

        var goDown = Ui.Box(80, 80).Named("GoDown");
        goDown.SetParent(node, worldPositionStays: false);
        var mark = Ui.Picture(ClanChatLooks.Dot, 30, 30);
        mark.SetParent(goDown, worldPositionStays: false);
        var list = node.AddComponent<ClanChatScroller>();
        list.scrollDownButton = goDown;
        list.scrollDownMark = mark.GetComponent<Image>();
        goDown.SetActive(false);
        // Set before the list is placed and stepped, so that no row assignment goes unrecorded.
        list.OnItemIndexChangedEvent = (index, row, _) => shown[row] = index;
        Place(node, list);
        Frames.Step();
        return (list, content, scroll);
    }
}
