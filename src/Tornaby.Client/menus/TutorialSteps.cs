using Tornaby.Client.Tutorial;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Menus;

/// <summary>The stored tutorial step as the menu reads it: 0 when finished, counting up from 1 while it runs.</summary>
internal static class TutorialSteps
{
    public static int Current() => EncryptedPreferences.Default.GetInt(TutorialController.StatusKey, 1);

    /// <summary>Tutorial battles won, as the running tutorial counts them; from the stored step while none runs.</summary>
    public static int Progress() => TutorialController.Existing?.GetTutorialProgress() ?? Math.Max(0, Current()) / 2;

    /// <summary>The battles the tutorial plays.</summary>
    public static int BattlesCount() => TutorialController.Existing?.GetTutorialBattlesCount() ?? TutorialController.BattlesCount;
}
