/*
 * Turns a live battle into text that can be compared between devices. Write flips the heroes'
 * sides when the device is not the master, lets Lines build the text, then flips them back. Lines
 * lists heroes, mana, rage, scores and last plays in a fixed order with the master's team first,
 * and Hero and Effects write out each hero's state.
 */
using System.Globalization;
using System.Text;
using Tornaby.Client.Battle;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Soak;

/// <summary>
/// The whole battle model written from the master's side, one fact a line, so that the two devices'
/// pictures of one battle are equal text when they agree. Action ids are left out: a rejoin keeps its own.
/// The other device writes its heroes' records with every hero's side turned over for the moment, so
/// that every hero a record names (in effects and in each hero's own arguments) is numbered as the
/// master numbers it.
/// </summary>
internal static class SoakModel
{
    public static string Write(LevelController level)
    {
        // Read once and used for both calls, so that the second undoes exactly what the first did.
        var flip = !level.isMaster;
        TurnSides(level, flip);
        try
        {
            return Lines(level, flip);
        }
        finally
        {
            // Runs even if Lines throws; otherwise the battle would go on with every hero on the
            // wrong side.
            TurnSides(level, flip);
        }
    }

    /// <summary>
    /// Its own inverse: a second call with the same flip restores each side, and without flip
    /// nothing is touched.
    /// </summary>
    private static void TurnSides(LevelController level, bool flip)
    {
        if (!flip)
        {
            return;
        }

        foreach (var hero in level.ourUnits.Concat(level.enemyUnits))
        {
            hero.isMine = !hero.isMine;
        }
    }

    private static string Lines(LevelController level, bool flip)
    {
        var text = new StringBuilder();
        var masterTeam = flip ? level.enemyUnits : level.ourUnits;
        var otherTeam = flip ? level.ourUnits : level.enemyUnits;
        // Slots 0 to 2 are the master's team and 3 to 5 the other's, so slot 4 is the other team's
        // second hero. A slot beyond a team's count writes no lines, which makes a missing hero
        // show up as a difference.
        for (var i = 0; i < 6; i++)
        {
            var team = i < 3 ? masterTeam : otherTeam;
            if (i % 3 < team.Count)
            {
                Hero(text, "hero" + i.ToString(CultureInfo.InvariantCulture), team[i % 3]);
            }
        }

        // The two sides name their rage differently, so each pair is read from its own side and
        // only then put in the master's order.
        var (masterSide, otherSide) = flip
            ? ((level.EnemySide.GetMana(), level.EnemySide.EnemyRage), (level.PlayerSide.GetMana(), level.PlayerSide.playerRage))
            : ((level.PlayerSide.GetMana(), level.PlayerSide.playerRage), (level.EnemySide.GetMana(), level.EnemySide.EnemyRage));
        Line(text, "master mana rage", $"{masterSide.Item1} {F(masterSide.Item2)}");
        Line(text, "other mana rage", $"{otherSide.Item1} {F(otherSide.Item2)}");
        var (masterScore, otherScore) = flip ? (level.enemyScore, level.playerScore) : (level.playerScore, level.enemyScore);
        Line(text, "scores", $"{masterScore}:{otherScore}");
        Line(text, "turn", level.turnNumber.ToString(CultureInfo.InvariantCulture));
        Line(text, "master last play", Ref(flip ? level.enemyLastPlay : level.myLastPlay));
        Line(text, "other last play", Ref(flip ? level.myLastPlay : level.enemyLastPlay));
        Line(text, "master last dead", Ref(flip ? level.enemyLastDead : level.myLastDead));
        Line(text, "other last dead", Ref(flip ? level.myLastDead : level.enemyLastDead));
        return text.ToString();
    }

    private static void Hero(StringBuilder text, string name, Actor hero)
    {
        Line(text, name, $"{hero.actorName} lvl {hero.level} {hero.fst_level} {hero.sec_level} {hero.special_level}");
        Line(text, name + " hp", $"{F(hero.hitPoint)}/{F(hero.maxHitPoint)} dead={hero.isDead}");
        Line(text, name + " costs", $"{hero.fst_ManaCost} {hero.sec_ManaCost} {hero.special_ManaCost}");
        Line(text, name + " effects", Effects(hero.MakeAbilitesSyncPacket()));
        Line(text, name + " args", hero.CreateActorArgsSyncPacket().Print());
    }

    /// <summary>
    /// Copies each effect without its top-level "ID" field, since ids may differ between devices
    /// that otherwise agree. The order of effects and of their fields is kept, so a different order
    /// counts as a difference. Anything but an array is printed whole.
    /// </summary>
    private static string Effects(JSONObject effects)
    {
        if (!effects.IsArray)
        {
            return effects.Print();
        }

        var copy = JSONObject.CreateArray();
        foreach (var effect in effects)
        {
            var clean = JSONObject.CreateObject();
            for (var k = 0; k < effect.Count; k++)
            {
                var key = effect.KeyAt(k);
                var value = effect[k];
                if (key == "ID")
                {
                    continue;
                }

                clean.AddField(key, value);
            }

            copy.Add(clean);
        }

        return copy.Print();
    }

    private static string Ref(Actor? hero) => hero is null ? "-" : hero.GetOrderIndex().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The round-trip format keeps every digit needed to tell two floats apart, so even the
    /// smallest drift in hit points or rage changes the text.
    /// </summary>
    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static void Line(StringBuilder text, string key, string value) => text.Append(key).Append(": ").Append(value).Append('\n');
}
