/*
 * Opens a message's popup on one chat row, then tells the page that rows have been refilled and
 * watches whether the popup lives on. Refilling a different row must leave it open; refilling its
 * own row must close it and clear ChatPopup.Current. The frame stepped after each change lets the
 * popup open or go before it is checked.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Clans.Lead.Screens;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Clans;

/// <summary>A message's popup belongs to its message: the recycling list moving its row on closes it.</summary>
[Collection("World")]
public sealed class ChatPopupTests
{
    [Fact]
    public void A_popup_goes_when_its_row_is_filled_afresh_and_stays_when_another_row_is()
    {
        using var rig = new MenuRig();
        ClanChatScreens.Install();
        ClanLeadScreens.Install();
        ChatAutomation.StageHistory(40);
        var page = ClanChatMenuScript.Build(1040f, 600f, compact: true);
        page.Object.SetParent(World.FindFirst<Canvas>()!.Object, worldPositionStays: false);
        rig.Step(60);
        // Pooled rows may be hidden or hold no message, and the popup is wanted on a chat line, so
        // other rows are dropped before sorting by message index.
        var rows = World.FindAll<ClanChatMessageBody>().Where(row => row.Object.ActiveInHierarchy && row.Index >= 0)
            .Where(row => ClanChatMenuScript.Messages[row.Index] is ClanChatMsg).OrderBy(row => row.Index).ToList();
        // Two rows are needed for the comparison, and the later one then has an index above 0, so
        // handing it message 0 below is a real change of message.
        Assert.True(rows.Count >= 2);
        var (open, other) = (rows[^1], rows[^2]);

        ChatPopup.Toggle(open.chatMessageContent.bgObject, ClanChatMenuScript.Messages[open.Index], isJoin: false);
        rig.Step(1);
        var popup = ChatPopup.Current;
        Assert.True(popup.Exists());
        Assert.Equal(ClanChatMenuScript.Messages[open.Index].msgID, popup!.msgId);

        page.OnClanBoardItemChanged(other.Index, other, isNewMessage: false);
        rig.Step(1);
        Assert.True(popup.Exists());

        // The list hands the row another message: the popup would speak for the wrong one.
        page.OnClanBoardItemChanged(0, open, isNewMessage: false);
        rig.Step(1);
        Assert.False(popup.Exists());
        Assert.Null(ChatPopup.Current);
    }
}
