using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>Chooses how the arena's battle begins: a bot battle the device runs itself, or a wait for the server's pushes.</summary>
public sealed class ArenaStart : Behaviour
{
    private LevelController controller = null!;
    private string? shownEnemy;

    public int ArenaIndex { get; set; }

    protected override void Start()
    {
        controller = Object.GetComponent<LevelController>()!;
        controller.OnBattleBeginsEvent += OnBattleBegins;
        var bot = ArenaEntry.TakeBot();
        var serverBot = Bot.BotController.Existing is { isAlive: true };
        if (bot is not null || serverBot)
        {
            controller.isBotPlaying = true;
        }

        controller.InitLevelController();
        if (serverBot)
        {
            // The server offered a bot: the persistent bot runs the battle and reports to the server.
            return;
        }

        if (bot is not null)
        {
            var local = Object.AddComponent<LocalBotBattle>();
            local.Begin(controller, bot, ArenaIndex);
        }
        else
        {
            controller.PrepareAndWaitForStartBattle();
        }
    }

    protected override void Update()
    {
        if (controller.Arena is { Intro: { Hidden: false } intro } && !ReferenceEquals(shownEnemy, controller.enemyName))
        {
            shownEnemy = controller.enemyName;
            intro.SetNames(PlayerName(), controller.enemyName.Length > 0 ? Constants.FormatInputString(controller.enemyName) : "");
        }
    }

    protected override void OnDestroy() => controller.OnBattleBeginsEvent -= OnBattleBegins;

    private static string PlayerName() =>
        Constants.FormatInputString(PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID);

    private void OnBattleBegins()
    {
        controller.lastHudTrigger = "Start";
        controller.Arena?.Intro.Hide();
    }
}
