using Tornaby.Engine;

namespace Tornaby.Client.Menus;

/// <summary>The stored tutorial step as the menu reads it: 0 when finished, counting up from 1 while it runs.</summary>
internal static class TutorialSteps
{
    public static int Current() => EncryptedPreferences.Default.GetInt("TutorialStatus", 1);
}
