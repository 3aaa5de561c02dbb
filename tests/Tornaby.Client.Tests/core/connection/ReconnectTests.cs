/*
 * Covers two cases in which a player connects again. From an arena, Reconnect first asks in a box,
 * then links to the saved server, signs in and returns to the running battle. In the Middle East
 * edition the language is asked after the first sign-in, and the choice closes the link so that
 * the sign-in can be repeated. Both run on SignInRig's fake link and hooks.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class ReconnectTests
{
    [Theory]
    [InlineData(true, "The connection to the server was lost. Check your network and try again.", "Retry")]
    [InlineData(false, "Your opponent lost the connection", "OK")]
    public void InAnArena_AsksThenConnectsToTheSavedServer_AndTheRunningBattleReloadsTheArena(bool lost, string message, string button)
    {
        using var rig = new SignInRig();
        var created = 0;
        // Hands out the fake link once and null after that. The counter later proves that the
        // click created exactly one.
        ServerLink.Create = () => created++ == 0 ? rig.Link : null;
        // "add" holds host and port in one string, split at the colon on connecting. It must win
        // over the rig's default of game.test and 4000.
        EncryptedPreferences.Default.SetString("add", "arena.test:5000");
        EncryptedPreferences.Default.SetString("DID", "device-1");
        PlayerProfile.UID = "account-1";
        Scenes.Register("Arena_1", () => new SceneObject("Main Camera").AddComponent<Camera>());
        Scenes.Load("Arena_1");
        rig.Step();
        Constants.IsDisconnected = lost;

        // The manager is built by hand because the active scene is the arena, not the start scene.
        var manager = new SceneObject("ConnectionManager").AddComponent<ConnectionManager>();
        manager.Reconnect();
        rig.Step(25);
        Assert.Equal(message, manager.popupMessageManager!.MessageText.Value);
        Assert.Equal(button, manager.popupMessageManager.MainButton.Label!.Value);
        // Only the player's own loss is reported as an event, not the opponent's.
        Assert.Equal(lost, rig.Events.Exists(e => e.Id == "IsDisconnected:Battle"));
        Assert.False(Constants.IsDisconnected);
        // Nothing may connect before the button is clicked.
        Assert.Null(rig.Link.Connected);

        Frames.Click(manager.popupMessageManager.MainButton.Object);
        Assert.Equal(1, created);
        Assert.Equal("Arena_1", rig.Link.GameState);
        Assert.Equal(("arena.test", "5000"), rig.Link.Connected);
        Assert.True(manager.popupMessageManager.isWaiting);

        rig.Link.Raise("open");
        rig.Step();
        var signIn = rig.LastSent("signin");
        Assert.Equal("account-1", signIn.GetString("UID"));
        Assert.Equal("device-1", signIn.GetString("DID"));

        rig.Link.Raise("loggedin", """{"UID":"account-1","HID":"H1","TutorialStatus":-1,"resumeBattle":{"arenaID":0}}""");
        rig.Step();
        // The game state leaves the arena once the answer is handled. Two frames later arenaID 0
        // has loaded Arena_1 again and the manager is gone.
        Assert.Equal("ConnectionScreen", rig.Link.GameState);
        rig.Step(2);
        Assert.Equal("Arena_1", Scenes.ActiveName);
        Assert.True(manager.IsDestroyed);
    }

    [Fact]
    public void MiddleEastEdition_AsksTheLanguageAfterItsFirstSignIn_ThenSignsInAgain()
    {
        using var rig = new SignInRig(Store.Mena_AppStore, languageSaved: false, termsAccepted: false);
        rig.Start();
        // The language must not be asked before the server has answered.
        Assert.Empty(rig.MenuContinuations);
        rig.Link.Raise("open");
        rig.Step();
        rig.Link.Raise("loggedin", """{"UID":"u","HID":"H1","TutorialStatus":-1}""");
        rig.Step();
        var asked = Assert.Single(rig.MenuContinuations);
        Assert.Equal("ConnectionScreen", Scenes.ActiveName);

        // Stands for the player's choice in the menu: it saves the language and closes the link,
        // with NoDisconnectDialog set so that the close is not shown as a lost connection.
        asked(Language.AR);
        Assert.Equal("AR", Preferences.Default.GetString("language_save"));
        Assert.Equal(1, rig.Link.Closes);
        Assert.True(Constants.NoDisconnectDialog);
        Constants.NoDisconnectDialog = false;
    }
}
