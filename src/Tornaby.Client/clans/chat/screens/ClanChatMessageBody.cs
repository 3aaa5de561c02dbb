using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// One reusable row of the chat: a bubble for a chat line, a band for a notice (with answer buttons for a
/// join request). The list moves it over the messages and the chat page fills it.
/// </summary>
public sealed class ClanChatMessageBody : Behaviour
{
    public RectTransform mainTransform { get; set; } = null!;

    public Animator? animator { get; set; }

    public RectTransform bgTransform { get; set; } = null!;

    public ChatMessageContent chatMessageContent { get; set; } = null!;

    public InfoMessageContent infoMessageContent { get; set; } = null!;

    /// <summary>The message this row shows now, or -1.</summary>
    public int Index { get; set; } = -1;

    /// <summary>A chat line: the bubble, its text, the sender's name, rank and the line's age.</summary>
    public sealed record ChatMessageContent(SceneObject bgObject, PanelBody bgImage, Text messageContentText, Text senderNameText, Text senderRoleText, Text messageTimeText);

    /// <summary>A notice in a band across the list, with accept and reject for a join request.</summary>
    public sealed record InfoMessageContent(SceneObject bgObject, PanelBody bgImage, Text messageContentText, SceneObject acceptButtonObject, KitButton acceptButton, SceneObject rejectButtonObject, KitButton rejectButton);
}
