/*
 * Follows the account-link step of the first battle and the Play Games sign-in beneath it.
 * TutorialLinker.Place puts a linker in the world; after a short wait it asks in the way the
 * store's edition calls for, and AccountLinker.TutorialLinkStepDone says that the tutorial may go
 * on. The constructor swaps the static SignInService.Interactive for a stub that records the kind
 * and keeps the callback in pending, so a test answers the sign-in when it chooses. The ends
 * counter counts the step's signals. Dispose puts the static hooks back.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Linking;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Achievements;
using Tornaby.Client.Tutorial;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The first battle's request to link the account, on every edition, and the tutorial hearing when it is over.</summary>
[Collection("World")]
public sealed class TutorialLinkerTests : IDisposable
{
    private readonly PlatformScope scope;
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor installs the stub, so
    /// Dispose can restore the real handler.
    /// </summary>
    private readonly Action<AccountLinker.LinkerType, Action<SignInAnswer?>> interactive = SignInService.Interactive;
    private readonly List<AccountLinker.LinkerType> signIns = [];
    /// <summary>
    /// Stays null until a sign-in is asked for, so calling it too early fails the test with a null
    /// reference.
    /// </summary>
    private Action<SignInAnswer?>? pending;
    private int ends;

    public TutorialLinkerTests()
    {
        scope = new PlatformScope();
        SignInService.Reset();
        Constants.isTriedAndFailedGameCenterLogin = false;
        SignInService.Interactive = (kind, done) =>
        {
            signIns.Add(kind);
            pending = done;
        };
        AccountLinker.TutorialLinkStepDone += End;
    }

    /// <summary>
    /// The event is static: a handler left attached would keep this instance alive and counting
    /// during later tests.
    /// </summary>
    public void Dispose()
    {
        AccountLinker.TutorialLinkStepDone -= End;
        SignInService.Interactive = interactive;
        SignInService.Reset();
        Constants.isTriedAndFailedGameCenterLogin = false;
        scope.Dispose();
    }

    /// <summary>
    /// The way a store is expected to ask. It selects the branch of assertions in the theory below,
    /// where Nothing ends the test early.
    /// </summary>
    public enum Asks
    {
        Nothing,
        SignIn,
        Quietly,
        Box,
        WebLink,
    }

    [Theory]
    [InlineData(Store.GooglePlay, 0, AccountLinker.LinkerType.Google, Asks.Quietly)]
    [InlineData(Store.Bazzar, 0, AccountLinker.LinkerType.Google, Asks.Quietly)]
    [InlineData(Store.Sibapp, 0, AccountLinker.LinkerType.Google, Asks.Box)]
    [InlineData(Store.TestFlight, 0, AccountLinker.LinkerType.Google, Asks.WebLink)]
    [InlineData(Store.EU_AppStore, 0, AccountLinker.LinkerType.GameCenter, Asks.SignIn)]
    [InlineData(Store.CN_AppStore, 1, AccountLinker.LinkerType.GameCenter, Asks.SignIn)] // Game Center asks whatever was asked before
    [InlineData(Store.GooglePlay, 1, AccountLinker.LinkerType.Google, Asks.Nothing)]
    [InlineData(Store.Sibapp, 1, AccountLinker.LinkerType.Google, Asks.Nothing)]
    public void TheFirstBattle_AsksOnceAMomentAfterItOpens_AndEveryAnswerLetsTheTutorialGoOn(Store store, int askedBefore, AccountLinker.LinkerType kind, Asks asks)
    {
        Constants.store = store;
        // Written before the linker is placed, so that it finds the answer of an earlier run from
        // its first frame.
        Preferences.Default.SetInt(AccountLinker.AskedForGoogleLogin, askedBefore);
        var linker = TutorialLinker.Place();
        Frames.Step();
        Assert.Equal(kind, linker.GetLinkType());

        // Asked before: the tutorial goes on from the first frame, and nothing is asked.
        if (asks == Asks.Nothing)
        {
            // Runs past the 96 frames within which the asking editions have asked, so a late
            // question would be noticed.
            Frames.Step(120);
            Assert.Equal((1, 0, false), (ends, signIns.Count, Box().isOpen));
            Assert.Empty(scope.Link.Sent);
            Assert.Empty(Asked());
            return;
        }

        // With the step above this makes 81 frames, at which nothing has been asked; 15 more bring
        // it to 96, by which time it has. The wait therefore ends between the two.
        Frames.Step(80);
        Assert.Equal((0, 0, false), (ends, signIns.Count, Box().isOpen));
        // The Google kind stores the flag before its question appears, so it counts as asked even
        // if the game closes during the wait. Game Center leaves the flag as it was, 0 or 1.
        Assert.Equal(kind == AccountLinker.LinkerType.Google ? 1 : askedBefore, Preferences.Default.GetInt(AccountLinker.AskedForGoogleLogin));
        Frames.Step(15);

        // A new player declines, whichever way the edition asks; the web link's page opens and the tutorial goes on at once.
        switch (asks)
        {
            case Asks.SignIn:
                Assert.Equal([kind], signIns);
                // A null answer stands for a player who closed the form without signing in.
                pending!(null);
                break;
            case Asks.Quietly:
                // Play Games is asked only silently: a player not signed in there meets no form and no error.
                Assert.Empty(signIns);
                Assert.False(Box().isOpen);
                break;
            case Asks.Box:
                Assert.True(Box().isOpen);
                Assert.Equal((Kit.Texts.Get("KEY_LINK_ACCOUNT"), Kit.Texts.Get("GOOGLE_LOGIN")), (Box().TitleText.Value, Box().MessageText.Value));
                Assert.Equal(0, ends);
                Box().SecondButton.Click();
                break;
            case Asks.WebLink:
                Assert.Equal(["generategooglelink"], Asked());
                break;
        }

        Frames.Step();
        // Exactly one signal whichever way the question was put; two would mean that the step had
        // ended twice.
        Assert.Equal(1, ends);
        Assert.False(linker.GetLinkStatus());
    }

    [Fact]
    public void AYesInTheBox_OpensTheLinkPage_AndALinkMadeInTheTutorialPaysItsGems_AndGoesOn()
    {
        Constants.store = Store.Sibapp;
        TutorialLinker.Place();
        Frames.Step(100);

        // The question sits above the tutorial's words and hand, which go on beside a question left open.
        Assert.True(Order(Box()) > TutorialOverlay.SortingOrder && Order(World.FindFirst<SignInDialog>(includeInactive: true)!) > TutorialOverlay.SortingOrder);
        Box().MainButton.Click();
        Assert.Equal(["generategooglelink"], Asked());
        // Yes ends the step at once, without waiting for the link itself to be made.
        Assert.Equal(1, ends);

        var gems = PlayerProfile.gem;
        var linker = World.FindFirst<AccountLinker>()!;
        // Hands the linker the server's answer directly. The reward of 25.9 is cut to 25 gems, and
        // a link made now signals the step a second time, so ends goes from 1 to 2.
        linker.MT_OnLinkAcc(JSONObject.Parse("""{"status":0,"gemReward":25.9}"""));
        Assert.Equal((gems + 25, 2, true), (PlayerProfile.gem, ends, linker.GetLinkStatus()));
    }

    [Theory]
    [InlineData(false, LogLevel.Error, "cancelled")]
    [InlineData(true, LogLevel.Error, "no identity or pass phrase")]
    public void AFailedSignIn_LogsThePlatformsReason(bool answersEmpty, LogLevel level, string message)
    {
        // The log's sink and level are static, so they are saved here and restored in the finally
        // block even when an assertion fails.
        var (sink, minimum) = (Log.Sink, Log.MinimumLevel);
        var lines = new List<(LogLevel, string)>();
        Log.Sink = (at, text) => lines.Add((at, text));
        Log.MinimumLevel = LogLevel.Info;
        try
        {
            // Starts at a value the callback would not give, so the empty string asserted below
            // proves that the callback ran.
            var answer = (string?)"unset";
            PlayGamesAPI.GetUserEmail((email, _) => answer = email);
            // Null is logged as cancelled, while an answer with a blank identity and an empty
            // secret is logged as missing them.
            pending!(answersEmpty ? new SignInAnswer(" ", "") : null);

            Assert.Equal("", answer);
            Assert.Equal([(level, "[GooglePlayGames] Sing In Failed: " + message)], lines.Where(l => l.Item2.Contains("GooglePlayGames", StringComparison.Ordinal)));
        }
        finally
        {
            (Log.Sink, Log.MinimumLevel) = (sink, minimum);
        }
    }

    [Fact]
    public void APlayGamesSignIn_ReportsWhatWasEarnedWhileSignedOut_InteractiveOrSilentAtStart()
    {
        var signedIn = AchievementManager.IsSignedIn;
        AchievementManager.ClearData();
        AchievementManager.IsSignedIn = static () => false;
        try
        {
            AchievementManager.CompleteAchievement(AchievementType.WinFirstOnlineBattle);
            // Turning the state to signed in sends nothing by itself; the report waits until the
            // sign-in's answer arrives.
            AchievementManager.IsSignedIn = static () => true;
            Assert.Empty(Asked());

            PlayGamesAPI.GetUserEmail((_, _) => { });
            Assert.Empty(Asked());
            pending!(new SignInAnswer("roya@example.org", "harbour"));
            Assert.Equal(["reportAchievement"], Asked());

            // Unconfirmed, it is still pending: the next start's silent sign-in reports it again.
            EncryptedPreferences.Default.SetInt(AccountLinker.GoogleFlag, 1);
            // The stored flag and the reset imitate a new start of the game. No answer is given
            // through pending this time, so the second report comes from the silent sign-in.
            SignInService.Reset();
            PlayGamesAPI.Start();
            Assert.Equal(["reportAchievement", "reportAchievement"], Asked());
        }
        finally
        {
            AchievementManager.ClearData();
            AchievementManager.IsSignedIn = signedIn;
        }
    }

    [Fact]
    public void OnlyTheTutorialsLinker_TellsTheTutorial()
    {
        // Both linkers run the same ContinueTutorial. The menu's goes first, because once the
        // tutorial's own has set the signal, a wrong one from the menu could not be told apart.
        var tutorial = TutorialController.Instance;
        var menus = new SceneObject("menu linker").AddComponent<AccountLinker>();
        menus.ContinueTutorial();
        Assert.False(tutorial.OnLinkAccountSignal);

        TutorialLinker.Place().ContinueTutorial();
        Assert.True(tutorial.OnLinkAccountSignal);
    }

    /// <summary>
    /// Request names in the order they were asked, so a comparison also catches a repeated or extra
    /// request.
    /// </summary>
    private List<string> Asked() => [.. scope.Link.Asked.Select(a => a.Name)];

    /// <summary>
    /// Inactive objects are included so that a closed box can still be found and its isOpen read.
    /// </summary>
    private static PopupMessageManager Box() => World.FindFirst<PopupMessageManager>(includeInactive: true)!;

    /// <summary>
    /// Climbs to the topmost parent and reads the sorting order of its Canvas, which decides what
    /// is drawn above what. A root without a Canvas would throw.
    /// </summary>
    private static int Order(Component piece)
    {
        var root = piece.Object;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root.GetComponent<Canvas>()!.SortingOrder;
    }

    private void End() => ends++;
}
