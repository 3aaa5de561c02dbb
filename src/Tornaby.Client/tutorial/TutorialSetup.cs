using Tornaby.Client.Battle;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>Hangs the tutorial on the game: its templates, the intro arena, the start after sign-in, the battles it drives, and the hints' watch on new heroes.</summary>
public static class TutorialSetup
{
    /// <summary>The first battle's arena: the first arena, set for the opening.</summary>
    public const string IntroScene = "Arena_1_TutIntro";

    public static void Install()
    {
        TutorialOverlay.RegisterTemplates();
        Hints.SmartHintsManager.Install();
        Scenes.Register(IntroScene, static () => ArenaBuilder.Build(0, ArenaLoader.GetArenaAssetBundleID(1)));
        Continuation.StartTutorial = static () =>
        {
            if (!ClientApp.Options.PlaysTutorial || !TutorialController.Instance.StartTutorial())
            {
                Constants.NextScene = "MainMenu";
                Scenes.Load("LoadingScreen");
            }
        };
        Battle.BattleHooks.TutorialDrivesBattle = static () => TutorialController.Existing is { DrivesBattle: true };
        Battle.BattleHooks.TutorialShowsRagePreview = static () => TutorialController.Existing?.IsRagePreviewEnabled() ?? true;
        Menus.Back.BackButtonController.TutorialRuns = static () => TutorialController.Existing is not null;
    }
}
