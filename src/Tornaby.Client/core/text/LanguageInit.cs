using Tornaby.Engine.Core;

namespace Tornaby.Client.Core;

/// <summary>
/// Decides the interface language once a run: the saved one, the device's on the editions that guess,
/// or the start value. A device language the game speaks is saved at once; English is not, so that
/// the start screen still asks.
/// </summary>
public sealed class LanguageInit : Behaviour
{
    public static bool Done { get; private set; }

    /// <summary>Decides the language unless this run already did; <paramref name="chosen"/> stands for a choice made on the command line.</summary>
    public static void Decide(string? chosen = null)
    {
        if (Done)
        {
            return;
        }

        try
        {
            if (LanguageSettingStorage.ByName(chosen, ignoreCase: true) is { } picked)
            {
                Constants.language = picked;
                LanguageSettingStorage.SaveLanguage(picked);
            }
            else
            {
                Constants.language = LanguageSettingStorage.GetLanguage();
                if (LanguageSettingStorage.IsPhoneLanguageSupported())
                {
                    LanguageSettingStorage.SaveLanguage(Constants.language);
                }
            }

            LanguageSwitch.Apply();
        }
        catch (Exception exception) when (exception is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"language: {exception.Message}");
        }

        Done = true;
    }

    /// <summary>Forgets the decision, for tests that start the game again in one process.</summary>
    internal static void Reset() => Done = false;

    protected override void Awake()
    {
        if (Done)
        {
            Object.Destroy();
            return;
        }

        Decide();
    }
}
