/*
 * Checks the client's static settings and the storage behind them: loading an account, the cached
 * tutorial flag, rules that depend on the store, the remembered scene, the link filter and the
 * copying of content files. These values outlive a test, so each test sets what it depends on
 * first, and several run inside a StorageScope or LanguageScope. Flags and folders changed outside
 * such a scope are put back by hand.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class ConstantsTests
{
    /// <summary>
    /// The stored step differs from the one sent: 3 and 7 are saved three higher, 0 becomes 1, and
    /// both -1 and a missing field become 0. A stored 0 means that the tutorial is not running, and
    /// only then are the two after-tutorial counters set to 3.
    /// </summary>
    [Theory]
    [InlineData(3, 6)]
    [InlineData(7, 10)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    [InlineData(null, 0)]
    public void LoadAcc_StoresTheAccountAndItsTutorialStep(int? step, int stored)
    {
        using var storage = new StorageScope();
        Constants.OfflineMode = false;
        var account = JSONObject.CreateObject().AddField("UID", "acc-2").AddField("name", "Nika").AddField("HID", "H2");
        if (step is { } value)
        {
            account.AddField("TutorialStatus", value);
        }

        Constants.LoadAcc(account);
        // The fallback of 99 tells a step stored as 0 from a key that was never written.
        Assert.Equal(stored, EncryptedPreferences.Default.GetInt("TutorialStatus", 99));
        Assert.Equal(stored != 0, Constants.TutorialStatus);
        Assert.Equal(stored == 0 ? 3 : 0, Preferences.Default.GetInt("battlesAfterTutorial"));
        Assert.Equal(stored == 0 ? 3 : 0, Preferences.Default.GetInt("battleaftertutoriallaunched"));
        Assert.Equal("acc-2", SaveSystem.UID);
        Assert.Equal(1, SaveSystem.GetInt("deckChangedOffline", 0));
        Assert.Equal("H2", Preferences.Default.GetString("HID"));
        Assert.True(Constants.NoDisconnectDialog && Constants.ForceReload);
        // Loading an account raises both static flags, so they are lowered here before another
        // test reads them.
        Constants.NoDisconnectDialog = Constants.ForceReload = false;
    }

    [Fact]
    public void TutorialFlag_ReadsTheStoredStepOnce()
    {
        using var storage = new StorageScope();
        // Clearing this flag makes the next read go to storage. The step written below is
        // therefore not noticed until the flag is cleared again, so code that writes the key
        // directly must clear it too.
        Constants.tutorialStatusCashed = false;
        Assert.True(Constants.TutorialStatus);
        EncryptedPreferences.Default.SetInt("TutorialStatus", 0);
        Assert.True(Constants.TutorialStatus);
        Constants.tutorialStatusCashed = false;
        Assert.False(Constants.TutorialStatus);
        Constants.OfflineMode = true;
        Constants.TutorialStatus = true;
        // In offline mode, setting TutorialStatus to true leaves isTutorial false.
        Assert.False(Constants.isTutorial);
    }

    [Fact]
    public void EditionQuestions()
    {
        using var scope = new LanguageScope(Language.EN, Store.GooglePlay);
        Constants.isXsollaBuyAvailable = true;
        // The switch alone is not enough: with it on, Google Play still gets false while
        // EU_AppStore gets true.
        Assert.False(Constants.IsXsollaBuyAvailable());
        Assert.True(Constants.IsShowPersian());
        Assert.False(Constants.IsCurrencyToman());
        Constants.store = Store.EU_AppStore;
        Assert.True(Constants.IsXsollaBuyAvailable());
        Constants.store = Store.Sibapp;
        Assert.True(Constants.IsDirectBuyAvailable());
        Assert.True(Constants.IsCurrencyToman());
        Constants.isXsollaBuyAvailable = false;
        // The result steps up between these neighbouring inputs, 4929 giving 1 and 4930 giving 2,
        // which pins the exact boundary.
        Assert.Equal(1f, Constants.GetDollarPrice(4929));
        Assert.Equal(2f, Constants.GetDollarPrice(4930));
    }

    [Fact]
    public void NextScene_RemembersTheSceneItWasSetIn()
    {
        World.Reset();
        Scenes.Register("Here", () => { });
        Scenes.Load("Here");
        Frames.Step();
        // The setter also records the active scene as lastScene, so "Here" has to be loaded and a
        // frame stepped before the assignment.
        Constants.NextScene = "MainMenu";
        Assert.Equal(("MainMenu", "Here"), (Constants.nextScene, Constants.lastScene));
        World.Reset();
    }

    /// <summary>
    /// Only absolute http and https addresses pass, whatever the case of the scheme. Other schemes
    /// and relative paths are refused, and null gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/page", true)]
    [InlineData("http://example.test", true)]
    [InlineData("HTTPS://EXAMPLE.TEST/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.test", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebPagesAreOpened(string? link, bool web) => Assert.Equal(web, SafeLink.IsWebPage(link));

    [Fact]
    public void ContentFiles_AreCopiedOutOnce_ByPlainNameOnly()
    {
        var root = Path.Combine(Path.GetTempPath(), "tornaby-content-" + Guid.NewGuid().ToString("N"));
        var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
        File.WriteAllText(Path.Combine(content, "share.png"), "picture");
        File.WriteAllText(Path.Combine(root, "secret.txt"), "secret");
        var before = StorageFolders.Default;
        try
        {
            Preferences.CloseAll();
            ClientStorage.Open(Path.Combine(root, "data"), content);
            var path = Constants.GetStreamingAssetsPath("share.png");
            Assert.Equal(Path.Combine(root, "data", "share.png"), path);
            Assert.Equal("picture", File.ReadAllText(path!));
            // Changing the source after the first call shows that the second call returns the
            // existing copy and does not refresh it.
            File.WriteAllText(Path.Combine(content, "share.png"), "changed");
            Assert.Equal("picture", File.ReadAllText(Constants.GetStreamingAssetsPath("share.png")!));

            // The file exists at the place this name leads to, so null comes from the path in the
            // name. The rooted path below is refused likewise, while missing.png is a plain name
            // with no file behind it.
            Assert.Null(Constants.GetStreamingAssetsPath("../secret.txt"));
            Assert.Null(Constants.GetStreamingAssetsPath(Path.Combine(root, "secret.txt")));
            Assert.Null(Constants.GetStreamingAssetsPath("missing.png"));
        }
        finally
        {
            // Preferences are closed before the folders are restored and the directory deleted, so
            // no store is left open on files about to go.
            Preferences.CloseAll();
            StorageFolders.Default = before;
            SaveSystem.Reset();
            Directory.Delete(root, recursive: true);
        }
    }
}
