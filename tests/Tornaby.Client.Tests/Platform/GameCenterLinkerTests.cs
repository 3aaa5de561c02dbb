/*
 * Drives GameCenterLinker with a fake sign-in and a menu rig whose link records what is sent. The
 * constructor replaces SignInService.Interactive with a handler that notes the request and answers
 * at once with the answer field. Tests set that field, call LinkAcc, then read the popup or the
 * sent messages. Dispose puts the static state back.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Linking;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>Linking through Game Center on the editions that sign in with it.</summary>
[Collection("World")]
public sealed class GameCenterLinkerTests : IDisposable
{
    private readonly Action<AccountLinker.LinkerType, Action<SignInAnswer?>> interactive = SignInService.Interactive;
    private readonly Store store = Constants.store;
    private readonly MenuRig rig = new();
    private readonly List<AccountLinker.LinkerType> asked = [];
    /// <summary>
    /// Null stands for a refused sign-in. The handler reads the field when it is called, so a test
    /// may set it after construction.
    /// </summary>
    private SignInAnswer? answer;

    public GameCenterLinkerTests()
    {
        Constants.store = Store.EU_AppStore;
        // The flag is static and would carry a failed login from one test into the next, so it is
        // cleared here and again in Dispose.
        Constants.isTriedAndFailedGameCenterLogin = false;
        SignInService.Reset();
        SignInService.Interactive = (kind, done) =>
        {
            asked.Add(kind);
            done(answer);
        };
    }

    public void Dispose()
    {
        SignInService.Interactive = interactive;
        SignInService.Reset();
        Constants.isTriedAndFailedGameCenterLogin = false;
        Constants.store = store;
        rig.Dispose();
    }

    private GameCenterLinker Linker()
    {
        var linker = new SceneObject("Linker").AddComponent<GameCenterLinker>();
        // Lets one frame run, so the new component is set up before a test calls it.
        rig.Step(1);
        return linker;
    }

    [Fact]
    public void ARefusedSignIn_ShowsTheError_AndEveryLaterTryOfTheRunAsksForTheDeviceSettingsWithoutAskingAgain()
    {
        var linker = Linker();
        linker.LinkAcc();
        Assert.Equal(Kit.Texts.Get("KEY_ACCOUNT_LINK_ERROR_SIGNIN_IOS"), rig.Menu.popupMessage.MessageText.Value);

        // Closes the first message and lets it go, so the text read next belongs to the second
        // try.
        rig.Menu.popupMessage.CloseMessage();
        rig.Step(2);
        linker.LinkAcc();
        Assert.Equal(Kit.Texts.Get("KEY_ACCOUNT_LINK_MANUAL_SIGNIN_IOS"), rig.Menu.popupMessage.MessageText.Value);
        // Two tries but one request: the second was answered from the remembered failure without
        // calling the sign-in.
        Assert.Equal([AccountLinker.LinkerType.GameCenter], asked);
        Assert.DoesNotContain(rig.Link.Sent, s => s.Name == "linkgamecenterNew");
    }

    [Fact]
    public void ASignedInPlayer_SendsTheSignedIdentity_AndTheServersAnswerTurnsTheButtonOn()
    {
        answer = new SignInAnswer("player-7", "a long pass phrase");
        var linker = Linker();
        linker.LinkAcc();

        var identity = Assert.Single(rig.Link.Sent, s => s.Name == "linkgamecenterNew").Data["identity"]!;
        Assert.Equal("player-7", identity.GetString("playerId"));
        Assert.All(new[] { "publicKeyUrl", "timestamp", "signature", "salt", "bundleId" }, key => Assert.NotEmpty(identity.GetString(key)));

        // The fake link sends no reply of its own, so the server's answer is handed over directly;
        // status 0 is the success case.
        linker.MT_OnLinkAcc(JSONObject.Parse("{\"status\":0}"));
        Assert.True(linker.GetLinkStatus());
    }
}
