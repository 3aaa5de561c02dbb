using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// What the developer's pilot asks of the roster: the showcase of all heroes or of one ability, and how the
/// heroes of a running battle are played.
/// </summary>
public static class HeroAutomation
{
    /// <summary>The class that plays each hero of the running battle, with "+look" where the hero shows its own look.</summary>
    public static string Classes()
    {
        if (Battle.LevelController.Instance is not { } battle)
        {
            return "";
        }

        var names = new List<string>();
        foreach (var hero in battle.ourUnits.Concat(battle.enemyUnits))
        {
            names.Add(hero.GetType().Name + (HeroLook.Of(hero)?.Figure is null ? "" : "+look"));
        }

        return string.Join(",", names);
    }

    /// <summary>The hit points an own hero's first ability takes from an unshielded enemy, as its card shows them.</summary>
    public static float FirstHit(int mySlot) =>
        Battle.LevelController.Instance is { } battle ? BattleMath.Round(battle.ourUnits[mySlot].GetHUDDamageInfo(ActionType.FirstAbility)[1]) : 0f;

    /// <summary>The most an own hero's special takes from one enemy now, as its card shows it.</summary>
    public static float SpecialHit(int mySlot) =>
        Battle.LevelController.Instance is { } battle ? BattleMath.Round(battle.ourUnits[mySlot].GetHUDDamageInfo(ActionType.SpecialAbility).Max()) : 0f;

    /// <summary>The turns an own Sahara's summoned snake has waited, 0 while none is summoned.</summary>
    public static int SaharaCharge(int mySlot) =>
        Battle.LevelController.Instance?.ourUnits[mySlot] is Sahara { Charge: { } charge } ? charge.GetTime() : 0;

    /// <summary>An enemy's hit points in the running battle.</summary>
    public static float EnemyHitPoints(int slot) => Battle.LevelController.Instance?.enemyUnits[slot].hitPoint ?? 0f;

    /// <summary>What an own Shahin's sight shows: "slot:pips" on the enemy it marks, or "none".</summary>
    public static string SniperSight(int mySlot) =>
        Battle.LevelController.Instance is { } battle && HeroLook.Of(battle.ourUnits[mySlot]) is ShahinLook { Sight: { Bearer: { } marked } sight }
            ? $"{battle.enemyUnits.IndexOf(marked)}:{sight.Lit}"
            : "none";

    /// <summary>Whether a hero of the running battle holds a running effect of the kind, named as in the rules.</summary>
    public static bool HasEffect(bool mine, int slot, string kind) =>
        Battle.LevelController.Instance?.GetTeam(mine)[slot].HasEffect(Enum.Parse<Effects.AEnum>(kind)) ?? false;

    /// <summary>
    /// The mark a Jasem of the running battle shows over that hero for his rocket: "rocket", "dud", "unknown"
    /// (a rocket that does not tell real from bluff), or "none".
    /// </summary>
    public static string RocketShown(bool mine, int slot)
    {
        if (Battle.LevelController.Instance is not { } battle)
        {
            return "none";
        }

        foreach (var jasem in battle.GetTeam(!mine))
        {
            if (HeroLook.Of(jasem) is JasemLook look && look.RocketShown(slot) is { } shown)
            {
                return look.RocketUnknown(slot) ? "unknown" : shown;
            }
        }

        return "none";
    }

    /// <summary>
    /// The thrown things lying in the running battle's arena as this device shows them, each "template@side:slot" of
    /// the hero it lies on ("Special_SplitFan@theirs:1"), sorted; a bomb adds its look ("fst_bomb2/bluffbomb@theirs:0").
    /// </summary>
    public static string[] Lying()
    {
        if (Battle.LevelController.Instance is not { } battle)
        {
            return [];
        }

        var lying = new List<string>();
        foreach (var thrown in Engine.Core.World.FindAll<Battle.Projectile>())
        {
            if (thrown is { IsLying: true, isExploded: false } && thrown.GetTarget() is { } on)
            {
                var name = thrown.Object.Name[..^Battle.Projectile.CopySuffixLength];
                var look = thrown is Battle.Projectile_JasemAB1 bomb ? "/" + bomb.Shown : "";
                lying.Add($"{name}{look}@{(on.isMine ? "mine" : "theirs")}:{battle.GetTeam(on.isMine).IndexOf(on)}");
            }
        }

        lying.Sort(StringComparer.Ordinal);
        return [.. lying];
    }

    /// <summary>The pool a totem over a fallen hero shows on its bar, or -1 when no totem stands over him.</summary>
    public static float TotemShown(bool mine, int slot)
    {
        if (Battle.LevelController.Instance is not { } battle)
        {
            return -1f;
        }

        var hero = battle.GetTeam(mine)[slot];
        if (HeroLook.Of(hero) is ZombieLook { Totem: { } own })
        {
            return own.ShownPool;
        }

        foreach (var ally in battle.GetTeam(mine))
        {
            if (HeroLook.Of(ally) is GhabrkanLook ghabrkan && ghabrkan.TotemOver(hero) is { } totem)
            {
                return totem.ShownPool;
            }
        }

        return -1f;
    }

    /// <summary>The enemy slots an own PinHead's front and back axes stuck in, "front,back", -1 for an axe in hand.</summary>
    public static string PinHeadAxes(int mySlot)
    {
        if (Battle.LevelController.Instance is not { } battle || battle.ourUnits[mySlot] is not PinHead pinHead)
        {
            return "";
        }

        return $"{Slot(pinHead.Axe_F_Target)},{Slot(pinHead.Axe_B_Target)}";
        int Slot(Actor? hero) => hero is null ? -1 : battle.enemyUnits.IndexOf(hero);
    }

    public static void ShowRoster()
    {
        HeroShowcase.Next = null;
        Scenes.Load(HeroShowcase.SceneName);
    }

    /// <summary>A hero by name using its ability 1, 2 or 3, the given number of times.</summary>
    public static void ShowAbility(string hero, int ability, int times)
    {
        HeroShowcase.Next = (Enum.Parse<UnitName>(hero), ability switch
        {
            1 => ActionType.FirstAbility,
            2 => ActionType.SecondAbility,
            _ => ActionType.SpecialAbility,
        }, Math.Max(1, times));
        Scenes.Load(HeroShowcase.SceneName);
    }
}
