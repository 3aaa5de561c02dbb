using Tornaby.Client.Analytics;
using Tornaby.Client.Battle.Bot;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle;

/// <summary>Chooses how the arena's battle begins: a bot battle that the bot drives, or a wait for the server's pushes.</summary>
public sealed class ArenaStart : Behaviour
{
    private LevelController controller = null!;
    private string? shownEnemy;

    public int ArenaIndex { get; set; }

    protected override void Start()
    {
        controller = Object.GetComponent<LevelController>()!;
        controller.OnBattleBeginsEvent += OnBattleBegins;
        if (Replay.ReplayStart.TryBegin(controller, controller.Arena))
        {
            return;
        }

        EventDistributionAnalytics.Instance.SaveGameEvent(GameEvents.EarlyBattle);

        // The tutorial plays its battles on the device and builds the pushes itself.
        if (BattleHooks.TutorialDrivesBattle())
        {
            controller.isTutorial = true;
            controller.isBotPlaying = true;
            controller.InitLevelController();
            return;
        }

        // The bot runs a battle that the menu or the server's offer started; it reports the outcome itself.
        var bot = BotController.Existing is { isAlive: true };
        controller.isBotPlaying = bot;
        controller.InitLevelController();
        if (bot)
        {
            Object.AddComponent<BotResultFallback>().Watch(controller);
        }
        else
        {
            controller.PrepareAndWaitForStartBattle();
        }
    }

    /// <summary>The intro's names follow the opening push, once it has come.</summary>
    protected override void Update()
    {
        if (ReferenceEquals(shownEnemy, controller.enemyName))
        {
            return;
        }

        shownEnemy = controller.enemyName;
        var own = Constants.FormatInputString(controller.LocalName);
        var rival = controller.enemyName.Length > 0 ? Constants.FormatInputString(controller.enemyName) : "";
        controller.Arena?.Intro.SetNames(own, rival);
    }

    protected override void OnDestroy() => controller.OnBattleBeginsEvent -= OnBattleBegins;

    private void OnBattleBegins()
    {
        controller.lastHudTrigger = "Start";
        controller.Arena?.Intro.Hide();
    }
}
