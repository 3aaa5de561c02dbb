/*
 * Checks the preferences file kept in each data folder and what surrounds it: atomic replacement,
 * setting damaged files aside, the device secret and the encrypted view. Tests save through
 * Preferences.For and read back through a new Preferences, or after CloseAll, so that the compared
 * values come from disk and not from the open store. Every test has a temporary folder of its own.
 * The open stores, the FileSetAside event and the BeforeReplace hook are static, so the
 * constructor and Dispose close or detach them.
 */
using System.Text;
using Tornaby.Engine.Storage;

namespace Tornaby.Engine.Tests.Storage;

[Collection("World")]
public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tornaby-prefs-");
    /// <summary>
    /// Filled by the FileSetAside event; tests expect it empty or holding exactly one report.
    /// </summary>
    private readonly List<DamagedFile> reports = [];

    public PreferencesTests()
    {
        Preferences.CloseAll();
        Preferences.FileSetAside += reports.Add;
    }

    private string FilePath => Path.Combine(folder.FullName, Preferences.FileName);

    public void Dispose()
    {
        // This makes a new delegate, but delegates compare by target and method, so it still
        // removes the one added in the constructor.
        Preferences.FileSetAside -= reports.Add;
        // Cleared here too, in case a test fails before clearing it; otherwise later saves would
        // throw.
        AtomicFile.BeforeReplace = null;
        Preferences.CloseAll();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Values_RoundTripThroughTheFile_ByType()
    {
        var prefs = Preferences.For(folder.FullName);
        // The lowest int; float.Epsilon below is the smallest positive float, which a rounded text
        // form would lose.
        prefs.SetInt("coins", -2147483648);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetFloat("tiny", float.Epsilon);
        prefs.SetString("name", "نام \"quoted\" \\ 名字");
        prefs.SetString("empty", "");
        // NaN isn't kept: the key is missing after reopening.
        prefs.SetFloat("bad", float.NaN);
        Assert.True(prefs.IsDirty);
        prefs.Save();

        Preferences.CloseAll();
        var read = Preferences.For(folder.FullName);
        Assert.NotSame(prefs, read);
        Assert.Equal(-2147483648, read.GetInt("coins"));
        Assert.Equal(0.1f, read.GetFloat("volume"));
        Assert.Equal(float.Epsilon, read.GetFloat("tiny"));
        Assert.Equal("نام \"quoted\" \\ 名字", read.GetString("name"));
        Assert.True(read.HasKey("empty"));
        Assert.False(read.HasKey("bad"));
        // Values are held by type: asking for a float as an int, or an int as a string, gives the
        // caller's default and no conversion.
        Assert.Equal(7, read.GetInt("volume", 7));
        Assert.Equal("x", read.GetString("coins", "x"));
        Assert.False(read.IsDirty);
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_AreSavedLikeAnyChange()
    {
        var prefs = Preferences.For(folder.FullName);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.Save();
        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        prefs.Save();
        Assert.False(new Preferences(FilePath).HasKey("a"));
        Assert.True(new Preferences(FilePath).HasKey("b"));

        prefs.DeleteAll();
        Assert.True(new Preferences(FilePath).HasKey("b"), "nothing reaches the disk before Save");
        prefs.Save();
        Assert.False(new Preferences(FilePath).HasKey("b"));
    }

    [Fact]
    public void EachDataFolder_HasItsOwnStore()
    {
        var other = Directory.CreateTempSubdirectory("tornaby-prefs-other-");
        try
        {
            var mine = Preferences.For(folder.FullName);
            var theirs = Preferences.For(other.FullName);
            // A trailing separator must lead to the same store, as two stores over one file could
            // overwrite each other's saves.
            Assert.Same(mine, Preferences.For(folder.FullName + Path.DirectorySeparatorChar));
            Assert.NotSame(mine, theirs);
            mine.SetString("who", "first");
            theirs.SetString("who", "second");
            mine.Save();
            theirs.Save();
            Assert.Equal("first", new Preferences(FilePath).GetString("who"));
            Assert.NotEqual(new StorageFolders(folder.FullName).Temporary, new StorageFolders(other.FullName).Temporary);
        }
        finally
        {
            other.Delete(recursive: true);
        }
    }

    [Fact]
    public void ACrashBeforeTheRename_LeavesTheOldFile()
    {
        var prefs = Preferences.For(folder.FullName);
        prefs.SetInt("level", 1);
        prefs.Save();
        // The bytes are read next without going through a store, so the write has to be finished
        // first.
        prefs.Flush();
        var saved = File.ReadAllBytes(FilePath);

        prefs.SetInt("level", 2);
        // The hook runs once the side file is written and before it replaces the real one, so
        // throwing here stands for a crash between the two steps.
        AtomicFile.BeforeReplace = _ => throw new IOException("power lost");
        prefs.Save();
        prefs.Flush();
        // A failed save leaves the store dirty, so the change isn't taken for saved.
        Assert.True(prefs.IsDirty);
        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        Assert.True(File.Exists(AtomicFile.SidePath(FilePath)));

        AtomicFile.BeforeReplace = null;
        // Opening reads the old file and removes the leftover side file, which doesn't count as
        // damage.
        var reopened = new Preferences(FilePath);
        Assert.Equal(1, reopened.GetInt("level"));
        Assert.False(File.Exists(AtomicFile.SidePath(FilePath)));
        Assert.Empty(reports);
    }

    /// <summary>
    /// The cases are JSON cut short, an empty file, a root that is no object, a string and a
    /// fraction where an int belongs, a null string and an unknown section. A single bad entry
    /// condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"coins\": 5")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"coins\": \"five\"}}")]
    [InlineData("{\"int\": {\"coins\": 1.5}}")]
    [InlineData("{\"string\": {\"name\": null}}")]
    [InlineData("{\"colour\": {\"sky\": 1}}")]
    public void ADamagedFile_IsSetAside_AndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(FilePath, content);
        var prefs = Preferences.For(folder.FullName);

        Assert.False(prefs.HasKey("coins"));
        var report = Assert.Single(reports);
        // The event and the store hand out the same report object, so code that missed the event
        // can still find it.
        Assert.Same(report, prefs.Damage);
        Assert.False(File.Exists(FilePath));
        Assert.StartsWith(FilePath + ".damaged-", report.SetAsidePath, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(report.SetAsidePath));

        // The store stays usable, and saving creates a new file at the usual path.
        prefs.SetInt("coins", 3);
        prefs.Save();
        Assert.Equal(3, new Preferences(FilePath).GetInt("coins"));
    }

    [Fact]
    public void DeviceId_IsStablePerDataFolder_AndGivesNothingOfTheSecretAway()
    {
        var here = new StorageFolders(folder.FullName);
        var id = DeviceSecret.IdentifierOf(here);
        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second StorageFolders over the same path gives the same id, so it depends on the
        // folder and not on the object.
        Assert.Equal(id, DeviceSecret.IdentifierOf(new StorageFolders(folder.FullName)));
        // Both are lower-case hex, so this would catch an id that was simply cut out of the
        // secret.
        Assert.DoesNotContain(id, Convert.ToHexStringLower(DeviceSecret.LoadOrCreate(here)), StringComparison.Ordinal);

        var other = Directory.CreateTempSubdirectory("tornaby-prefs-");
        try
        {
            Assert.NotEqual(id, DeviceSecret.IdentifierOf(new StorageFolders(other.FullName)));
        }
        finally
        {
            other.Delete(recursive: true);
        }
    }

    [Fact]
    public void EncryptedValues_AreUnreadableOnDisk_AndRoundTrip()
    {
        var secret = DeviceSecret.LoadOrCreate(new StorageFolders(folder.FullName));
        Assert.Equal(secret, DeviceSecret.LoadOrCreate(new StorageFolders(folder.FullName)));
        var plain = Preferences.For(folder.FullName);
        var secure = new EncryptedPreferences(plain, secret);
        secure.SetString("UID", "account-7f3a9c");
        secure.SetInt("TutorialStatus", 41);
        secure.SetFloat("ratio", 0.75f);
        plain.SetString("HID", "public-id");
        secure.Save();
        plain.Flush();

        var disk = File.ReadAllText(FilePath, Encoding.UTF8);
        Assert.DoesNotContain("account-7f3a9c", disk, StringComparison.Ordinal);
        // Key names are hidden as well as values, while the entry set through the plain store
        // stays readable in the same file.
        Assert.DoesNotContain("UID", disk, StringComparison.Ordinal);
        Assert.DoesNotContain("TutorialStatus", disk, StringComparison.Ordinal);
        Assert.Contains("public-id", disk, StringComparison.Ordinal);

        Preferences.CloseAll();
        var again = new EncryptedPreferences(Preferences.For(folder.FullName), secret);
        Assert.Equal("account-7f3a9c", again.GetString("UID"));
        Assert.Equal(41, again.GetInt("TutorialStatus"));
        Assert.Equal(0.75f, again.GetFloat("ratio"));
        Assert.Equal(-1, again.GetInt("UID", -1));
        Assert.True(again.HasKey("UID"));
        // Clears only the encrypted entries; the plain one in the backing store survives.
        again.DeleteAll();
        Assert.False(again.HasKey("UID"));
        Assert.Equal("public-id", again.Backing.GetString("HID"));
        Assert.Empty(reports);
    }

    /// <summary>
    /// False opens the file with another key, true changes one stored character; both must end the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesThatFailToDecrypt_AreSetAside_AndDropped(bool tamper)
    {
        var secret = Enumerable.Repeat((byte)7, 32).ToArray();
        var plain = Preferences.For(folder.FullName);
        var secure = new EncryptedPreferences(plain, secret);
        secure.SetString("UID", "account");
        plain.SetInt("RetryCount", 2);
        secure.Save();
        plain.Flush();
        var openWith = secret;
        if (tamper)
        {
            var text = File.ReadAllText(FilePath);
            // Encrypted entries have names starting with ~. From there the search finds the next
            // colon, space and quote, and adds their 3 characters to land on the value's first
            // one.
            var at = text.IndexOf("\"~", StringComparison.Ordinal);
            var value = text.IndexOf(": \"", at, StringComparison.Ordinal) + 3;
            // An A becomes B and anything else becomes A, so the text is sure to differ while its
            // length stays the same.
            File.WriteAllText(FilePath, text[..value] + (text[value] == 'A' ? 'B' : 'A') + text[(value + 1)..]);
        }
        else
        {
            openWith = Enumerable.Repeat((byte)8, 32).ToArray();
        }

        Preferences.CloseAll();
        var reopened = new EncryptedPreferences(Preferences.For(folder.FullName), openWith);
        Assert.False(reopened.HasKey("UID"));
        Assert.Equal("", reopened.GetString("UID"));
        // Only the entries that fail are dropped; the plain value is still there.
        Assert.Equal(2, reopened.Backing.GetInt("RetryCount"));
        var report = Assert.Single(reports);
        Assert.True(File.Exists(report.SetAsidePath));
        Assert.Contains("decrypt", report.Reason, StringComparison.Ordinal);
    }
}
