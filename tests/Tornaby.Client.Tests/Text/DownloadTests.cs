/*
 * Runs the download of text tables end to end: a configuration with addresses and tags goes to
 * LocalizationFileManager.Apply, which keeps the current texts, loads a stored file or fetches
 * from a local test server. A fetched table is written to the storage folder and its tag to the
 * preferences, and LastLoadedHash tells which tag is in use. Fetches finish later, so tests wait
 * with WaitUntil; loading a stored or built-in table is done when Apply returns. Each case gets
 * its own folder, and Dispose puts the static state back.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class DownloadTests : IDisposable
{
    private readonly TableServer server = new();
    private readonly LanguageScope scope;
    private readonly StorageFolders folders;
    /// <summary>
    /// Must be read before the constructor's body replaces the default folders, which a field
    /// initialiser ensures.
    /// </summary>
    private readonly StorageFolders before = StorageFolders.Default;

    public DownloadTests()
    {
        World.Reset();
        scope = new LanguageScope(Language.EN);
        Strict.Enabled = false;
        // The random name keeps cases and parallel test runs from finding each other's stored
        // tables, which would turn an expected fetch into a load.
        folders = new StorageFolders(Path.Combine(Path.GetTempPath(), "tornaby-loc-" + Guid.NewGuid().ToString("N")));
        StorageFolders.Default = folders;
        server.Put("main-v2.csv", "KEY_CANCEL,,Stop now\nKEY_NEW,,Fresh");
        server.Put("hero-v2.csv", "Changiz_Name_Hero,,Changiz the Second");
    }

    public void Dispose()
    {
        server.Dispose();
        World.Reset();
        StorageFolders.Default = before;
        // The hero texts are static and a test may have replaced them, so the built-in ones are
        // loaded again.
        HeroTextTable.PopulateActorInfos();
        scope.Dispose();
        // A preference save queued by the test may still be writing into the folder: let it land, then remove it.
        Preferences.CloseAll();
        if (Directory.Exists(folders.Persistent))
        {
            Directory.Delete(folders.Persistent, recursive: true);
        }
    }

    /// <summary>
    /// The app's short version is part of the key, so a tag stored under one version is not found
    /// under another.
    /// </summary>
    private string MainKey => LocalizationFileManager.ShortVersion + "_MainLocalizationFile";

    private string StoredMain => Path.Combine(folders.Persistent, "Localization.csv");

    [Fact]
    public void FirstSignIn_Fetches_Stores_AndLoads_AndTheNextStartOnlyLoads()
    {
        Apply(main: ("main-v2.csv", "T"));
        WaitUntil(() => TC.LastLoadedHash == "T");

        Assert.Equal("Stop now", TC.GetUIString("KEY_CANCEL"));
        // The downloaded table has no such key, so the built-in text must still show through.
        Assert.Equal("Retry", TC.GetUIString("KEY_RETRY"));
        Assert.True(File.Exists(StoredMain));
        Assert.Equal("T", Preferences.Default.GetString(MainKey));
        Assert.Matches(@"^\d+\.\d+_MainLocalizationFile$", MainKey);

        // Next start: the built-in table again, then the same tag: loaded from the file, not fetched.
        TC.InitFromResources();
        // Resetting the texts cleared the loaded tag, but the stored tag and file still match. No
        // wait is needed here because the file is read at once, and the server's count stays at
        // one.
        Apply(main: ("main-v2.csv", "T"));
        Assert.Equal("Stop now", TC.GetUIString("KEY_CANCEL"));
        Assert.Single(server.Asked);

        // A reconnect with the same tag loads nothing again.
        TC.SetCSV("KEY_CANCEL,,Local edit", "T");
        Apply(main: ("main-v2.csv", "T"));
        Assert.Equal("Local edit", TC.GetUIString("KEY_CANCEL"));
        Assert.Single(server.Asked);
    }

    [Fact]
    public void ATagThatMatches_ButWhoseFileIsGone_IsFetchedAgain()
    {
        Apply(main: ("main-v2.csv", "T"));
        WaitUntil(() => TC.LastLoadedHash == "T");
        File.Delete(StoredMain);
        // Without this the loaded tag would still be "T" and Apply would stop there, before
        // looking for the deleted file.
        TC.InitFromResources();

        Apply(main: ("main-v2.csv", "T"));
        WaitUntil(() => TC.LastLoadedHash == "T");
        Assert.Equal(2, server.Asked.Count);
        Assert.True(File.Exists(StoredMain));
        Assert.Equal("Fresh", TC.GetUIString("KEY_NEW"));
    }

    /// <summary>
    /// Three ways to fail: an unknown address, a reply cut short and a reply without rows. In each
    /// the built-in texts stay, and neither file nor tag is stored; a stored tag would make the
    /// next start trust a table that never arrived.
    /// </summary>
    [Theory]
    [InlineData("missing.csv", false)]
    [InlineData("main-v2.csv", true)]
    [InlineData("empty.csv", false)]
    public void AFailedOrCutFetch_OrOneWithoutRows_ChangesNothing(string path, bool cut)
    {
        server.Put("empty.csv", "");
        if (cut)
        {
            server.Cut.Add(path);
        }

        Apply(main: (path, "T"));
        // The loaded tag cannot end this wait, since it must not change. The wait ends once the
        // server was asked and the download is no longer running.
        WaitUntil(() => server.Asked.Count == 1 && !LocalizationDownloader.Instance.IsDownloading(server.Root + path));
        Frames.Step(3);

        Assert.Null(TC.LastLoadedHash);
        Assert.Equal("Cancel", TC.GetUIString("KEY_CANCEL"));
        Assert.False(File.Exists(StoredMain));
        Assert.False(Preferences.Default.HasKey(MainKey));
    }

    [Fact]
    public void ASecondRequestForAnAddressBeingFetched_IsRefused_AndNeverCalledBack()
    {
        var url = server.Root + "main-v2.csv";
        var calls = new List<string>();
        Assert.True(LocalizationDownloader.Instance.DownloadLocalizationFile(url, _ => calls.Add("first")));
        Assert.True(LocalizationDownloader.Instance.IsDownloading(url));
        Assert.False(LocalizationDownloader.Instance.DownloadLocalizationFile(url, _ => calls.Add("second")));
        WaitUntil(() => calls.Count > 0);
        // A few more frames give a wrongly kept second callback the chance to show up before the
        // list is compared.
        Frames.Step(3);
        Assert.Equal(["first"], calls);
        Assert.False(LocalizationDownloader.Instance.IsDownloading(url));
    }

    [Fact]
    public void AnEmptyHeroTag_ReloadsTheBuiltInHeroTexts_EvenWithAStoredFile()
    {
        Apply(hero: ("hero-v2.csv", "H"));
        WaitUntil(() => HeroTextTable.LastHeroInfoHash == "H");
        Assert.Equal("Changiz the Second", HeroTextTable.Get("Changiz_Name_Hero"));

        // The address is still given and a file with tag "H" is stored, but an empty tag outranks
        // both and selects the built-in texts at once.
        Apply(hero: ("hero-v2.csv", ""));
        Assert.Null(HeroTextTable.LastHeroInfoHash);
        Assert.Equal("Changiz", HeroTextTable.Get("Changiz_Name_Hero"));
    }

    [Fact]
    public void NoRecord_ReloadsEveryBuiltInTable()
    {
        TC.SetCSV("KEY_CANCEL,,Changed", "x");
        TC.SetSmartHintsCSV("HINT_MANA,,Changed", "y");
        // A null configuration resets the tables without any fetch, so the results can be checked
        // straight away.
        LocalizationFileManager.Apply(null);
        Assert.Equal("Cancel", TC.GetUIString("KEY_CANCEL"));
        Assert.Null(TC.LastSmartHintLoadedHash);
        Assert.NotEqual("Changed", TC.GetSmartHint("HINT_MANA"));
    }

    [Fact]
    public void TheRecord_ReadsFromTheGameData()
    {
        var config = LocalizationFileDownloadConfig.FromJson("""{"mainLocalizationFileUrl":"http://h/m.csv","mainLocalizationHash":"7","heroLocalizationHash":""}""")!;
        Assert.Equal("http://h/m.csv", config.mainLocalizationFileUrl);
        Assert.Equal("7", config.mainLocalizationHash);
        // An address missing from the record reads as an empty string, not null.
        Assert.Equal("", config.smartHintLocalizationFileUrl);
    }

    /// <summary>
    /// A table left out is passed with an empty address and an empty tag, which asks for its
    /// built-in texts.
    /// </summary>
    private void Apply((string Path, string Tag)? main = null, (string Path, string Tag)? hero = null) =>
        LocalizationFileManager.Apply(new LocalizationFileDownloadConfig
        {
            mainLocalizationFileUrl = main is { } m ? server.Root + m.Path : "",
            mainLocalizationHash = main?.Tag ?? "",
            heroLocalizationFileUrl = hero is { } h ? server.Root + h.Path : "",
            heroLocalizationHash = hero?.Tag ?? "",
        });

    // Only a ceiling: a fetch ends the wait as it lands. The class's first fetch also starts the loopback listener and
    // the HTTP client, which on a machine busy with other test runs has taken several seconds.
    private static void WaitUntil(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "timed out");
            // Frames are stepped by hand because no game loop runs here, and the short sleep
            // leaves time for the network threads between checks.
            Frames.Step();
            Thread.Sleep(5);
        }
    }
}
