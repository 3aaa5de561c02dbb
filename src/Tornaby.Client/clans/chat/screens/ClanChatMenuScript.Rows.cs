/*
 * Fills a pooled list row for the message at a given index. OnClanBoardItemChanged is the list's
 * callback: it clears what the row showed before, then tries battle rows, donation cards and chat
 * bubbles in turn and treats the rest as a notice band. FillChat lays out a bubble, while InfoText
 * and KindText word a notice, and Gradient colours subscribers last. Rows are reused for other
 * messages, so each path must set or reset every visible property it depends on.
 */
using System.Numerics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>Filling one row for its message: a bubble for a line, a band for a notice.</summary>
public sealed partial class ClanChatMenuScript
{
    /// <summary>A row was filled for its message: features bind what a tap on it does.</summary>
    public static event Action<ClanChatMessageBody, ClanMessage>? RowFilled;

    /// <summary>A row is about to be filled afresh: what stood on it for the message it showed goes.</summary>
    public static event Action<ClanChatMessageBody>? RowRefilling;

    /// <summary>Fills the row view for message <paramref name="boardIndex"/>; a new message pops in.</summary>
    public void OnClanBoardItemChanged(int boardIndex, ClanChatMessageBody messageBody, bool isNewMessage)
    {
        var messages = Messages;
        // The list may ask for an index that the current messages no longer have, for instance
        // after the clan is left. The row then stays as it was and no event is raised.
        if (boardIndex < 0 || boardIndex >= messages.Count)
        {
            return;
        }

        // Raised before Index changes, so handlers can still tell which message the row showed.
        RowRefilling?.Invoke(messageBody);
        messageBody.Index = boardIndex;
        if (isNewMessage)
        {
            messageBody.animator?.SetTrigger("open");
        }

        var message = messages[boardIndex];
        var chat = messageBody.chatMessageContent;
        var info = messageBody.infoMessageContent;
        // A reused row may still carry a donation card, so it is hidden before any kind is chosen;
        // the donation branch below brings it back.
        Donations.Screens.DonationRequestMessageUI.HideIn(messageBody);
        // Battles are tried first. A true result means the row has its own battle view, so both
        // the bubble and the band are hidden.
        if (FillBattle(messageBody, message))
        {
            chat.bgObject.SetActive(false);
            info.bgObject.SetActive(false);
            RowFilled?.Invoke(messageBody, message);
            return;
        }

        // The card receives the request through SetData, and this path returns without raising
        // RowFilled.
        if (message is ClanDonationRequestMessage request)
        {
            chat.bgObject.SetActive(false);
            info.bgObject.SetActive(false);
            Donations.Screens.DonationRequestMessageUI.For(messageBody).SetData(request);
            return;
        }

        if (message is ClanChatMsg line)
        {
            FillChat(messageBody, line);
            chat.bgObject.SetActive(true);
            info.bgObject.SetActive(false);
            RowFilled?.Invoke(messageBody, line);
            return;
        }

        chat.bgObject.SetActive(false);
        info.bgObject.SetActive(true);
        // Answers, colour and gradient go back to their defaults before the text is chosen,
        // because InfoText may show the buttons or turn the text red while it builds the line.
        info.acceptButtonObject.SetActive(false);
        info.rejectButtonObject.SetActive(false);
        info.messageContentText.Color = Color.White;
        info.messageContentText.UseGradient = false;
        info.messageContentText.Value = message switch
        {
            ClanInfoMsg notice => InfoText(notice, info),
            _ => KindText(message),
        };
        // Runs after InfoText on purpose of order: for a subscriber it replaces any red set there
        // with white under the gold gradient.
        Gradient(info.messageContentText, message);
        RowFilled?.Invoke(messageBody, message);
        // A pass gift is filled on top of the finished notice, so its row starts from the line
        // KindText gave and the reset state above.
        if (message is BattlePassMessage gift)
        {
            Tornaby.Client.Screens.PassGiftRow.Fill(info, gift, messageBody);
        }
    }

    private void FillChat(ClanChatMessageBody row, ClanChatMsg line)
    {
        var chat = row.chatMessageContent;
        var own = line.senderHid == PlayerProfile.HID;
        var rtl = Texts.RightToLeft;
        // Compose returns the text already broken into lines and formatted per line, the same
        // result Height counted, so the bubble and its row height agree.
        chat.messageContentText.Value = Compose(line.content).Text;
        // Each line was already put in its own direction by Compose, so the label must not turn it
        // again. The side is chosen by alignment alone.
        chat.messageContentText.RightToLeft = false;
        chat.messageContentText.Alignment = rtl ? TextAlign.TopRight : TextAlign.TopLeft;
        // These labels read in the interface's direction and swap their own sides in a right-to-left one.
        chat.senderNameText.Value = Constants.FormatInputString(line.senderName);
        chat.senderNameText.Alignment = TextAlign.TopLeft;
        chat.senderRoleText.Value = Constants.FormatString(TC.GetClanRole(line.senderRole));
        chat.senderRoleText.Alignment = TextAlign.BottomLeft;
        chat.messageTimeText.Value = Constants.FormatString(Utils.FormatElapsedTime(line.Age(Clock.UtcNow)));
        chat.messageTimeText.Alignment = TextAlign.BottomRight;

        // The player's own lines stand at the far side in a light bubble with dark text, the others' near in slate.
        var bubble = row.bgTransform;
        var width = bubble.SizeDelta.X;
        // True puts the bubble at the right edge. Left to right, own lines go right and others
        // left; right to left, own != rtl flips both, so own lines go left.
        var ownSide = own != rtl;
        bubble.AnchorMin = new Vector2(ownSide ? 1 : 0, 0);
        bubble.AnchorMax = new Vector2(ownSide ? 1 : 0, 1);
        bubble.Pivot = new Vector2(ownSide ? 1 : 0, 0.5f);
        // The width from Row is kept, and the zero height delta with anchors from 0 to 1 stretches
        // the bubble over the full row.
        bubble.SizeDelta = new Vector2(width, 0);
        bubble.AnchoredPosition = Vector2.Zero;
        chat.bgImage.Tone = own ? Tone.Gold : Tone.Slate;
        chat.bgImage.Color = own ? ClanChatLooks.OwnBubble : Color.White;
        chat.messageContentText.Color = own ? Theme.Ink : Color.White;
        chat.messageContentText.OutlineWidth = 0f;
        chat.senderNameText.Color = own ? ClanChatLooks.OwnName : ClanChatLooks.OtherMuted;
        chat.senderRoleText.Color = chat.messageTimeText.Color = own ? ClanChatLooks.OwnMuted : ClanChatLooks.OtherMuted;
        chat.senderNameText.UseGradient = false;
        // Comes after the name's colour is set, since for a subscriber it overrides that colour
        // with white and the gradient.
        Gradient(chat.senderNameText, line);
    }

    /// <summary>A notice's line, by the order the interface language reads in; a waiting join gets its answers.</summary>
    private string InfoText(ClanInfoMsg notice, ClanChatMessageBody.InfoMessageContent info)
    {
        // Right-to-left sentences are put together in reversed word order below, because T and the
        // formatting calls return each piece already formatted.
        var rtl = Texts.RightToLeft;
        var name = Constants.FormatInputString(notice.senderName);
        switch (notice)
        {
            case ClanJoinMsg join:
                var replier = Constants.FormatInputString(join.replierName);
                switch (join.joinClanStatus)
                {
                    case ClanJoinStatus.Accepted:
                        // Left to right this reads as the joiner's name, then on a second line the
                        // accepted text, the word for by and the replier. Height gives each join
                        // status except Joined the two-line height, so the line break has room.
                        return name + "\n" + (rtl ? T("KEY_ACCEPTED_TO_JOIN") + " " + replier + " " + T("KEY_BY") : T("KEY_ACCEPTED_TO_JOIN") + " " + T("KEY_BY") + " " + replier);
                    case ClanJoinStatus.Rejected:
                        info.messageContentText.Color = Theme.TextRed;
                        return name + "\n" + (rtl ? T("KEY_REJECTED_TO_JOIN") + " " + replier + " " + T("KEY_BY") : T("KEY_REJECTED_TO_JOIN") + " " + T("KEY_BY") + " " + replier);
                    case ClanJoinStatus.Pending:
                        info.acceptButtonObject.SetActive(true);
                        info.rejectButtonObject.SetActive(true);
                        // The row may have shown another pending request before. Without this, one
                        // click would also send the answer for that earlier message.
                        info.acceptButton.RemoveAllListeners();
                        info.rejectButton.RemoveAllListeners();
                        // The handlers keep this id and not the row, so they answer this request
                        // whatever index the row has. SendClanJoinMessage then checks the role and
                        // drops quick repeats.
                        var id = join.msgID;
                        info.acceptButton.AddListener(() => SendClanJoinMessage(ClanJoinResponse.Accept, id));
                        info.rejectButton.AddListener(() => SendClanJoinMessage(ClanJoinResponse.Reject, id));
                        return name + "\n" + T("KEY_REQUEST_TO_JOIN");
                    default:
                        return rtl ? T("KEY_JOINED_CLAN") + " " + name : name + " " + T("KEY_JOINED_CLAN");
                }

            case ClanChangeRoleMsg change:
                var target = Constants.FormatInputString(change.targetName);
                // Every role change except a promotion shows in red, including the kick handled
                // next.
                if (change.infoType != ClanMsgInfoType.Promote)
                {
                    info.messageContentText.Color = Theme.TextRed;
                }

                if (change.infoType == ClanMsgInfoType.Kick)
                {
                    // The target comes first and the sender is the one who acted, the reverse of a
                    // join notice, where the sender is the person joining.
                    return target + "\n" + (rtl ? T("KEY_KICKED_OUT") + " " + name + " " + T("KEY_BY") : T("KEY_KICKED_OUT") + " " + T("KEY_BY") + " " + name);
                }

                var role = Constants.FormatString(TC.GetClanRole(change.targetRole));
                return target + "\n" + (rtl
                    ? Constants.FormatString(TC.GetClanRole(change.targetRole) + " " + TC.GetUIString("KEY_BECAME")) + " " + name + " " + T("KEY_BY")
                    : T("KEY_BECAME") + " " + role + " " + T("KEY_BY") + " " + name);
            default:
                switch (notice.infoType)
                {
                    case ClanMsgInfoType.Leave:
                        info.messageContentText.Color = Theme.TextRed;
                        return rtl ? T("KEY_LEAVE_CLAN") + " " + name : name + " " + T("KEY_LEAVE_CLAN");
                    case ClanMsgInfoType.Subscription_monthly:
                        return rtl ? T("KEY_GOT_MONTHLY_SUBSCRIPTION") + " " + name : name + " " + T("KEY_GOT_MONTHLY_SUBSCRIPTION");
                    case ClanMsgInfoType.Subscription_yearly:
                        return rtl ? T("KEY_GOT_YEARLY_SUBSCRIPTION") + " " + name : name + " " + T("KEY_GOT_YEARLY_SUBSCRIPTION");
                    default:
                        // Other notice types give an empty line, so the band still shows but
                        // without text.
                        return "";
                }
        }
    }

    /// <summary>A kind whose own row belongs to another screen of the clan: who did what, in a line.</summary>
    private static string KindText(ClanMessage message)
    {
        // Reached only when no earlier branch took the message, such as a battle for which
        // FillBattle returned false.
        var key = message.msgType switch
        {
            ClanMsgType.FriendlyBattle => "KEY_CHAT_FRIENDLY_BATTLE",
            ClanMsgType.BattleLog => "KEY_CHAT_BATTLE_LOG",
            ClanMsgType.HeroRentAdvertise => "KEY_CHAT_RENT_ADVERT",
            ClanMsgType.DonationRequest => "KEY_CHAT_DONATION_REQUEST",
            ClanMsgType.BattlePass => "KEY_CHAT_BATTLE_PASS",
            _ => "",
        };
        // Stops here for an unlisted kind, so the band does not show a lone name with nothing said
        // about it.
        if (key.Length == 0)
        {
            return "";
        }

        var name = Constants.FormatInputString(message.senderName);
        return Texts.RightToLeft ? T(key) + " " + name : name + " " + T(key);
    }

    /// <summary>A subscriber's name, and the player's own while he has the feature, in the gold gradient.</summary>
    private static void Gradient(Text text, ClanMessage message)
    {
        // For others only the flag on the message counts. The player's own messages also follow
        // his current feature state, so older lines without the flag turn gold when they are
        // filled again.
        if (message.senderHasSubscribed || (message.senderHid == PlayerProfile.HID && PlayerProfile.HasVIPFeature))
        {
            text.Color = Color.White;
            text.Gradient = new TextGradient(Color.Hex("#fff3a6"), ClanChatLooks.Subscriber);
            text.UseGradient = true;
        }
        else
        {
            // Only the gradient is switched off; the colour stays as the caller set it, which
            // keeps red notices red.
            text.UseGradient = false;
        }
    }

    /// <summary>A catalogue text as a notice inserts it: as it is left to right, formatted right to left.</summary>
    private static string T(string key) => Texts.RightToLeft ? Constants.FormatString(TC.GetUIString(key)) : TC.GetUIString(key);
}
