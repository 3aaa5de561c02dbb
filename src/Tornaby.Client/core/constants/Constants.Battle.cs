using Tornaby.Client.GameData;

namespace Tornaby.Client;

public static partial class Constants
{
    /// <summary>What the next or running battle counts for; sign-in sets it back to normal unless a battle resumes.</summary>
    public static BattleType battleType = BattleType.Normal;

    /// <summary>How the heroes of the next or running battle are chosen.</summary>
    public static BattleMode battleMode = BattleMode.Normal;

    /// <summary>The clan war's phase during a clan-war battle.</summary>
    public static Clans.WarStatus BattleWarStatus = Clans.WarStatus.CollectDay;
}
