/*
 * Covers the connection menu of a development build, which holds the sign-in back until Connect is
 * clicked. The tests start a SignInRig, fill in the menu's address and switches, click Connect and
 * read from the fake link what was asked of it. The development flag is static: the constructor
 * raises it before each test and Dispose lowers it, so it must be on before the rig starts.
 */
using Tornaby.Client.Core.Connection;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class DevMenuTests : IDisposable
{
    public DevMenuTests() => Constants.isInDevelopment = true;

    public void Dispose() => Constants.isInDevelopment = false;

    [Fact]
    public void ADevelopmentBuild_WaitsForTheTypedServer_AndAsksToSkipTheTutorial()
    {
        using var rig = new SignInRig();
        var manager = rig.Start();
        Assert.Null(rig.Link.Connected);
        var menu = Assert.IsType<DevConnectionMenu>(manager.ConnectionMenu);

        menu.Address.Text = "10.0.0.7";
        menu.SkipTutorial.Set(true);
        menu.Connect.Click();
        // The typed address has no port, so 4000 is used.
        Assert.Equal(("10.0.0.7", "4000"), rig.Link.Connected);
        Assert.False(menu.Connect.Interactable);
        Assert.False(menu.SkipTutorial.Object.ActiveSelf);

        rig.Link.Raise("open");
        rig.Step();
        // The skip choice is not sent on connecting; it travels with the signup message once the
        // link reports open.
        Assert.True(rig.LastSent("signup").GetBool("skipTut"));
        rig.Step();
        Assert.Contains("connectionState : connected", menu.InfoText.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Text after the colon is the port, a missing or blank port falls back to 4000, and spaces
    /// around the address are trimmed.
    /// </summary>
    [Theory]
    [InlineData("game.test:7350", "game.test", "7350")]
    [InlineData("game.test:", "game.test", "4000")]
    [InlineData("  game.test  ", "game.test", "4000")]
    public void TheTypedAddress_GivesHostAndPort(string typed, string host, string port)
    {
        using var rig = new SignInRig();
        var menu = rig.Start().ConnectionMenu!;
        menu.Address.Text = typed;
        menu.Connect.Click();
        Assert.Equal((host, port), rig.Link.Connected);
    }

    [Fact]
    public void TheOfflineSwitch_PlaysWithoutAServer_AndTheWipeForgetsTheAccount()
    {
        using var rig = new SignInRig();
        var manager = rig.Start();
        EncryptedPreferences.Default.SetString("UID", "account-1");
        manager.ClearPlayerPrefs();
        Assert.Equal("", EncryptedPreferences.Default.GetString("UID"));
        Assert.True(Constants.IsDisconnected);

        rig.Step(3);
        // The menu is fetched through rig.Manager again after the steps, not through the manager
        // held from before the wipe.
        var menu = rig.Manager.ConnectionMenu!;
        menu.OfflineMode.Set(true);
        menu.Connect.Click();
        Assert.Null(rig.Link.Connected);
        Assert.True(Constants.OfflineMode);
    }

    [Fact]
    public void APlainLinkChosenAtStart_IsKeptByABattlesReconnection()
    {
        using var rig = new SignInRig();
        var menu = rig.Start().ConnectionMenu!;
        menu.DisableSsl.Set(true);
        menu.Connect.Click();
        Assert.True(rig.Link.Plain);

        // The battle's ConnectionManager gets its link from this factory, so returning the rig's
        // link lets the test watch the reconnection.
        ServerLink.Create = () => rig.Link;
        Scenes.Register("Arena_1", () => new SceneObject("Main Camera").AddComponent<Camera>());
        Scenes.Load("Arena_1");
        rig.Step();
        var manager = new SceneObject("ConnectionManager").AddComponent<ConnectionManager>();
        manager.Reconnect();
        rig.Step(25);
        // This overwrites Plain with false, so the last check passes only if the click on the box
        // connects again with SSL disabled.
        rig.Link.Connect("", "", disableSSL: false);
        Frames.Click(manager.popupMessageManager!.MainButton.Object);
        Assert.True(rig.Link.Plain);
    }
}
