using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// The player's three sound switches in the plain preferences: 1 (also a missing key) is on, and a switch
/// turned off stores -1; any other value counts as off.
/// </summary>
public static class SoundSwitches
{
    public const string Music = "music";
    public const string SFX = "SFX";
    public const string Voice = "voice";

    public const int On = 1;
    public const int Off = -1;

    public static bool IsOn(string key) => Preferences.Default.GetInt(key, On) == On;

    /// <summary>Turns the switch over and saves it; gives the new state.</summary>
    public static bool Toggle(string key)
    {
        var on = !IsOn(key);
        Set(key, on);
        return on;
    }

    public static void Set(string key, bool on)
    {
        Preferences.Default.SetInt(key, on ? On : Off);
        Preferences.Default.Save();
    }
}
