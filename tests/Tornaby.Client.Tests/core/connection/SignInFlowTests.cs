/*
 * Follows a sign-in from the start scene to the menu: what is sent and in which order, which time
 * limits run, how a new device gets an account and what is cleaned up on leaving. The tests raise
 * the fake link's notices and then step frames, because handlers only post work that the next step
 * runs. A stored UID decides the request: with one it is "signin", without one "signup".
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class SignInFlowTests
{
    [Fact]
    public void KnownAccount_SignsInAfterTheOpenNotice_WithItsFieldsInOrder()
    {
        using var rig = new SignInRig();
        EncryptedPreferences.Default.SetString("UID", "account-1");
        EncryptedPreferences.Default.SetString("DID", "device-1");
        EncryptedPreferences.Default.SetString("ShopInfo", """{"lastModified":1700}""");
        Preferences.Default.SetString("PNID", "push-1");
        rig.Start();
        Assert.Empty(rig.Link.Sent);

        rig.Link.Raise("open");
        // Raising the notice only queues the handler's work, so the request leaves with the next
        // step and not here.
        Assert.Empty(rig.Link.Sent);
        rig.Step();
        var request = rig.LastSent("signin");
        var keys = request.Keys.ToList();
        Assert.Equal(["username", "UID", "DID"], keys[..3]);
        // The config versions are whatever lies between the first three fields and "store".
        var versions = keys[3..keys.IndexOf("store")];
        // Filtering ConfigNames by the sent keys gives them in ConfigNames order, so this fails on
        // a wrong order as well as on an unknown key. If the names were A, B, C, then A, C would
        // pass and C, A would not.
        Assert.Equal(ConnectionManager.ConfigNames.Where(versions.Contains), versions);
        Assert.Contains("ShopInfo", versions);
        Assert.Equal(["store", "language", "version"], keys[keys.IndexOf("store")..(keys.IndexOf("store") + 3)]);
        Assert.Equal(["timeOffset", "hasQuest", "PNID"], keys[^3..]);
        Assert.Equal("account-1", request.GetString("UID"));
        // A config's version is the lastModified of its stored copy, here 1700. One without a
        // stored copy is still listed, with an empty string.
        Assert.Equal(1700, request.GetInt("ShopInfo"));
        Assert.Equal("", request.GetString("ReferralConfig"));
        Assert.Equal("googleplay", request.GetString("store"));
        Assert.Equal("en", request.GetString("language"));
        Assert.Equal(ConnectionState.connected, rig.Manager.connectionState);
    }

    [Fact]
    public void PersianPlayer_SendsTheNewPlayerNameAsTyped_NotAsShownOnScreen()
    {
        using var rig = new SignInRig(startLanguage: Language.FA);
        rig.Start();
        rig.Link.Raise("open");
        rig.Step();

        // The server keeps and relays names; it gets the letters in reading order, not shaped glyphs.
        var request = rig.Link.Sent.Last().Data;
        Assert.Equal("بازیکن تازه", request.GetString("username"));
    }

    [Fact]
    public void ConnectTimeout_IsReplacedBySignInTimeout_AndTheAnswerCancelsIt()
    {
        using var rig = new SignInRig();
        EncryptedPreferences.Default.SetString("UID", "account-1");
        rig.Start();
        // One second short of the connect limit, so that limit would run out during the wait below
        // if opening did not cancel it.
        rig.StepSeconds(19);
        rig.Link.Raise("open");
        rig.Step();

        // The 20 s connect limit is gone; the 15 s sign-in limit runs from here.
        rig.StepSeconds(14);
        Assert.Equal(0, rig.Link.Closes);
        // 14 and 1.5 seconds go past the sign-in limit of 15, which closes the link once and
        // counts one retry.
        rig.StepSeconds(1.5f);
        Assert.Equal(1, rig.Link.Closes);
        Assert.Equal(1, Preferences.Default.GetInt("RetryCount"));
    }

    [Fact]
    public void AnsweredSignIn_ArmsNoRetry()
    {
        using var rig = new SignInRig();
        EncryptedPreferences.Default.SetString("UID", "account-1");
        rig.Start();
        rig.Link.Raise("open");
        rig.Step();
        rig.Link.Raise("loggedin", """{"UID":"account-1","HID":"H1","username":"Darya","TutorialStatus":-1}""");
        // Twice the sign-in limit, so a timer that outlived the answer would have closed the link
        // by now.
        rig.StepSeconds(30);
        Assert.Equal(0, rig.Link.Closes);
        Assert.Equal("MainMenu", Scenes.ActiveName);
    }

    [Fact]
    public void NewDevice_SignsUpAskingForItsAccount_AndNoMakesANewOne()
    {
        using var rig = new SignInRig();
        rig.Start();
        rig.Link.Raise("open");
        rig.Step();
        // The first sign-up asks the server to look for an account that already belongs to this
        // device.
        Assert.True(rig.LastSent("signup").GetBool("checkPlayerExists"));

        // With PlayerDIDExists the answer is an offer and not a sign-in, so the player is asked
        // before anything is stored.
        rig.Link.Raise("loggedin", """{"PlayerDIDExists":true,"UID":"old-account","name":"Darya","TutorialStatus":-1,"HID":"H7"}""");
        rig.Step(25);
        Assert.Equal("Retrieve account", rig.Box.TitleText.Value);
        Assert.Contains("Darya", rig.Box.MessageText.Value);
        // The second button refuses the offer. The sign-up is sent again without the check, so the
        // server will not offer the old account a second time.
        Frames.Click(rig.Box.SecondButton.Object);
        var again = rig.LastSent("signup");
        Assert.False(again.GetBool("checkPlayerExists"));
        Assert.Equal(2, rig.Link.Sent.Count);
        // Nothing of the refused account may have been saved.
        Assert.Equal("", EncryptedPreferences.Default.GetString("UID"));
    }

    [Fact]
    public void NewDevice_OkTakesTheAccountBack_AndClosesWithoutTheProblemBox()
    {
        using var rig = new SignInRig();
        rig.Start();
        rig.Link.Raise("open");
        rig.Step();
        rig.Link.Raise("loggedin", """{"PlayerDIDExists":true,"UID":"old-account","name":"Darya","TutorialStatus":-1,"HID":"H7"}""");
        rig.Step(25);
        // Accepting stores the offered account everywhere it is read from and closes the link.
        // ForceReload and NoDisconnectDialog are set along with it, so the close is not reported
        // to the player as a problem.
        Frames.Click(rig.Box.MainButton.Object);

        Assert.Equal("old-account", EncryptedPreferences.Default.GetString("UID"));
        Assert.Equal("old-account", SaveSystem.UID);
        Assert.Equal("Darya", PlayerProfile.playerName);
        Assert.Equal("H7", Preferences.Default.GetString("HID"));
        Assert.True(Constants.NoDisconnectDialog);
        Assert.True(Constants.ForceReload);
        Assert.Equal(1, rig.Link.Closes);
    }

    [Fact]
    public void Leaving_TakesTheHandlersOff_AndDropsPostedWork()
    {
        using var rig = new SignInRig();
        rig.Start();
        Assert.Equal(1, rig.Link.Listeners("loggedin"));
        // No step follows, so the handler's work is still queued when the scene changes.
        rig.Link.Raise("open");
        Scenes.Load("MainMenu");
        // Frames.Step moves the scene on without running the rig's posted work, unlike rig.Step.
        // The start scene is thus left while that work is still waiting.
        Frames.Step();
        // Would run anything still queued. A sign-up that was not dropped would then show up in
        // the list of sent messages.
        rig.Step(3);
        Assert.Equal(0, rig.Link.Listeners("open"));
        Assert.Equal(0, rig.Link.Listeners("loggedin"));

        // Only the menu, which the sign-in left for, says it is up.
        Assert.Equal(["mainloaded"], rig.Link.Sent.Select(s => s.Name));
    }
}
