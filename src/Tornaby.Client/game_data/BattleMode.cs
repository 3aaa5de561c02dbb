namespace Tornaby.Client.GameData;

/// <summary>How the heroes of a battle are chosen; stored and sent as numbers.</summary>
public enum BattleMode
{
    Normal = 0,
    NormalDraft = 1,
    Random = 2,
    RandomDraft = 3,
    EnemyDraft = 4,
    StrictDraft = 5,
    DeathDraft = 6,
}
