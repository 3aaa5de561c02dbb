using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.GameData;

/// <summary>
/// Where configuration documents are cached between runs: one text per config name, device-wide (not per
/// account). The game uses the encrypted preferences; tests hand in a dictionary.
/// </summary>
public sealed class ConfigCache(Func<string, string> get, Action<string, string> set, Action<string> delete, Action? save = null)
{
    public static ConfigCache Encrypted() => new(
        key => EncryptedPreferences.Default.GetString(key),
        (key, text) => EncryptedPreferences.Default.SetString(key, text),
        key => EncryptedPreferences.Default.DeleteKey(key),
        () => EncryptedPreferences.Default.Backing.Save());

    /// <summary>The encrypted preferences when the host has opened them; otherwise a cache that lasts the run.</summary>
    public static ConfigCache ForGame()
    {
        try
        {
            _ = EncryptedPreferences.Default;
            return Encrypted();
        }
        catch (InvalidOperationException)
        {
            Log.Warning("[InformationAsset] no encrypted preferences: game data is kept for this run only");
            return InMemory([]);
        }
    }

    public static ConfigCache InMemory(Dictionary<string, string> texts) => new(
        key => texts.GetValueOrDefault(key, ""),
        (key, text) => texts[key] = text,
        key => texts.Remove(key));

    /// <summary>The cached text, or empty text when nothing is cached.</summary>
    public string Get(string name) => get(name);

    public void Set(string name, string text) => set(name, text);

    public void Delete(string name) => delete(name);

    /// <summary>Writes what changed to disk, once per arrival of game data.</summary>
    public void Save() => save?.Invoke();
}
