using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Storage;

namespace Tornaby.Engine;

/// <summary>
/// What the game asks of the device. The window host replaces these; without one (tests, tools) they
/// work in memory and log links instead of opening them.
/// </summary>
public static class Platform
{
    private static string memoryClipboard = "";

    public static Func<string> GetClipboard { get; set; } = () => memoryClipboard;

    public static Action<string> SetClipboard { get; set; } = text => memoryClipboard = text;

    /// <summary>Opens a web page or store link outside the game.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Log.Info($"open link {url}");

    /// <summary>The device could not open that link (no browser, say): the game tells the player and offers the address.</summary>
    public static Action<string> LinkNotOpened { get; set; } = url => Log.Warning($"link not opened {url}");

    /// <summary>Starts text entry (and the IME) for a field at that screen rect (pixels, y up).</summary>
    public static Action<Rect> StartTextInput { get; set; } = _ => { };

    public static Action StopTextInput { get; set; } = () => { };

    /// <summary>Stands in for a phone's device identifier: stable for the data folder.</summary>
    public static Func<string> DeviceId { get; set; } = () => DeviceSecret.IdentifierOf(StorageFolders.Default);

    /// <summary>The system's language as a two-letter code.</summary>
    public static Func<string> SystemLanguage { get; set; } = () => LanguageOf(Environment.GetEnvironmentVariable("LANG"));

    /// <summary>"fa_IR.UTF-8" gives "fa"; "C.UTF-8", "POSIX" or nothing give "en".</summary>
    public static string LanguageOf(string? locale)
    {
        if (locale is not { Length: >= 2 } || !char.IsAsciiLetter(locale[0]) || !char.IsAsciiLetter(locale[1])
            || (locale.Length > 2 && char.IsAsciiLetter(locale[2])))
        {
            return "en";
        }

        return locale[..2].ToLowerInvariant();
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static Action Quit { get; set; } = () => World.Quit();
}
