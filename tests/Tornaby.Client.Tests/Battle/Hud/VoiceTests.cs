/*
 * Exercises the voice message panel of the battle HUD, from the choice of a voice set by trophies
 * to bubbles, network messages, mute and the lock after sending. Outgoing messages are read from
 * rig.Link as "vcmessage", and incoming ones are pushed as "simulatevcmessage" or handed straight
 * to SimulateMessage. The sets are chosen when the game begins, so trophies and battle flags are
 * put in place before OnGameBegins or TurnStart.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Hud;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>Voice messages: who speaks with which set, sending, receiving, muting and the lock.</summary>
[Collection("World")]
public sealed class VoiceTests
{
    /// <summary>
    /// The side with more trophies gets set 0 and the other set 1. With equal trophies the master
    /// flag decides, so two clients that disagree on it arrive at different sets for themselves:
    /// 500 against 500 gives the master 0 and the other 1.
    /// </summary>
    [Theory]
    [InlineData(900, 1200, true, 1)]
    [InlineData(1200, 900, false, 0)]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 500, false, 1)]
    public void VoiceSet_ByTrophies_TheMasterTakesTheFirstOnATie(int own, int rival, bool master, int expected) =>
        Assert.Equal(expected, LevelController.VoiceSet(own, rival, master));

    // A replay's sets follow the trophies of the battle it shows; the viewer's own trophies play no part.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void VoiceSet_InAReplay_IsTheRecordedPlayers(bool replay, int expected)
    {
        using var rig = new HudRig();
        // Chosen to give opposite answers: the viewer's 2000 beats 1200 and yields set 0, while
        // the recorded 900 loses to 1200 and yields set 1.
        PlayerProfile.trophy = 2000;
        rig.Level.isReplay = replay;
        rig.Level.ReplayPlayerTrophy = 900;
        rig.Level.enemyTrophy = 1200;
        rig.Hud.Voice.OnGameBegins();
        Assert.Equal(expected, rig.Hud.Voice.playerVCMIndex);
        // The profile is static and outlives the rig, so the value is put back for the tests that
        // follow.
        PlayerProfile.trophy = 0;
    }

    [Fact]
    public void Sending_ShowsSpeaksSendsTheShownVariant_AndLocksForFiveSeconds()
    {
        using var rig = new HudRig();
        var voice = rig.Hud.Voice;
        // Replaced before the turn starts, so that 900 against 1200 gives the player set 1 and the
        // rival set 0.
        voice.OwnTrophies = () => 900;
        voice.RivalTrophies = () => 1200;
        rig.TurnStart(1);
        Assert.Equal((1, 0), (voice.playerVCMIndex, voice.enemyVCMIndex));

        Frames.Click(voice.OpenButton.Object);
        rig.Seconds(0.3f);
        Assert.True(voice.isOpen);
        Frames.Click(voice.MButtons[4].Object);

        var sent = Assert.Single(rig.Link.Of("vcmessage"));
        Assert.Equal(4, sent!.GetField("I")!.AsInt);
        var variant = sent.GetField("In")!.AsInt;
        // The variant travels counted from 0 while text keys and clip names count from 1, so In =
        // 0 must show KEY_VC_THANKS_1. The same variant has to be sent, shown and spoken.
        Assert.Equal(Kit.Texts.Get($"KEY_VC_THANKS_{variant + 1}"), voice.PlayerBubble.Text.Value);
        Assert.Equal($"vc1_thanks_{variant + 1}", voice.LastVoice!.Name);
        Assert.False(voice.isOpen);
        Assert.False(voice.OpenButton.Interactable);
        // The two waits bracket the five seconds: still locked after 4.8, open again after 5.2.
        rig.Seconds(4.8f);
        Assert.False(voice.OpenButton.Interactable);
        rig.Seconds(0.4f);
        Assert.True(voice.OpenButton.Interactable);
    }

    [Fact]
    public void Received_ShowsInTheOpponentsBubble_AnUnknownVariantFallsBackToTheKind()
    {
        using var rig = new HudRig();
        var voice = rig.Hud.Voice;
        rig.TurnStart(1);
        rig.Link.Push("simulatevcmessage", """{"I":5,"In":1}""");
        rig.Seconds(0.1f);
        Assert.Equal(Kit.Texts.Get("KEY_VC_THREATEN_2"), voice.EnemyBubble.Text.Value);
        Assert.True(voice.EnemyBubble.IsShown);

        // Kind 2 has no variant 9, so only the kind is asserted; which of its variants is spoken
        // stays open.
        rig.Link.Push("simulatevcmessage", """{"I":2,"In":9}""");
        rig.Seconds(0.1f);
        Assert.StartsWith("vc1_sorrow_", voice.LastVoice!.Name, StringComparison.Ordinal);
        rig.Seconds(SpeechBubble.ShowSeconds);
        Assert.False(voice.EnemyBubble.IsShown);
    }

    [Fact]
    public void Muted_NeitherSendsNorHears_UntilUnmuted()
    {
        using var rig = new HudRig();
        var voice = rig.Hud.Voice;
        rig.TurnStart(1);
        // The first click opens the list and the second, made while it is open, mutes.
        voice.OnOpenClicked();
        voice.OnOpenClicked();
        Assert.True(voice.isMute);
        Assert.All(voice.MButtons, b => Assert.False(b.Interactable));
        // Called directly because the disabled buttons could not reach it; the mute has to hold
        // inside SendMessage and SimulateMessage too.
        voice.SendMessage(0);
        voice.SimulateMessage(1, 0);
        Assert.Empty(rig.Link.Of("vcmessage"));
        Assert.False(voice.EnemyBubble.IsShown);

        voice.TriggerMute();
        voice.SimulateMessage(1, 0);
        Assert.True(voice.EnemyBubble.IsShown);
    }

    /// <summary>
    /// The bubble must still appear, so the bot check may hold back only the network message and
    /// not the whole send.
    /// </summary>
    [Fact]
    public void BotBattle_ShowsOwnMessagesButSendsNone()
    {
        using var rig = new HudRig();
        rig.Level.isBotPlaying = true;
        rig.TurnStart(1);
        rig.Hud.Voice.SendMessage(1);
        Assert.True(rig.Hud.Voice.PlayerBubble.IsShown);
        Assert.Empty(rig.Link.Of("vcmessage"));
    }

    [Fact]
    public void OpenList_ClosesOnAPressElsewhere()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var voice = rig.Hud.Voice;
        voice.OnOpenClicked();
        rig.Seconds(0.3f);
        // A point on the screen away from the voice list; the press closes it without choosing a
        // message.
        Frames.ClickAt(new System.Numerics.Vector2(960, 700));
        Assert.False(voice.isOpen);
    }
}
