using System.Globalization;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Kit;

/// <summary>
/// Interface text by key. Until the catalogue of every language is loaded, the English texts below
/// stand in; a catalogue replaces the lookup through <see cref="Source"/>. A missing key is a content
/// fault and shows the key itself.
/// </summary>
public static class Texts
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["KEY_GAME_NAME"] = "Tornaby",
        ["KEY_GAME_MOTTO"] = "Heroes of the harbour",
        ["KEY_SERVER_CONN"] = "Connecting to the server",
        ["KEY_SERVER_AUTH"] = "Signing in",
        ["KEY_LOADING"] = "Loading{0}",
        ["KEY_SUPPORT"] = "Support",
        ["KEY_LANGUAGE"] = "Language",
        ["KEY_VERSION"] = "V : {0}",
        ["KEY_PLEASE_WAIT"] = "Please wait",
        ["KEY_DONE_OK"] = "OK",
        ["OK"] = "OK",
        ["KEY_YES"] = "Yes",
        ["KEY_CANCEL_NO"] = "No",
        ["KEY_CANCEL"] = "Cancel",
        ["KEY_RETRY"] = "Retry",
        ["ERROR"] = "Error",
        ["KEY_CONNECTION_PROBLEM"] = "The connection to the server was lost. Check your network and try again.",
    };

    /// <summary>The lookup in use: the loaded catalogue, or the English stand-ins.</summary>
    public static Func<string, string?> Source { get; set; } = key => English.GetValueOrDefault(key);

    /// <summary>What a text goes through before a label shows it, once its placeholders are filled.</summary>
    public static Func<string, string> Prepare { get; set; } = text => text;

    /// <summary>Whether labels read right to left (their alignment swaps); the language sets it.</summary>
    public static bool RightToLeft { get; set; }

    /// <summary>The text of a key, ready to show.</summary>
    public static string Get(string key) => Prepare(Raw(key));

    /// <summary>
    /// The text of a key with more after it in reading order ("Clan:", "Level 3"), joined before the text is
    /// prepared: a right-to-left text keeps the tail at its end instead of in front of the word.
    /// </summary>
    public static string Then(string key, string tail) => Prepare(Raw(key) + tail);

    public static string Format(string key, params object[] values) =>
        Prepare(string.Format(CultureInfo.InvariantCulture, Raw(key), values));

    /// <summary>The text of a key as the table holds it, placeholders unfilled.</summary>
    public static string Raw(string key)
    {
        if (Source(key) is { } text)
        {
            return text;
        }

        Strict.Fault("text", $"no text for key '{key}'");
        return key;
    }
}
