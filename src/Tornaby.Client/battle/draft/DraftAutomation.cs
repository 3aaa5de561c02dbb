using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle.Draft;

/// <summary>What the pilot reads of and does on the pick screens, as a player's taps would; and a pick screen set up for the pictures.</summary>
public static class DraftAutomation
{
    private static DraftModeManager? Draft => LevelController.Instance?.DraftManager;

    public static bool IsOpen() => Draft is { } draft && draft.View.Object.ActiveInHierarchy;

    public static string State() => Draft?.draftState.ToString() ?? "";

    public static int TurnNumber() => Draft?.turnNumber ?? 0;

    public static bool IsAlert() => Draft?.isAlert ?? false;

    public static string TimerText() => Draft?.View.Timer.Value ?? "";

    /// <summary>The hero of an own or opposing pick or ban slot, -1 when empty.</summary>
    public static int Slot(bool isBan, bool isEnemy, int index) => Draft is { } draft && index < draft.Row(isBan, isEnemy).Length ? draft.Row(isBan, isEnemy)[index].unitIndex : -1;

    public static bool SlotLocked(bool isBan, bool isEnemy, int index) => Draft is { } draft && index < draft.Row(isBan, isEnemy).Length && draft.Row(isBan, isEnemy)[index].isLocked;

    /// <summary>The first head of a hero that can be tapped now, or -1.</summary>
    public static int FirstOpenHero(int notBelow)
    {
        foreach (var head in Draft?.actorHeads ?? [])
        {
            if (head.isEnable && !head.isWaitingForSpin && (int)head.unitName >= notBelow && head.Object.ActiveSelf)
            {
                return (int)head.unitName;
            }
        }

        return -1;
    }

    public static bool HeadEnabled(int hero) => Head(hero)?.isEnable ?? false;

    public static bool HeadBanned(int hero) => Head(hero)?.isBaned ?? false;

    /// <summary>The own team as the battle spawned it, by hero id.</summary>
    public static string OwnTeam() => LevelController.Instance is { } level ? string.Join(",", level.ourUnits.Select(u => (int)u.actorName)) : "";

    /// <summary>
    /// For the pictures: the pick screen as the server's pushes open it. The set-up names the "mode", the rival's
    /// "enemyName" and "enemyTrophy", the player's "boosted" hero (optional), the "turn" push, and a hero to
    /// "select" (optional).
    /// </summary>
    public static void ShowDraft(string setUp)
    {
        var draft = JSONObject.Parse(setUp);
        var level = LevelController.Instance!;
        Constants.battleMode = Enum.Parse<BattleMode>(draft.GetString("mode"));
        level.enemyName = draft.GetString("enemyName", level.enemyName);
        level.enemyTrophy = draft.GetInt("enemyTrophy");
        if (draft["boosted"] is { } boosted)
        {
            level.boostedHero = JsonRecords.Read<DeckHero>(boosted.Print())!;
        }

        level.MT_OnStartDraft();
        level.MT_OnStartDraftTurn(draft["turn"]!);
        if (draft.GetInt("select", -1) is var select and >= 0)
        {
            level.DraftManager!.actorHeads.First(h => h.isEnable && (int)h.unitName == select).HeadSelected();
        }
    }

    private static DraftActorHeadButton? Head(int hero) => Array.Find(Draft?.actorHeads ?? [], h => (int)h.unitName == hero);
}
