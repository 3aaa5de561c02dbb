/*
 * Exercises the traffic between the menu and its server link: pushes, requests, late answers and
 * working offline. The rig's fake link records what was sent or asked, and a test raises a push or
 * calls an Answer itself. Handlers hand their results to the game thread, so callbacks run at the
 * next rig.Step and not at the moment of the answer. Some tests destroy the menu between request
 * and answer to see what survives it. Others cover links that will not open and the choice and
 * seen marks of news items.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Menus.Shell;
using Tornaby.Client.Progression.Quests;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MenuLinkTests
{
    /// <summary>
    /// A menu that is left must take its push handlers with it; otherwise each return to the menu
    /// would add one more, and a single push would be handled several times.
    /// </summary>
    [Fact]
    public void EnteringAgain_LeavesExactlyOneHandlerPerPush_AndDropsTheOldMenusAnswers()
    {
        using var rig = new MenuRig();
        Assert.Equal(1, rig.Link.Listeners("stat"));
        Assert.Contains(rig.Link.Sent, s => s.Name == "mainloaded");

        var old = new List<string>();
        rig.Menu.LoadMenuProfile(data => old.Add(data.GetString("HID")), "abc-def-ghi");
        // The push arrives while the menu lives, but its result is still waiting for the game
        // thread when the menu is destroyed on the next line.
        rig.Link.Raise("stat", """{"HID":"late"}""");
        rig.Menu.Object.Destroy();
        // Frames.Step lets the destruction take effect without running the waiting actions. The
        // rig.Step after it runs them, when the old callback must no longer be reached.
        Frames.Step();
        rig.Step(2);
        Assert.Empty(old);
        Assert.Equal(0, rig.Link.Listeners("stat"));

        var menu = MainMenuLayout.Build();
        rig.Step(2);
        foreach (var push in new[] { "stat", "news", "earnFreeGem" })
        {
            Assert.Equal(1, rig.Link.Listeners(push));
        }

        var fresh = new List<string>();
        menu.LoadMenuProfile(data => fresh.Add(data.GetString("HID")), "abc-def-ghi");
        // The old menu sent a loadstat as well, so the last one is taken to read the new menu's
        // request.
        Assert.Equal("abc-def-ghi", rig.Link.Sent.FindLast(s => s.Name == "loadstat").Data.GetString("HID"));
        rig.Link.Raise("stat", """{"HID":"abc-def-ghi"}""");
        rig.Step();
        Assert.Equal(["abc-def-ghi"], fresh);
    }

    [Fact]
    public void ALinkTheDeviceCannotOpen_SaysSo_ShowsItsAddress_AndCopiesItWhole()
    {
        using var rig = new MenuRig();
        Links.LinkNotOpenedBox.Install();
        // The long tail makes the address awkward to print. The box may show it in the form Shown
        // gives, but the clipboard must receive it whole.
        var url = "https://support.example/?lang=en&metadata=" + new string('A', 120);
        Platform.LinkNotOpened(url);
        rig.Step(2);
        var box = rig.Menu.popupMessage;
        Assert.True(box.isOpen);
        Assert.Equal(Kit.Texts.Get("KEY_LINK_NOT_OPENED_TITLE"), box.TitleText.Value);
        Assert.Contains(Links.LinkNotOpenedBox.Shown(url), box.MessageText.Value, StringComparison.Ordinal);
        box.MainButton.Click();
        Assert.Equal(url, Platform.GetClipboard());
    }

    /// <summary>
    /// The claim has already been sent, so the prize must reach the profile even with no menu left
    /// to show it. Only the gold is checked: the amount of 60 is added to what was there before.
    /// </summary>
    [Fact]
    public void AQuestClaimAnsweredAfterTheMenuWent_StillBooksItsPrize()
    {
        using var rig = new MenuRig();
        PlayerProfile.questInfo = new QuestInfo { slots = [new QuestSlot { quest = new Quest { type = "win", completed = true } }] };
        var gold = PlayerProfile.gold;
        rig.Menu.ClaimQuestReward(null, 0);
        rig.Menu.Object.Destroy();
        // The menu is gone for two frames before the answer is given below, so nothing of it can
        // be what books the prize on screen.
        rig.Step(2);

        var claim = rig.Link.Asked.Single(a => a.Name == "claimQuestReward");
        claim.Answer(JSONObject.Parse("""{"status":"ok","prize":{"cardType":5,"amount":60,"questPoint":50}}"""));
        rig.Step();
        Assert.Equal(gold + 60, PlayerProfile.gold);
        PlayerProfile.questInfo = null;
    }

    /// <summary>
    /// With online false the link lookup returns null. The rig still holds its FakeLink, whose
    /// empty lists prove that nothing went out, and the rename callback is not called either.
    /// </summary>
    [Fact]
    public void Offline_TheMenuSendsNothing()
    {
        using var rig = new MenuRig(online: false);
        Assert.True(Constants.OfflineMode);
        var done = false;
        rig.Menu.ChangeName("abc", _ => done = true);
        rig.Menu.ClaimRateReward();
        rig.Step(5);
        Assert.Empty(rig.Link.Sent);
        Assert.Empty(rig.Link.Asked);
        Assert.False(done);

        // The time check alone answers offline, with the offline difference, at once.
        long? difference = null;
        // No frame is stepped before the check, so the offline answer has to come within the call
        // itself.
        rig.Menu.GetTimeDif("1700000000", answer => difference = answer.timeDif);
        Assert.Equal(TimeCheckAgent.OfflineDifference, difference);
        Assert.Empty(rig.Link.Asked);
    }

    [Fact]
    public void News_GoToTheLastCallback_AndARedeemWithoutCodeIsNotValidWithoutAsking()
    {
        using var rig = new MenuRig();
        var first = 0;
        JSONObject? second = null;
        rig.Menu.LoadNews(_ => first++);
        // The second call replaces the callback of the first, so one push reaches only the later
        // caller and first stays at 0.
        rig.Menu.LoadNews(news => second = news);
        Assert.Equal("googleplay", rig.Link.Sent.FindLast(s => s.Name == "loadnews").Data.GetString("store"));
        rig.Link.Raise("news", """{"news":[{"EN":{"title":"A","date":"1"}}]}""");
        rig.Step();
        Assert.Equal(0, first);
        Assert.Equal(1, second!.Count);

        RedeemResponse? answer = null;
        // An empty code is answered within the call, without a step and without a request to the
        // link.
        rig.Menu.SubmitRedeemCode("", r => answer = r);
        Assert.Equal(RedeemConsumeResult.NotValid, answer!.state);
        Assert.DoesNotContain(rig.Link.Asked, a => a.Name == "submitredeemcode");
    }

    [Fact]
    public void Answers_ReachTheCallerOnTheGameThread_ReadAsTheirRecords()
    {
        using var rig = new MenuRig();
        bool? renamed = null;
        TimeDifModel? time = null;
        JSONObject? referral = null;
        rig.Menu.ChangeName("Nima", ok => renamed = ok);
        rig.Menu.GetTimeDif("100", t => time = t);
        rig.Menu.FetchReferralInfo("abc", r => referral = r);
        // The list is copied first, since a request made during an answer would change it under
        // the loop and make the foreach throw.
        foreach (var (name, _, answer) in rig.Link.Asked.ToArray())
        {
            answer(name switch
            {
                "changeNameReq" => JSONObject.Parse("""{"ok":true}"""),
                "gettimedif" => JSONObject.Parse("""{"timeDif":-7}"""),
                _ => JSONObject.Parse("""{"code":"ABCDEFGH"}"""),
            });
        }

        // All three answers have been given, yet the callbacks wait for the game thread; the step
        // below runs them.
        Assert.Null(renamed);
        rig.Step();
        Assert.True(renamed);
        Assert.Equal(-7, time!.timeDif);
        // The answer is a single object, and the caller reads it as entry 0 of what it receives.
        Assert.Equal("ABCDEFGH", referral![0].GetString("code"));
        Assert.Equal("abc", rig.Link.Asked.Find(a => a.Name == "fetchreferralinfo").Data.GetString("hid"));
    }

    /// <summary>
    /// French has no entry in the first item, so English is used; Persian has its own and takes it.
    /// With neither the player's language nor English present, the result is null even though
    /// another language is there.
    /// </summary>
    [Theory]
    [InlineData(Language.FR, """{"EN":{"title":"hello","date":"d"},"FA":{"title":"salam","date":"d"}}""", "hello")]
    [InlineData(Language.FA, """{"EN":{"title":"hello","date":"d"},"FA":{"title":"salam","date":"d"}}""", "salam")]
    [InlineData(Language.FR, """{"FA":{"title":"salam","date":"d"}}""", null)]
    public void NewsItem_IsReadInThePlayersLanguage_ElseEnglish_ElseSkipped(Language language, string item, string? title)
    {
        var before = Constants.language;
        Constants.language = language;
        try
        {
            Assert.Equal(title, MenuManager.NewsEntry(JSONObject.Parse(item))?.GetString("title"));
        }
        finally
        {
            Constants.language = before;
        }
    }

    [Fact]
    public void NewsBadge_LightsForAnUnseenItem_AndSeenMarksKeepTheirOwnKeys()
    {
        using var rig = new MenuRig();
        var badge = new SceneObject("badge");
        badge.SetActive(false);
        rig.Menu.newsNotification = badge;
        // Title "HI" and date "D" run together spell "HID", the very key that holds "mine" below.
        // A mark stored under the bare joined text would overwrite that value.
        var news = JSONObject.Parse("""[{"EN":{"title":"HI","date":"D"}}]""");

        Preferences.Default.SetString("HID", "mine");
        NewsMarks.MarkSeen(news[0]["EN"]!);
        Assert.Equal("mine", Preferences.Default.GetString("HID"));
        rig.Menu.CheckNews(news);
        Assert.False(badge.ActiveSelf);

        // One item is already seen and one is new; a single unseen item is enough to light the
        // badge.
        rig.Menu.CheckNews(JSONObject.Parse("""[{"EN":{"title":"HI","date":"D"}},{"EN":{"title":"NEW","date":"D"}}]"""));
        Assert.True(badge.ActiveSelf);
    }
}
