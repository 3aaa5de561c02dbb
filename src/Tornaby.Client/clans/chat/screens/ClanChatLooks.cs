/*
 * Gathers the chat's art paths and bubble colours, and builds the pop-up motion of a new row.
 * Arrival gives the row a two-state animator that rests in Shown until the caller triggers "open".
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>The chat's art and its small motions.</summary>
public static class ClanChatLooks
{
    public const string Share = "clans/chat/share";
    public const string GoDown = "clans/chat/go-down";
    public const string Dot = "clans/chat/dot";
    public const string Online = "clans/chat/online";

    public static readonly Color OwnBubble = Color.Hex("#fdf1c8");
    public static readonly Color OtherBubble = Color.Hex("#343a68");
    public static readonly Color OwnName = Color.Hex("#b8620c");
    public static readonly Color OwnMuted = Color.Hex("#6b5a3e");
    public static readonly Color OtherMuted = Color.Hex("#b9b3d9");
    public static readonly Color Subscriber = Color.Hex("#ffdf55");

    /// <summary>The picture of a clan's badge.</summary>
    public static string Badge(int badge) => Menus.Pages.Profile.MenuProfile.BadgeArt(badge);

    /// <summary>A row that shows a new message pops up on "open": from a little small and clear to whole.</summary>
    public static Animator Arrival(SceneObject row)
    {
        // The clips' GroupAlpha needs a CanvasGroup on the row; one already there is reused.
        if (row.GetComponent<CanvasGroup>() is null)
        {
            row.AddComponent<CanvasGroup>();
        }

        var controller = new AnimatorController("chat_row").Trigger("open");
        controller.State("Shown", new ClipBuilder("chat_row_shown", 0f).Scale("", (0f, 1f)).GroupAlpha("", (0f, 1f))).To("Opening").If("open");
        // The fade ends at 0.2 s, just before the growth from 0.9 to full size ends at 0.25 s.
        var opening = controller.State("Opening", new ClipBuilder("chat_row_open", 0.25f).Scale("", (0f, 0.9f), (0.25f, 1f)).GroupAlpha("", (0f, 0f), (0.2f, 1f)));
        opening.To("Shown").AfterExit();
        // Another "open" during the motion starts it over, so a row reused quickly still pops up.
        opening.To("Opening").If("open");
        return Animate.Use(row, controller);
    }
}
