/*
 * Plays the question for a friend's code that follows the tutorial, and the main page's referral
 * button, against a menu rig with a recorded link. The constructor points the static menu hooks at
 * the real question and at a counter, so a test can tell how often the menu went on. Requests are
 * read from the rig's list and answered by hand through Answer. Dispose puts the hooks back, as
 * they outlive a test.
 */
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The question for a friend's code after the tutorial, and the main page's referral button.</summary>
[Collection("World")]
public sealed class ReferralPromptTests : IDisposable
{
    /// <summary>
    /// The hooks are static, so their values are kept from before the constructor body replaces
    /// them.
    /// </summary>
    private readonly Action? ask = MenuHooks.AskForReferralCode;
    private readonly Action? after = MenuHooks.AfterReferralQuestion;
    private readonly MenuRig rig = new();
    private int wentOn;

    public ReferralPromptTests()
    {
        MenuHooks.AskForReferralCode = () => MenuPopups.OpenReferralQuestion();
        MenuHooks.AfterReferralQuestion = () => wentOn++;
        PlayerProfile.referralState = ReferralState.NotEntered;
    }

    public void Dispose()
    {
        MenuHooks.AskForReferralCode = ask;
        MenuHooks.AfterReferralQuestion = after;
        rig.Dispose();
    }

    [Fact]
    public void A_code_too_short_is_refused_at_once_a_long_one_counts_as_registration_and_a_refusal_keeps_the_question()
    {
        var dialogue = Finish();
        // Blanks are trimmed before the length is judged: this leaves seven characters and is
        // refused without a request, while the eight of ABCD1234 below are sent.
        dialogue.ReferralField.Text = "  ABC1234 ";
        dialogue.submitButton.Click();
        Assert.DoesNotContain(rig.Link.Asked, a => a.Name == "submitreferral");
        Assert.Equal(Texts.Get("REFERRAL_ERROR_INVALIDCODE"), Toast());

        dialogue.ReferralField.Text = " ABCD1234 ";
        dialogue.submitButton.Click();
        var sent = Assert.Single(rig.Link.Asked, a => a.Name == "submitreferral");
        Assert.Equal("ABCD1234", sent.Data.GetString("referralCode"));
        Assert.True(sent.Data.GetBool("inRegestration"));
        // The button is off while the request is out, so a second press can't send the code twice.
        Assert.False(dialogue.submitButton.Interactable);

        Answer(sent, """{"ok":false,"error":4}""");
        Assert.Equal(Texts.Get("REFERRAL_ERROR_ALREADYGOT"), Toast());
        Assert.True(dialogue.IsOpen());
        Assert.True(dialogue.submitButton.Interactable);
        Assert.Equal(0, wentOn);

        // The field still holds the refused code, so the same code goes out again; the newest
        // request is the last in the list.
        dialogue.submitButton.Click();
        Answer(rig.Link.Asked[^1], """{"ok":true,"rewardCollection":[]}""");
        Assert.False(dialogue.IsOpen());
        Assert.Equal(ReferralState.InRegistration, PlayerProfile.referralState);
        Assert.Equal(1, wentOn);
    }

    [Theory]
    [InlineData("no code")]
    [InlineData("cross")]
    [InlineData("back key")]
    public void Every_way_out_closes_the_question_once_and_goes_on(string how)
    {
        var dialogue = Finish();
        switch (how)
        {
            case "no code":
                dialogue.cancelButton.Click();
                break;
            case "cross":
                dialogue.closeButton.Click();
                break;
            // The popup message must stay shut as well, since the same key on the bare menu could
            // ask to quit.
            default:
                Frames.Press(Key.Escape);
                break;
        }

        rig.Step(5);
        Assert.False(dialogue.IsOpen());
        Assert.Equal(1, wentOn);
        Assert.Equal(ReferralState.NotEntered, PlayerProfile.referralState);
        Assert.False(rig.Menu.popupMessage.isOpen, "the back key closed the question, not asked to quit");
    }

    [Fact]
    public void A_player_who_already_entered_a_code_is_not_asked_and_goes_on()
    {
        // Any state but NotEntered would do for a player who is past the question; no dialogue is
        // built, yet the menu still goes on once.
        PlayerProfile.referralState = ReferralState.AfterTutorial;
        rig.Menu.OnTutorialFinish();
        rig.Step(5);
        Assert.Null(World.FindFirst<ReferralCodeDialogue>());
        Assert.Equal(1, wentOn);
    }

    [Fact]
    public void The_button_lights_while_an_award_waits_and_asks_again_when_the_rewards_menu_is_left()
    {
        var button = ReferralButtonLayout.Build(rig.Main.Object);
        rig.Step(2);
        var first = Assert.Single(rig.Link.Asked, a => a.Name == "fetchreferralinfo");
        Assert.Equal(PlayerProfile.HID, first.Data.GetString("hid"));
        // One friend with an unclaimed reward is enough to light the button; the first has none.
        Answer(first, """{"HID":"ME","players":[{"username":"A","HID":"X","experience":10},{"username":"B","HID":"Y","experience":900,"unclaimedRewards":[{"rewardType":0,"amount":5}]}]}""");
        Assert.Equal("ready", button.State);
        Assert.True(button.m_RewardReadyObject.ActiveSelf);

        // A refresh drops the old state at once, before its answer comes, and a null player list
        // then counts as no award.
        button.RefreshStatus();
        Assert.Equal("idle", button.State);
        Answer(rig.Link.Asked[^1], """{"HID":"ME","players":null}""");
        Assert.Equal("idle", button.State);
        Assert.Equal(2, rig.Link.Asked.Count(a => a.Name == "fetchreferralinfo"));

        button.Button.Click();
        rig.Step(5);
        var window = World.FindFirst<ProfileWindow>();
        Assert.NotNull(window);
        Assert.Equal(ProfileTab.Referral, window.CurrentTab);
    }

    /// <summary>
    /// Ends the tutorial and gives the question twenty frames to open through the hook set in the
    /// constructor.
    /// </summary>
    private ReferralCodeDialogue Finish()
    {
        rig.Menu.OnTutorialFinish();
        rig.Step(20);
        var dialogue = World.FindFirst<ReferralCodeDialogue>();
        Assert.NotNull(dialogue);
        Assert.True(dialogue.IsOpen());
        return dialogue;
    }

    private void Answer((string Name, JSONObject Data, Action<JSONObject> Answer) asked, string json)
    {
        asked.Answer(JSONObject.Parse(json)!);
        // Two frames let the effects of the answer reach the page before the caller checks them.
        rig.Step(2);
    }

    private string Toast() => rig.Menu.ScreenMessage!.Label.Value;
}
