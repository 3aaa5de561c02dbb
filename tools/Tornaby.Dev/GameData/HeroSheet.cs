/*
 * Computes the heroes' balance document from a compact list. Build makes one record per hero and
 * adds the mana schedule and the tutorial hit points beside them. Record takes the head fields
 * from the hero's role, then passes each "name=value" text to Value, which uses the name's prefix
 * to find the ability and the role to find its base damage or heal. A change to a role or ability
 * amount therefore moves every hero who uses the matching word, while written numbers stay put.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The balance sheet of the 35 heroes: each hero's role sets its hit points, mana costs and the size of its
/// hits and heals; its own tuning fields are listed by name. "dmg" and "heal" stand for the role's amount for
/// that ability (an "i" suffix makes it whole, "-heal" is a heal dealt as a hit of negative damage), "dmg[…]" for multiples of it; other values are taken as written.
/// </summary>
internal static class HeroSheet
{
    /// <summary>
    /// The role selects the base figures in Record, DamageOf and HealOf. Damage has no arm of its
    /// own in those switches and takes the default one, so a new role would silently get its
    /// figures until arms are added.
    /// </summary>
    public enum Role
    {
        /// <summary>
        /// Lowest hit points, 900, and the dearest abilities, at 3, 5 and 7 mana, in return for
        /// full-size hits. Heals are cut to 0.7.
        /// </summary>
        Damage,
        /// <summary>
        /// Highest hit points, 1300, with hits at 0.8 and heals at 0.7 of the base amounts.
        /// </summary>
        Tank,
        /// <summary>
        /// The one role with full-size heals. Its hits are cut to 0.65 and its base hit points are
        /// 1000.
        /// </summary>
        Support,
    }

    /// <summary>
    /// The prefix of a field name matters, because it decides which ability's amount "dmg" or
    /// "heal" stands for. Power reaches only values written with those words: Rodarur's
    /// Special_basedamage=80.0 stays 80 whatever his Power. A decimal point also matters, since 1.0
    /// is written as a float and 3 as an integer.
    /// </summary>
    private static readonly Hero[] Heroes =
    [
        new(UnitName.Changiz, Role.Damage, ["fst_damagePercent=0.1", "fst_basedamage=dmg", "sec_otherTargetsDRP=0.3", "sec_TargetDRP=0.4", "sec_basedamage=dmg", "Special_hitPointTreshHold=1.0", "Special_baseDamage=dmg", "Special_EffectTime=3"], Power: 1.3f, Life: 1.05f),
        new(UnitName.Shahin, Role.Damage, ["fst_basedamage=dmg", "fst_damagePercent=0.375", "fst_HeadShotPercent=1.0", "fst_HeadShotTriggerNumber=4", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_basedamage=dmg", "Special_damagePercent=0.41", "Special_FirstDamageReductionPercent=0.33", "Special_SecondDamageReductionPercent=0.26"], Power: 1.72f, Life: 1.3f),
        new(UnitName.Shaboon, Role.Tank, ["fst_basedamage=dmg", "sec_SecondTargetDRP=0.33", "sec_TargetDRP=0.67", "sec_basedamage=dmg", "Special_basedamage=dmg"], Power: 0.93f),
        new(UnitName.Taghi, Role.Damage, ["fst_basedamage=dmg", "sec_basedamage=dmg", "Special_basedamage=dmg", "Special_EffectTime=3"], Power: 1.2f, Life: 1.05f),
        new(UnitName.Kambiz, Role.Tank, ["fst_basedamage=dmg", "fst_DamagePercent=0.29", "fst_HeadShotTriggerNumber=4", "sec_basedamage=dmg", "Special_damageArmor=heal", "Special_EffectTime=3"], Power: 0.66f, Life: 0.8f),
        new(UnitName.Rodarur, Role.Damage, ["sec_ManaCost=1", "fst_basedamage=dmg", "fst_basedamage_1=dmg", "fst_basedamage_2=dmg", "fst_damagePercent=[0.8,0.3]", "fst_damagePercent_1=[0.7,0.35]", "fst_damagePercent_2=[0.6,0.4]", "fst_maxBulletCount=5", "sec_damagePercent=0.5", "Special_basedamage=80.0"], Life: 1.45f),
        new(UnitName.Davood, Role.Damage, ["fst_basedamage=dmg", "fst_cocktalePercents=[0.7,0.15,0.0,0.0]", "fst_geranadePercents=[0.5,0.25,0.15,0.0]", "sec_basedamage=dmg", "sec_dynamitePercents=[0.9,0.05,0.0,0.0]", "sec_DynamiteEffectTime=2", "Special_basedamage=dmg"], Power: 1.3f, Life: 1.2f),
        new(UnitName.Sasan, Role.Damage, ["fst_basedamage=dmg", "fst_boosPercent=1.0", "sec_basedamage=dmg", "Special_basedamage=dmgi"], Power: 1.23f, Life: 1.15f),
        new(UnitName.Doctor, Role.Support, ["fst_basedamage=dmg", "fst_HealMultiply=2.0", "sec_BoostPercent=0.5", "sec_EffectTime=2", "Special_HealAmount=heali"], Power: 0.74f),
        new(UnitName.Ghobad, Role.Tank, ["fst_basedamage=dmg", "fst_damagePercent=0.33", "fst_effectTime=5", "sec_SheildAmount=heal", "sec_EffectTime=2", "Special_basedamage=dmgi"], Power: 0.6f, Life: 0.85f),
        new(UnitName.Vezodez, Role.Tank, ["fst_basedamage=dmg", "sec_basedamage=25.0", "sec_EffectTime=2", "Special_SheildAmount=heali", "Special_EffectTime=3"], Power: 1.1f, Life: 1.4f),
        new(UnitName.Esi, Role.Support, ["fst_basedamage=dmg", "fst_boostPercent=0.5", "sec_basedamage=dmg", "sec_EffectTime=2", "sec_damagePercent=0.33", "Special_baseDamage=dmgi", "Special_DamagePercent=0.3"], Life: 1.2f),
        new(UnitName.Dozd, Role.Support, ["fst_basedamage=dmg", "sec_basedamage=dmg", "sec_RageStealAmount=1.0", "sec_RageFillAmount=1.0", "Special_basedamage=dmg", "Special_EffectTime=3"], Life: 1.15f),
        new(UnitName.Parastar, Role.Support, ["fst_basedamage=dmg", "fst_healdamageMultiplier=0.5", "sec_healPercent=0.1", "sec_baseHeal=heal", "sec_effectTime=4", "Special_EffectTime=2", "Special_baseHeal=heal"], Power: 0.97f),
        new(UnitName.ZezOvuv, Role.Damage, ["fst_basedamage=dmg", "sec_basedamage=dmg", "Special_basedamage=dmg", "Special_shotNumbers=3.0", "Special_DelayBetweenShots=0.5"], Life: 0.52f),
        new(UnitName.Ghabrkan, Role.Support, ["fst_basedamage=dmg", "sec_MaxHeal=heal", "sec_baseHeal=heal", "Special_basedamage=dmg"], Power: 1.27f, Life: 1.1f),
        new(UnitName.Sharare, Role.Damage, ["fst_damagePercent=0.1", "fst_basedamage=dmg", "sec_RageBoost=1.0", "sec_basedamage=dmg", "Special_baseDamage=dmg", "Special_damagePercent1=1.5", "Special_damagePercent2=2.0"], Power: 1.24f),
        new(UnitName.Mechanic, Role.Support, ["fst_damagePercent=0.1", "fst_basedamage=dmg", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_baseHeal=heal", "special_otherTargetsDRP=0.3", "special_TargetDRP=0.6"], Power: 1.2f),
        new(UnitName.Robert, Role.Damage, ["fst_MissChance=[0.15,0.1,0.5,0.1,0.2,0.75,0.25,0.06,0.25,0.1,0.7,0.3,0.075,0.075,0.15,0.75,0.3,0.02,0.02,0.3,0.15,0.2,0.025,0.01,0.4,0.01,0.2,0.01,0.075,0.1]", "fst_basedamage=dmg", "sec_basedamage=dmg", "Special_baseDamage=dmg", "Special_EffectTime=3"], Power: 1.17f),
        new(UnitName.Mahpeykar, Role.Damage, ["fst_basedamage=dmg", "fst_basedamage_self=dmg", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_basedamage=dmg"], Power: 1.27f, Life: 1.05f),
        new(UnitName.Zombie, Role.Tank, ["fst_aliveBasedamage=dmg", "fst_deadBasedamage=dmg", "sec_deadBaseHeal=heal", "sec_selfBaseDamage=dmg", "sec_enemyBaseDamage=dmg", "Special_baseHeal=heal", "Special_damageMultiplier=1.5"], Power: 2.9f, Life: 1.3f),
        new(UnitName.Jasem, Role.Damage, ["fst_basedamage=dmg", "fst_BluffChance=0.3", "fst_Percents=[0.9,0.05,0.05,0]", "fst_EffectTime=1", "fst_bombDamage=dmg", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_basedamage=dmg", "Special_EffectTime=3"], Power: 1.03f),
        new(UnitName.Boxer, Role.Tank, ["fst_basedamage=dmg", "fst_effectTime=1", "fst_missPercent_1=0.1", "fst_missPercent_2=0.3", "fst_missPercent_3=0.5", "sec_basedamage=dmg", "sec_basedamage_Sec=dmg", "Special_baseDamage=dmgi"], Power: 1.06f),
        new(UnitName.Afsoon, Role.Damage, ["fst_basedamage=dmg", "fst_boostPercent=0.5", "fst_maxHitPoint=900", "sec_basedamage=dmg", "sec_damagePercent=[0.15,0.35,0.5]", "Special_basedamage=dmg", "Special_DamagePercent=0.3"], Power: 1.16f),
        new(UnitName.Comiser, Role.Damage, ["fst_basedamage=dmg", "fst_damageMultiplier=1.5", "sec_basedamage=dmg", "sec_curseEffectTime=2", "Special_basedamage=dmg", "Special_EffectTime=3"], Power: 1.18f),
        new(UnitName.Samurai, Role.Tank, ["fst_basedamage=dmg", "fst_damagePercent=0.375", "fst_HeadShotTriggerNumber=3", "sec_basedamage=dmg", "sec_healMultiplier=1.5", "Special_basedamage=dmg"], Power: 1.5f, Life: 1.1f),
        new(UnitName.Zinat, Role.Damage, ["fst_basedamage=dmg", "sec_basedamage=dmg", "sec_damagePercent=0.3", "sec_EffectTime=2", "Special_basedamage=dmg"], Power: 1.22f),
        new(UnitName.Sahara, Role.Damage, ["fst_basedamage=dmg", "sec_basedamage=dmg", "sec_basedamage_sec=dmg", "Special_basedamage=dmg"], Power: 1.85f, Life: 1.2f),
        new(UnitName.PinHead, Role.Damage, ["fst_basedamage=dmg", "fst_damageMultiplier_1Enemy=1.5", "fst_damageMultiplier_2Enemy=[1.0,0.5]", "fst_damageMultiplier_3Enemy=[0.8,0.4,0.3]", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_basedamage=dmg"], Power: 0.66f, Life: 0.88f),
        new(UnitName.Gambler, Role.Damage, ["fst_basedamage=dmg", "sec_basedamage=dmg[0.5,1.0,1.5,2.0,2.5,3.0]", "Special_baseDamage=dmgi"], Power: 1.4f, Life: 1.1f),
        new(UnitName.Bijan, Role.Damage, ["fst_basedamage_men=dmg", "fst_basedamage_women=dmg", "sec_basedamage=dmg", "sec_manaChange=1", "sec_EffectTime=2", "Special_basedamage_mid=dmg", "Special_basedamage_side=dmg", "Special_EffectTime=3"], Power: 1.3f, Life: 1.1f),
        new(UnitName.Swat, Role.Damage, ["fst_basedamage=dmg", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_basedamage=dmg", "Special_basedamageMiss=dmg", "Special_EffectTime=3"], Power: 0.75f),
        new(UnitName.ChenLi, Role.Damage, ["fst_basedamage=dmg", "fst_thornCount=3", "sec_basedamage=dmg", "Special_basedamage=dmg", "Special_damagePercent=0.5", "Special_ChancePercent=0.3", "Special_EffectTime=3"], Power: 0.7f, Life: 0.85f),
        new(UnitName.Pirate, Role.Damage, ["fst_basedamage=dmg", "fst_damageMultiplier=1.5", "sec_basedamage=dmg", "sec_EffectTime=2", "Special_basedamage=dmg", "Special_EffectTime=3", "Special_ManaAmount=2"], Power: 1.22f, Life: 1.1f),
        new(UnitName.Gypsy, Role.Support, ["fst_basedamage=dmg", "fst_Allybasedamage=-heal", "sec_basedamage=dmg", "sec_EffectTime=2", "sec_minStack=1", "sec_maxStack=3", "sec_isPure=false", "Special_basedamage=dmg", "Special_linkdamage=dmg", "Special_EffectTime=3", "Special_isPure=true"], Power: 0.87f),
    ];

    /// <summary>
    /// Heroes are keyed by their enum name, next to three shared keys that are not heroes, so a
    /// reader walking the document's keys has to tell them apart.
    /// </summary>
    public static JSONObject Build()
    {
        var document = JSONObject.CreateObject();
        foreach (var hero in Heroes)
        {
            document.AddField(hero.Name.ToString(), Record(hero));
        }

        // Mana for turns 1 to 60, with turn 1 at index 0. Integer division raises it every second
        // turn: turns 1 and 2 give 3, turns 3 and 4 give 4, and turn 11 reaches the cap of 8,
        // which then holds.
        document.AddField("ManaPerTurn", J.Arr(Enumerable.Range(1, 60).Select(turn => Math.Min(2 + ((turn + 1) / 2), 8))));
        // The first battle's script: Vezodez (the middle one) takes four stones and falls to the pigeons with
        // Dozd and Esi. The second battle should reach its rage lesson in turn five and end within a few turns.
        document.AddField("step1TutorialHP", J.Arr(new[] { 150, 600, 150, 250, 250, 250 }));
        document.AddField("step2TutorialHPNew", J.Arr(new[] { 420, 460, 420, 450, 450, 450 }));
        return document;
    }

    /// <summary>
    /// Follows the order of the list above, not the enum's numbering.
    /// </summary>
    public static IEnumerable<UnitName> Names => Heroes.Select(hero => hero.Name);

    /// <summary>
    /// The spread depends on the hero's enum number modulo 5 and runs from 0.92 to 1.08, so
    /// renumbering the enum shifts the balance. A number ending in 2 or 7 gives 1.00; one ending in
    /// 4 or 9 gives 1.08, which makes a tank with Life 1 come to 1404 hit points.
    /// </summary>
    private static JSONObject Record(Hero hero)
    {
        // A small spread by hero number keeps heroes of one role from being twins.
        var spread = 0.92f + (0.04f * ((int)hero.Name % 5));
        // The tuple holds base hit points, the special's charge rate and the mana costs of the
        // first, second and special abilities.
        var (hitPoints, share, mana) = hero.Role switch
        {
            Role.Tank => (1300f, 0.3f, (2, 4, 6)),
            Role.Support => (1000f, 0.35f, (2, 4, 6)),
            _ => (900f, 0.33f, (3, 5, 7)),
        };
        // Hit points scale with Life and leave Power out; the hits and heals below do the reverse.
        // Both share the spread, so a hero made sturdier by his number also hits harder.
        var record = J.Obj(
            ("maxHitPoint", MathF.Round(hitPoints * spread * hero.Life)),
            ("fst_ManaCost", mana.Item1),
            ("sec_ManaCost", mana.Item2),
            ("special_ManaCost", mana.Item3),
            ("specialChargeRate", share));
        // This must run after the head is filled, so that a listed field wins over the role's
        // figure: Rodarur's sec_ManaCost=1 replaces the 5 of his role.
        foreach (var field in hero.Fields)
        {
            // The split is at the first equals sign, and all that follows it is the value. An
            // entry without the sign makes the range throw, which stops the build.
            var (name, value) = (field[..field.IndexOf('=')], field[(field.IndexOf('=') + 1)..]);
            // A hero's own list may also set a field of the head, such as a cost.
            record.SetField(name, Value(hero.Role, Ability(name), value, spread * hero.Power));
        }

        return record;
    }

    /// <summary>
    /// Turns one written value into JSON. The spread passed in already includes the hero's Power,
    /// and the ability is 0, 1 or 2 as returned by Ability.
    /// </summary>
    private static JSONObject Value(Role role, int ability, string value, float spread)
    {
        // Both amounts stay unrounded here, so a list of multiples is rounded once for each
        // element and not twice. The first hit of a Damage hero with a combined factor of 1.2 is
        // 132, and his first heal is 75.6, written as 76.
        var damage = DamageOf(role, ability) * spread;
        var heal = HealOf(role, ability) * spread;
        // The order of the arms matters. Lists are tested before the decimal point, because their
        // elements usually contain one and would otherwise go to float.Parse whole. For
        // "dmg[0.5,1.0]" the first three letters are cut off and each number multiplies the
        // damage: with 200 it gives 100 and 200. Whatever matches no arm goes to int.Parse, so a
        // misspelt word throws a FormatException instead of reaching the document.
        return value switch
        {
            "dmg" => JSONObject.Create(MathF.Round(damage)),
            "dmgi" => JSONObject.Create((int)MathF.Round(damage)),
            "heal" => JSONObject.Create(MathF.Round(heal)),
            "-heal" => JSONObject.Create(-MathF.Round(heal)),
            "heali" => JSONObject.Create((int)MathF.Round(heal)),
            "true" or "false" => JSONObject.Create(value == "true"),
            _ when value.StartsWith("dmg[", StringComparison.Ordinal) => J.Arr(Floats(value[3..]).Select(f => MathF.Round(f * damage))),
            _ when value.StartsWith('[') => J.Arr(Floats(value)),
            _ when value.Contains('.', StringComparison.Ordinal) => JSONObject.Create(float.Parse(value, CultureInfo.InvariantCulture)),
            _ => JSONObject.Create(int.Parse(value, CultureInfo.InvariantCulture)),
        };
    }

    // Level-1 hit of each ability: the special hits hardest, the second ability spreads over more targets.
    private static float DamageOf(Role role, int ability) => (ability switch { 0 => 110f, 1 => 150f, _ => 260f }) * role switch
    {
        Role.Tank => 0.8f,
        Role.Support => 0.65f,
        _ => 1f,
    };

    /// <summary>
    /// Heals of the three abilities before spread and Power. Outside the Support role they come to
    /// 63, 98 and 154.
    /// </summary>
    private static float HealOf(Role role, int ability) => (ability switch { 0 => 90f, 1 => 140f, _ => 220f }) * (role == Role.Support ? 1f : 0.7f);

    /// <summary>
    /// The comparison is case-sensitive, and any name without one of the two prefixes counts as the
    /// special. That covers both "Special_" and the "special_" spelling in Mechanic's list, but a
    /// mistyped "Fst_" would also get the special's larger amounts.
    /// </summary>
    private static int Ability(string field) =>
        field.StartsWith("fst_", StringComparison.Ordinal) ? 0 : field.StartsWith("sec_", StringComparison.Ordinal) ? 1 : 2;

    /// <summary>
    /// Expects at least one number: an empty pair of brackets still splits into one empty text,
    /// which float.Parse rejects. Elements become floats even when written whole, as the last 0 in
    /// Jasem's fst_Percents. The invariant culture keeps the point as decimal separator on any
    /// machine.
    /// </summary>
    private static float[] Floats(string list) =>
        [.. list.Trim('[', ']').Split(',').Select(text => float.Parse(text, CultureInfo.InvariantCulture))];

    /// <summary>
    /// One hero's line. <paramref name="Power"/> scales its role's hits and heals and <paramref name="Life"/> its
    /// hit points: the balance is tuned with these until every hero wins about half its even battles.
    /// </summary>
    private sealed record Hero(UnitName Name, Role Role, string[] Fields, float Power = 1f, float Life = 1f);
}
