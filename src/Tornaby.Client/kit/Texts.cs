using System.Globalization;
using Tornaby.Engine;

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
        ["KEY_SERVER_SUCCESS"] = "Signed in",
        ["KEY_TERMS_TITLE"] = "Terms of use",
        ["KEY_TERMS_MESSAGE"] = "To play, please accept our terms of use and privacy policy. We keep your account and game progress on our server.",
        ["KEY_TERMS_MESSAGE_CN"] = "To play, please accept our terms of use and privacy policy. We keep your account and game progress on our server.",
        ["KEY_TERMS_MESSAGE_MENA"] = "To play, please accept our terms of use and privacy policy. We keep your account and game progress on our server.",
        ["KEY_ACCEPT"] = "Accept",
        ["KEY_TERMS_READ"] = "Read the terms",
        ["KEY_NEW_PLAYER_NAME"] = "New player",
        ["KEY_RETRIEVE_ACC"] = "Welcome back",
        ["KEY_RETRIEVE_ACC_DESC_TUT"] = "This device already has the account {0}. Play on with it?",
        ["KEY_ENEMY_DISCONNECTED"] = "Your opponent lost the connection.",
        ["KEY_WAIT_PLEASE"] = "Please wait",
        ["KEY_TIME_CHECK_ERROR"] = "Your device's clock was changed. The game will reload.",
        ["KEY_CONNECTION_WEAK"] = "Waiting for the server",
        ["KEY_SIGNED_IN_AS"] = "Signed in as",
        ["KEY_CONNECTION_PROBLEM"] = "The connection to the server was lost. Check your network and try again.",
    };

    /// <summary>The lookup in use: the loaded catalogue, or the English stand-ins.</summary>
    public static Func<string, string?> Source { get; set; } = key => English.GetValueOrDefault(key);

    public static string Get(string key)
    {
        if (Source(key) is { } text)
        {
            return text;
        }

        Strict.Fault("text", $"no text for key '{key}'");
        return key;
    }

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);
}
