namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>
    /// The levels a hero fights with in a battle: friendly battles and the random and draft modes level
    /// the field to the friendly levels; normal-mode tournaments cap at them; a death-draft tournament gives
    /// the player's uncollected heroes fixed levels and caps the collected ones. The tutorial, clan wars and
    /// ordinary battles leave the levels as they are. <paramref name="collected"/> counts no borrowed hero.
    /// </summary>
    public CardLevels GetHeroLevelByBattleType(CardLevels levels, BattleType battleType, BattleMode battleMode, bool isEnemy, bool collected, bool tutorial)
    {
        var forcedModes = battleMode is BattleMode.Random or BattleMode.RandomDraft or BattleMode.EnemyDraft;
        if (tutorial)
        {
            // A hero the tutorial lends before it is collected fights, and shows, at its first level.
            return new(Math.Max(1, levels.ab1), Math.Max(1, levels.ab2), Math.Max(1, levels.ab3), Math.Max(1, levels.hero));
        }

        return battleType switch
        {
            BattleType.Friendly => CardLevels.Of(friendlyBattleLevels),
            BattleType.Tournament when forcedModes => CardLevels.Of(friendlyBattleLevels),
            BattleType.Tournament when battleMode == BattleMode.DeathDraft => isEnemy
                ? levels
                : collected ? levels.CapAt(clampDeathDraftLevels) : CardLevels.Of(fixDeathDraftLevels),
            BattleType.Tournament => levels.CapAt(friendlyBattleLevels),
            BattleType.Normal when forcedModes || battleMode == BattleMode.DeathDraft => CardLevels.Of(friendlyBattleLevels),
            _ => levels,
        };
    }
}
