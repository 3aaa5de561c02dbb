using System.Globalization;
using System.Text;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>What the pilot reads of and does in a running battle, as a player's choices would.</summary>
public static class BattleAutomation
{
    /// <summary>The name of the art the arena put on stage: its pack's template, or the built-in arena.</summary>
    public static string ArenaArt() =>
        World.FindByName("Arena") is { } arena && arena.ChildCount > 0 ? arena.GetChild(0).Name.Replace("(Clone)", "", StringComparison.Ordinal) : "";

    /// <summary>Whether an asset pack has been downloaded and kept.</summary>
    public static bool PackDownloaded(string id) => AssetBundleDownloadManager.Instance.IsDownloaded(id);

    public static bool IsRunning() => LevelController.Instance is { isBattleStarted: true, isAttackOver: false };

    public static bool IsMyTurn() => LevelController.Instance is { isMyturn: true, isAttackOver: false };

    public static bool IsOver() => LevelController.Instance?.isAttackOver ?? false;

    /// <summary>Both teams as "name hp/max" entries, a dead hero marked, the own side first.</summary>
    public static string Teams()
    {
        var battle = LevelController.Instance;
        if (battle is null)
        {
            return "";
        }

        var text = new StringBuilder();
        Append(text, battle.ourUnits);
        text.Append(" | ");
        Append(text, battle.enemyUnits);
        return text.ToString();
    }

    /// <summary>The battle's turn number as this device counts it; 0 outside a battle.</summary>
    public static int TurnNumber() => LevelController.Instance?.turnNumber ?? 0;

    /// <summary>The seconds left of the running turn as this device's clock shows them.</summary>
    public static float TurnSecondsLeft() => LevelController.Instance?.turnRemainTime ?? 0f;

    /// <summary>Both teams' running effects by kind, "kind,kind;" per hero, the own side first.</summary>
    public static string Effects()
    {
        var battle = LevelController.Instance;
        if (battle is null)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var team in new[] { battle.ourUnits, battle.enemyUnits })
        {
            foreach (var hero in team)
            {
                foreach (var kind in Enum.GetValues<Heroes.Effects.AEnum>())
                {
                    if (hero.HasEffect(kind))
                    {
                        text.Append(kind).Append(',');
                    }
                }

                text.Append("; ");
            }

            text.Append("| ");
        }

        return text.ToString();
    }

    /// <summary>A side's score: the opponent's heroes it has defeated, as this device counts them.</summary>
    public static int Score(bool mine) => LevelController.Instance is { } battle ? mine ? battle.playerScore : battle.enemyScore : 0;

    /// <summary>The indicators a hero's health bar shows on this device, by their art's names, comma-separated.</summary>
    public static string Icons(bool mine, int slot)
    {
        if (LevelController.Instance?.GetTeam(mine)[slot].View is not Presentation.HeroPresentation { Bar: { } bar })
        {
            return "";
        }

        var names = new List<string>();
        for (var i = 0; i < bar.Indicators.Count; i++)
        {
            if (bar.Indicators[i].Shown)
            {
                names.Add(Presentation.BattleArt.Indicators[i]);
            }
        }

        return string.Join(",", names);
    }

    /// <summary>The mark one shown indicator wears on this device ("Real", "Fake", "Unknown"; "None" when unmarked or hidden).</summary>
    public static string IconMark(bool mine, int slot, string indicator)
    {
        var index = -1;
        for (var i = 0; i < Presentation.BattleArt.Indicators.Count; i++)
        {
            if (Presentation.BattleArt.Indicators[i] == indicator)
            {
                index = i;
            }
        }

        return index >= 0 && LevelController.Instance?.GetTeam(mine)[slot].View is Presentation.HeroPresentation { Bar: { } bar } && bar.Indicators[index].Shown
            ? bar.Indicators[index].Marked.ToString()
            : nameof(Presentation.IndicatorMark.None);
    }

    /// <summary>Where the battle camera looks and how much it shows: "x,y,size" in world units.</summary>
    public static string CameraView() =>
        Camera.Main is { } camera
            ? string.Create(CultureInfo.InvariantCulture, $"{camera.Center.X:0.00},{camera.Center.Y:0.00},{camera.OrthographicSize:0.00}")
            : "";

    /// <summary>Where each hero's figure or stone stands on the screen, x and y pairs (pixels, y up), both sides: the taps of the field.</summary>
    public static float[] HeroPoints()
    {
        if (LevelController.Instance is not { } battle || Camera.Main is not { } camera)
        {
            return [];
        }

        var points = new List<float>();
        foreach (var team in new[] { battle.ourUnits, battle.enemyUnits })
        {
            foreach (var hero in team)
            {
                if (hero.View is Presentation.HeroPresentation { Body: { } body } && body.Object.ActiveInHierarchy)
                {
                    var screen = camera.WorldToScreen(body.WorldBounds.Center);
                    points.Add(screen.X);
                    points.Add(screen.Y);
                }
            }
        }

        return [.. points];
    }

    /// <summary>Whether the arena plays a recorded battle back rather than a live one.</summary>
    public static bool IsReplay() => LevelController.Instance?.isReplay ?? false;

    /// <summary>A hero's hit points in the running battle.</summary>
    public static float HitPoints(bool mine, int slot) => LevelController.Instance?.GetTeam(mine)[slot].hitPoint ?? 0f;

    public static int TeamSize(bool mine) => LevelController.Instance?.GetTeam(mine).Count ?? 0;

    public static bool IsDead(bool mine, int slot) => LevelController.Instance?.GetTeam(mine)[slot].isDead ?? false;

    /// <summary>Whether a hero's figure is mirrored to face the left, as the opponent's team stands.</summary>
    public static bool FacesLeft(bool mine, int slot) =>
        LevelController.Instance?.GetTeam(mine)[slot].View is Presentation.HeroPresentation { Body.FacingLeft: true };

    /// <summary>Whether a hero's death stone stands (its death has been shown to the end).</summary>
    public static bool StoneShown(bool mine, int slot) =>
        LevelController.Instance?.GetTeam(mine)[slot].View is Presentation.HeroPresentation { Stone.Object.Parent.ActiveInHierarchy: true };

    /// <summary>The own hero of a slot uses an ability on an enemy, as a card and a target click would send it.</summary>
    public static void Act(int mySlot, int enemySlot, int ability)
    {
        var battle = LevelController.Instance ?? throw new InvalidOperationException("no battle");
        battle.SendActionToEnemy(battle.ourUnits[mySlot], battle.enemyUnits[enemySlot], (ActionType)ability, 7 + battle.sendActionIndex);
    }

    /// <summary>
    /// The own hero of a slot plays an ability as a player's card and tap would: only in the own turn, with the
    /// mana for it, on a hero it may aim at (the given enemy when it may, else its first target), paying the cost,
    /// so the turn ends by itself when nothing is affordable. False when nothing was played.
    /// </summary>
    public static bool Play(int mySlot, int enemySlot, int ability)
    {
        var battle = LevelController.Instance;
        var input = World.FindFirst<Tornaby.Client.Battle.PlayerInput>();
        if (battle is not { isMyturn: true, isAttackOver: false } || input is null || mySlot >= battle.ourUnits.Count)
        {
            return false;
        }

        input.SelectAbility(battle.ourUnits[mySlot], (ActionType)ability, null);
        if (input.PossibleTargets.Count == 0)
        {
            return false;
        }

        var wanted = enemySlot < battle.enemyUnits.Count ? battle.enemyUnits[enemySlot] : null;
        var target = wanted is not null && input.IsInPossibleTargets(wanted) ? wanted : input.PossibleTargets[0];
        return input.ActOn(target);
    }

    /// <summary>The current turn closes and the given one opens, as the turn pushes would bring them.</summary>
    public static void OpenTurn(int turn)
    {
        var battle = LevelController.Instance ?? throw new InvalidOperationException("no battle");
        battle.MT_OnTurnEnd();
        var data = JSONObject.CreateObject();
        data.AddField("TN", turn);
        data.AddField("TD", 30);
        battle.MT_OnTurnStart(data);
    }

    /// <summary>A fallen hero lives again with these hit points, as a reviving ability would bring it back.</summary>
    public static void Revive(bool mine, int slot, float hitPoints) =>
        LevelController.Instance?.GetTeam(mine)[slot].Revive(hitPoints, 0.3f);

    /// <summary>For the pictures: the battle counts as a death draft, and the own hero of a slot falls.</summary>
    public static void FallInDeathDraft(int slot)
    {
        Constants.battleMode = GameData.BattleMode.DeathDraft;
        LevelController.Instance?.ourUnits[slot].Suicide();
    }

    private static void Append(StringBuilder text, List<Actor> team)
    {
        foreach (var hero in team)
        {
            text.Append(hero.actorName).Append(' ')
                .Append(hero.hitPoint.ToString(CultureInfo.InvariantCulture)).Append('/')
                .Append(hero.maxHitPoint.ToString(CultureInfo.InvariantCulture))
                .Append(hero.isDead ? " dead" : "").Append("; ");
        }
    }
}
