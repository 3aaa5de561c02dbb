/*
 * Stages states of the battle HUD, each in a battle begun by BattleTours.StartBattle. Some tours
 * ask HudAutomation to put the HUD into a state directly; others ask it only for a screen position
 * and click there, so the input goes through the client's own handling. Every tour ends with a
 * short run of time before its action returns.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Shots;

/// <summary>The battle HUD: a chosen card with its targets, the hero hint, the ability panel, voice messages, the enemy's turn.</summary>
public static class HudTours
{
    private const string Hud = "Tornaby.Client.Battle.Hud.HudAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("battle-card-chosen", client =>
        {
            BattleTours.StartBattle(client);
            Tap(client, "CardAt", 1, 0);
            client.StepSeconds(0.5f);
        }),
        new("battle-wrong-target", client =>
        {
            BattleTours.StartBattle(client);
            // Three taps in order: a card, a hero, then another card. Each looks up its position
            // only when its turn comes, so a layout changed by the previous tap is taken into
            // account.
            Tap(client, "CardAt", 0, 0);
            Tap(client, "HeroAt", true, 2);
            Tap(client, "CardAt", 0, 2);
            client.StepSeconds(0.3f);
        }),
        new("battle-rage-full", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "FillRage");
            client.StepSeconds(1.2f);
        }),
        new("battle-toasts", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "ShowToasts");
            client.StepSeconds(0.4f);
        }),
        new("battle-hero-hint", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "OpenHint", false, 1);
            client.StepSeconds(0.5f);
        }),
        new("battle-ability-panel", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "OpenInfo", 1, 1);
            client.StepSeconds(0.5f);
        }),
        new("battle-voice", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "OpenVoice");
            client.StepSeconds(0.5f);
        }),
        new("battle-voice-sent", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "SendVoice", 1);
            client.StepSeconds(0.5f);
        }),
        new("battle-desynced", client =>
        {
            BattleTours.StartBattle(client);
            client.CallClient(Hud, "Desync");
            client.StepSeconds(0.5f);
        }),
        new("battle-enemy-turn", client =>
        {
            BattleTours.StartBattle(client);
            // The position comes back as an array with x at index 0 and y at index 1. The
            // exclamation mark only quiets the compiler: a null result would still fail at the
            // indexing below.
            var point = (float[])client.CallClient(Hud, "EndTurnAt")!;
            client.ClickAt(point[0], point[1]);
            client.StepSeconds(0.6f);
        }),
    ];

    /// <summary>
    /// Clicks whatever the named HudAutomation method locates. The arguments are passed on as that
    /// method's own, so Tap(client, "CardAt", 1, 0) asks CardAt for 1 and 0. The two steps at the
    /// end let the client take in the click before the next one.
    /// </summary>
    private static void Tap(PilotClient client, string where, params object?[] arguments)
    {
        var point = (float[])client.CallClient(Hud, where, arguments)!;
        client.ClickAt(point[0], point[1]);
        client.Step(2);
    }
}
