/*
 * Stages a finished friendly battle in the compact chat page and measures the card that shows it.
 * The page has to hang under the canvas and run some frames before the result is staged, and more
 * frames follow so that layout has settled when sizes are read. The card must fit its message row
 * to within half a unit, and its texts are judged by font size times the scale of their parents.
 */
using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.History;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Clans;

/// <summary>A finished friendly battle's row in the chat reads at the game's smallest text size or larger.</summary>
[Collection("World")]
public sealed class ChatBattleRowTests
{
    [Fact]
    public void Every_text_of_a_finished_battles_row_is_drawn_at_least_at_the_smallest_size_inside_the_row()
    {
        using var rig = new MenuRig();
        ClanChatScreens.Install();
        ChatAutomation.StageHistory(3);
        var page = ClanChatMenuScript.Build(1042f, 560f, compact: true);
        page.Object.SetParent(World.FindFirst<Canvas>()!.Object, worldPositionStays: false);
        rig.Step(60);
        FriendlyAutomation.StageResult();
        rig.Step(60);

        var card = Assert.Single(World.FindAll<BattleLogItemUI>()).Object;
        var row = card.GetComponentInParent<ClanChatMessageBody>()!;
        Assert.True(card.Rect.WorldRect.Width <= row.Object.Rect.WorldRect.Width + 0.5f);
        Assert.True(card.Rect.WorldRect.Height <= row.Object.Rect.WorldRect.Height + 0.5f);
        var texts = card.GetComponentsInChildren<Text>().Where(text => text.Object.ActiveInHierarchy && text.Value.Length > 0).ToList();
        // Assert.All passes on an empty list, so this line keeps the size check from succeeding
        // with no text found.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.True(text.FontSize * Scale(text.Object) >= Shrink.Smallest - 0.01f, $"{text.Object.Name} \"{text.Value}\" at {text.FontSize * Scale(text.Object)}"));
    }

    /// <summary>
    /// Multiplies the vertical scales from the node up to, but not including, the nearest canvas: a
    /// text scaled 0.8 in a card scaled 0.5 gives 0.4, so size 30 counts as 12.
    /// </summary>
    private static float Scale(SceneObject node)
    {
        var scale = 1f;
        for (var at = node; at is not null && at.GetComponent<Canvas>() is null; at = at.Parent)
        {
            scale *= at.Transform.LocalScale.Y;
        }

        return scale;
    }
}
