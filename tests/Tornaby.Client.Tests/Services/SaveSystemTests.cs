/*
 * Tests that SaveSystem keeps values apart by account and by online or offline play, stores them
 * encrypted and can erase them. SaveSystem takes its account id from the UID key of
 * EncryptedPreferences when UpdateUID runs, so tests store the id first and then call it.
 * Reopening the storage scope stands for a restart.
 */
using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Services;

public sealed class SaveSystemTests : IDisposable
{
    private readonly StorageScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Values_belong_to_the_account_and_to_online_or_offline_play()
    {
        EncryptedPreferences.Default.SetString("UID", "12345");
        SaveSystem.UpdateUID();
        // Answers 0 in either mode, as nothing is stored yet, so OfflineMode need not be set
        // before this call.
        Assert.Equal(0, SaveSystem.GetInt("RateOurGame", 0));

        Constants.OfflineMode = false;
        SaveSystem.SetInt("deckChangedOffline", 1);
        // The account id is appended to the name: deckChangedOffline plus 12345.
        Assert.True(EncryptedPreferences.Default.HasKey("deckChangedOffline12345"));

        Constants.OfflineMode = true;
        Assert.Equal(0, SaveSystem.GetInt("deckChangedOffline", 0));
        SaveSystem.SetInt("deckChangedOffline", 7);

        Constants.OfflineMode = false;
        Assert.Equal(1, SaveSystem.GetInt("deckChangedOffline", 0));

        EncryptedPreferences.Default.SetString("UID", "999");
        // Storing another UID changes nothing by itself: SaveSystem keeps the id it read last
        // until UpdateUID runs.
        Assert.Equal(1, SaveSystem.GetInt("deckChangedOffline", 0));
        SaveSystem.UpdateUID();
        Assert.Equal(0, SaveSystem.GetInt("deckChangedOffline", 0));
        Assert.Equal(1, EncryptedPreferences.Default.GetInt("deckChangedOffline12345"));
    }

    [Fact]
    public void Values_survive_a_restart_and_do_not_read_in_the_plain_file()
    {
        Constants.OfflineMode = false;
        EncryptedPreferences.Default.SetString("UID", "42");
        SaveSystem.UpdateUID();
        SaveSystem.SetFloat("volume", 0.25f);
        SaveSystem.SetString("deck0", "hero-secret-deck");
        SaveSystem.Save();
        // Flushed first, because the check on the file would pass trivially if the values had not
        // reached it yet.
        Preferences.Default.Flush();

        Assert.DoesNotContain("hero-secret-deck", File.ReadAllText(Preferences.Default.FilePath), StringComparison.Ordinal);

        scope.Reopen();
        // No UpdateUID call comes before this, so the id has to return with the reopening alone.
        Assert.Equal("42", SaveSystem.UID);
        Assert.Equal(0.25f, SaveSystem.GetFloat("volume", 1));
        Assert.Equal("hero-secret-deck", SaveSystem.GetString("deck0", ""));
        Assert.Equal(3f, SaveSystem.GetFloat("never", 3));
    }

    [Fact]
    public void DeleteAll_erases_encrypted_and_plain_keys_of_every_account()
    {
        var secure = EncryptedPreferences.Default;
        secure.SetString("UID", "1");
        secure.SetString("DID", "device");
        secure.SetString("ArenaInfo", "{}");
        Preferences.Default.SetString("language_save", "FA");
        Constants.OfflineMode = false;
        SaveSystem.UpdateUID();
        SaveSystem.SetInt("deck0", 3);

        SaveSystem.DeleteAll();
        scope.Reopen();

        Assert.False(EncryptedPreferences.Default.HasKey("UID"));
        Assert.False(EncryptedPreferences.Default.HasKey("DID"));
        Assert.False(EncryptedPreferences.Default.HasKey("ArenaInfo"));
        // This is the online key of deck0 for account 1.
        Assert.False(EncryptedPreferences.Default.HasKey("deck01"));
        Assert.False(Preferences.Default.HasKey("language_save"));
        Assert.Equal("", SaveSystem.UID);
    }
}
