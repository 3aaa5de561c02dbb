using System.Globalization;
using Tornaby.Engine;

namespace Tornaby.Client.GameData;

/// <summary>
/// One shelf of saved values the player state reads and writes: per account, encrypted, or plain on the
/// device. The game uses the client's stores; tests hand in a dictionary.
/// </summary>
public sealed class ProfilePreferences(
    Func<string, int, int> getInt,
    Action<string, int> setInt,
    Func<string, string, string> getString,
    Action<string, string> setString)
{
    /// <summary>The per-account keys of the signed-in player.</summary>
    public static ProfilePreferences Account() => new(SaveSystem.GetInt, SaveSystem.SetInt, SaveSystem.GetString, SaveSystem.SetString);

    /// <summary>The encrypted store, device-wide.</summary>
    public static ProfilePreferences Encrypted() => new(
        (key, fallback) => EncryptedPreferences.Default.GetInt(key, fallback),
        (key, value) => EncryptedPreferences.Default.SetInt(key, value),
        (key, fallback) => EncryptedPreferences.Default.GetString(key, fallback),
        (key, value) => EncryptedPreferences.Default.SetString(key, value));

    /// <summary>The plain device store.</summary>
    public static ProfilePreferences Plain() => new(
        (key, fallback) => Preferences.Default.GetInt(key, fallback),
        (key, value) => Preferences.Default.SetInt(key, value),
        (key, fallback) => Preferences.Default.GetString(key, fallback),
        (key, value) => Preferences.Default.SetString(key, value));

    /// <summary>Values kept as text in a dictionary the caller can look into.</summary>
    public static ProfilePreferences InMemory(Dictionary<string, string>? values = null)
    {
        var held = values ?? [];
        return new(
            (key, fallback) => int.TryParse(held.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback,
            (key, value) => held[key] = value.ToString(CultureInfo.InvariantCulture),
            (key, fallback) => held.GetValueOrDefault(key, fallback),
            (key, value) => held[key] = value);
    }

    public int GetInt(string key, int fallback = 0) => getInt(key, fallback);

    public void SetInt(string key, int value) => setInt(key, value);

    public string GetString(string key, string fallback = "") => getString(key, fallback);

    public void SetString(string key, string value) => setString(key, value);
}
