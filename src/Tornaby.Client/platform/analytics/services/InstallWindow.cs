using System.Globalization;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Analytics.Services;

/// <summary>
/// The first 48 hours after installation, measured from a first-start time kept in a plain preference
/// as a file-time number; "-1" there means the window is over for good.
/// </summary>
public sealed class InstallWindow(string preference)
{
    public const double WindowSeconds = 172800;

    public bool passed48Hours { get; private set; }

    public double elapsedTimeAtTheStartOfTheGame { get; private set; }

    public float startTime { get; private set; }

    /// <summary>Reads or records the first start.</summary>
    public void Open()
    {
        startTime = Time.UnscaledElapsed;
        var prefs = Preferences.Default;
        var stored = prefs.GetString(preference, "");
        if (!prefs.HasKey(preference) || stored.Length == 0)
        {
            prefs.SetString(preference, Clock.Now.ToFileTime().ToString(CultureInfo.InvariantCulture));
            elapsedTimeAtTheStartOfTheGame = 0;
            passed48Hours = false;
        }
        else if (stored == "-1")
        {
            passed48Hours = true;
        }
        else if (long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fileTime))
        {
            elapsedTimeAtTheStartOfTheGame = (Clock.Now - DateTime.FromFileTime(fileTime)).TotalSeconds;
            if (elapsedTimeAtTheStartOfTheGame > WindowSeconds)
            {
                Close();
            }
        }

        prefs.Save();
    }

    /// <summary>True while still inside the window; past it the window closes for good.</summary>
    public bool StillOpen()
    {
        if (passed48Hours)
        {
            return false;
        }

        if (elapsedTimeAtTheStartOfTheGame + (Time.UnscaledElapsed - startTime) <= WindowSeconds)
        {
            return true;
        }

        Close();
        Preferences.Default.Save();
        return false;
    }

    private void Close()
    {
        passed48Hours = true;
        Preferences.Default.SetString(preference, "-1");
    }
}
