namespace Tornaby.Wire;

public static partial class Pushes
{
    /// <summary>A clan warning line, by the key after "CLAN_WARN_".</summary>
    public const string ClanWarnMsg = "clanwarnmsg";

    /// <summary>The own clan's war trophies changed.</summary>
    public const string ClanWarTrophyUpdate = "clanwartrophyupdate";
}
