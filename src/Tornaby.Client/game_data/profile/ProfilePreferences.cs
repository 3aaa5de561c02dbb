using System.Globalization;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.GameData.Profile;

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

    /// <summary>
    /// Values kept as text in a dictionary the caller can look into. Like the real stores it keeps each
    /// value's kind: a key written as an int reads back as a string only as the fallback, and the other way
    /// round. A value the caller put in the dictionary itself reads as either.
    /// </summary>
    public static ProfilePreferences InMemory(Dictionary<string, string>? values = null)
    {
        var held = values ?? [];
        var ints = new Dictionary<string, bool>(StringComparer.Ordinal);
        bool Reads(string key, bool asInt) => held.ContainsKey(key) && (!ints.TryGetValue(key, out var isInt) || isInt == asInt);
        return new(
            (key, fallback) => Reads(key, asInt: true) && int.TryParse(held[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback,
            (key, value) => (held[key], ints[key]) = (value.ToString(CultureInfo.InvariantCulture), true),
            (key, fallback) => Reads(key, asInt: false) ? held[key] : fallback,
            (key, value) => (held[key], ints[key]) = (value, false));
    }

    public int GetInt(string key, int fallback = 0) => getInt(key, fallback);

    public void SetInt(string key, int value) => setInt(key, value);

    public string GetString(string key, string fallback = "") => getString(key, fallback);

    public void SetString(string key, string value) => setString(key, value);
}
