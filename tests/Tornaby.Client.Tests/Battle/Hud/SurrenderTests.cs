/*
 * Follows the white flag from the click to the message on the fake link. In the first test the
 * flag opens a question, and only its main button sends the surrender; in the second, the level is
 * told at the start that surrender is not available, so the click must end in a warning.
 */
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>The white flag: the question, the surrender it sends, and a battle that refuses it.</summary>
[Collection("World")]
public sealed class SurrenderTests
{
    [Fact]
    public void The_flag_asks_first_and_yes_sends_surrender_and_fells_the_own_side()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        Frames.Click(rig.Hud.Surrender.Object);
        rig.Seconds(0.5f);
        // Checked before the answer is given: a surrender sent by the flag itself would also
        // satisfy the single message expected further down.
        Assert.Empty(rig.Link.Of("surrender"));

        var box = World.FindFirst<PopupMessageManager>()!;
        Assert.True(box.isOpen);
        Frames.Click(box.MainButton.Object);
        rig.Seconds(0.5f);
        Assert.Single(rig.Link.Of("surrender"));
        Assert.All(rig.Level.ourUnits, hero => Assert.True(hero.isDead));
    }

    [Fact]
    public void A_battle_without_surrender_greys_the_flag_and_a_press_shows_the_reason()
    {
        using var rig = new HudRig();
        var init = JSONObject.CreateObject();
        init.AddField("isSurrenderAvailable", false);
        var reasons = JSONObject.CreateArray();
        reasons.Add("Not in a tournament, captain.");
        reasons.Add("Not in a tournament, captain.");
        init.AddField("noSurrenderReason", reasons);
        // The refusal comes with the battle's opening data, so it is handed to the level before
        // the first turn starts and before the flag is read.
        rig.Level.MT_OnInitGame(init);
        rig.TurnStart(1);
        Assert.True(rig.Hud.Surrender.Flag.Grey);

        Frames.Click(rig.Hud.Surrender.Object);
        rig.Seconds(0.2f);
        Assert.Empty(rig.Link.Of("surrender"));
        Assert.Contains("Not in a tournament, captain.", rig.Toasts());
        // Passes both when no popup was ever created and when one exists but is closed.
        Assert.False(World.FindFirst<PopupMessageManager>()?.isOpen ?? false);
    }
}
