namespace Tornaby.Rules;

/// <summary>
/// How many heroes each side bans before the picks, by battle mode name. The server plans that many ban
/// turns a side and the pick screen shows that many ban slots a side; modes without bans have none.
/// </summary>
public static class DraftBans
{
    public static int PerSide(string mode) => mode switch
    {
        "NormalDraft" or "EnemyDraft" => 1,

        // Only one side may hold a hero here, and in the death draft the dead are out too: two bans keep
        // the strongest heroes from deciding every battle.
        "StrictDraft" or "DeathDraft" => 2,
        _ => 0,
    };
}
