using System.Globalization;
using Tornaby.Engine;

namespace Tornaby.Client.GameData;

/// <summary>
/// One shelf of saved values the player state reads and writes: per account, encrypted, or plain on the
/// device. The game uses the engine's stores; tests hand in a dictionary.
/// </summary>
public sealed class ProfilePreferences(Func<string, string?> get, Action<string, string> set, Action<string> delete)
{
    /// <summary>The encrypted store, device-wide.</summary>
    public static ProfilePreferences Encrypted() => new(
        key => EncryptedPreferences.Default.HasKey(key) ? EncryptedPreferences.Default.GetString(key) : null,
        (key, value) => EncryptedPreferences.Default.SetString(key, value),
        key => EncryptedPreferences.Default.DeleteKey(key));

    /// <summary>The encrypted store under keys that end with the account id, so accounts on one device stay apart.</summary>
    public static ProfilePreferences PerAccount(Func<string> accountId) => new(
        key => EncryptedPreferences.Default.HasKey(key + accountId()) ? EncryptedPreferences.Default.GetString(key + accountId()) : null,
        (key, value) => EncryptedPreferences.Default.SetString(key + accountId(), value),
        key => EncryptedPreferences.Default.DeleteKey(key + accountId()));

    /// <summary>The plain device store.</summary>
    public static ProfilePreferences Plain() => new(
        key => Preferences.Default.HasKey(key) ? Preferences.Default.GetString(key) : null,
        (key, value) => Preferences.Default.SetString(key, value),
        key => Preferences.Default.DeleteKey(key));

    public static ProfilePreferences InMemory(Dictionary<string, string>? values = null)
    {
        values ??= [];
        return new(key => values.GetValueOrDefault(key), (key, value) => values[key] = value, key => values.Remove(key));
    }

    public string GetString(string key, string fallback = "") => get(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value) => set(key, value);

    public void SetInt(string key, int value) => set(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => delete(key);
}
