/*
 * Follows the start of the sign-in up to the moment it connects or gives up on a server. Depending
 * on the store, the saved language, the accepted terms and a link lost earlier, Start may first
 * ask something. Each test prepares that state, calls Start, answers through the menu's
 * continuation or a click on the box, and checks when the fake link gets its address. State read
 * by Start must be set before it is called.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class FirstStartTests
{
    [Fact]
    public void WorldEdition_AsksTheLanguage_ThenTheTerms_ThenConnects()
    {
        using var rig = new SignInRig(Store.GooglePlay, languageSaved: false, termsAccepted: false);
        rig.Start();
        // The language menu hands over a continuation, and the start waits until it is called with
        // a language.
        var asked = Assert.Single(rig.MenuContinuations);
        Assert.Null(rig.Link.Connected);

        asked(Language.EN);
        rig.Step(3);
        Assert.True(LanguageSettingStorage.HasSave());
        Assert.Equal("Terms of use", rig.Box.TitleText.Value);
        // The terms can't be dismissed by the cancel area, so accepting them is the way on to the
        // connection.
        Assert.False(rig.Box.CancelArea.Interactable);
        Assert.Null(rig.Link.Connected);

        rig.Step(20);
        Frames.Click(rig.Box.MainButton.Object);
        rig.Step(2);
        Assert.Equal(1, Preferences.Default.GetInt(ConnectionManager.STONEMERE_POLICY_ACCEPTED));
        Assert.Equal(("game.test", "4000"), rig.Link.Connected);
        // The address used is also saved, as host and port joined by a colon.
        Assert.Equal("game.test:4000", EncryptedPreferences.Default.GetString("add"));
        Assert.False(Constants.OfflineMode);
        Assert.Single(rig.MenuContinuations);
    }

    [Theory]
    [InlineData(Store.Bazzar)]
    [InlineData(Store.Tournament)]
    [InlineData(Store.AppStore)]
    public void EditionsWithoutTheGate_ConnectAtOnce(Store store)
    {
        // The saved language is given only to AppStore, so Bazzar and Tournament must skip the
        // question without one. The terms are left unaccepted in all three cases, yet no box
        // opens.
        using var rig = new SignInRig(store, languageSaved: store == Store.AppStore, termsAccepted: false);
        rig.Start();
        Assert.Empty(rig.MenuContinuations);
        Assert.False(rig.Box.isOpen);
        Assert.Equal(("game.test", "4000"), rig.Link.Connected);
    }

    [Fact]
    public void LostLinkLastRun_AsksBeforeConnecting()
    {
        using var rig = new SignInRig();
        Constants.IsDisconnected = true;
        rig.Start();
        Assert.Null(rig.Link.Connected);
        Assert.Equal("Error", rig.Box.TitleText.Value);
        Assert.Contains(rig.Events, e => e.Id == "IsDisconnected:Menu");
        // Start clears the flag once it has asked, so the same loss is not reported again on the
        // next start.
        Assert.False(Constants.IsDisconnected);

        rig.Step(20);
        Frames.Click(rig.Box.MainButton.Object);
        Assert.Equal(("game.test", "4000"), rig.Link.Connected);
    }

    [Fact]
    public void AServerStillStarting_IsConnectedToOnceItListens()
    {
        using var rig = new SignInRig();
        // An unfinished task plays a server that is not listening yet: ten frames pass without a
        // connection, and the address comes from the result set later.
        var listening = new TaskCompletionSource<ClientOptions>();
        ClientApp.WaitForServer(listening.Task);
        rig.Start();
        rig.Step(10);
        Assert.Null(rig.Link.Connected);

        listening.SetResult(new ClientOptions { Server = "127.0.0.1:5005" });
        rig.Step(2);
        Assert.Equal(("127.0.0.1", "5005"), rig.Link.Connected);
        Assert.True(ClientApp.ServerKnown);
    }

    [Fact]
    public void NoServer_PlaysOffline()
    {
        using var rig = new SignInRig();
        Constants.DefaultServerAddress = "";
        rig.Start();
        Assert.True(Constants.OfflineMode);
        Assert.Null(rig.Link.Connected);
        // Offline play is settled and the link discarded within Start itself, while the main menu
        // needs the frames stepped below.
        Assert.True(rig.Link.Discarded);
        rig.Step(12);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.NotNull(World.FindFirst<Menus.MenuManager>());
    }

    [Fact]
    public void Globe_ChangesTheLanguage_AndStartsOverWithoutTheProblemBox()
    {
        using var rig = new SignInRig();
        var manager = rig.Start();
        rig.Step(20);
        Frames.Click(manager.screen!.LanguageButton.Object);
        var asked = Assert.Single(rig.MenuContinuations);
        asked(Language.FA);
        Assert.Equal("FA", Preferences.Default.GetString("language_save"));
        Assert.Equal(1, rig.Link.Closes);
        // Changing the language closes the link on purpose, and this flag keeps the restart from
        // treating that as a lost connection. It is static, so the test lowers it afterwards.
        Assert.True(Constants.NoDisconnectDialog);
        Constants.NoDisconnectDialog = false;
    }
}
