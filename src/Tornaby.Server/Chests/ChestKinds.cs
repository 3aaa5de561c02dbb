namespace Tornaby.Server.Chests;

/// <summary>The chest kinds by their number on the wire; the name keys the chest table.</summary>
public static class ChestKinds
{
    public const int Tutorial1 = 0;
    public const int Tutorial2 = 1;
    public const int Free = 2;
    public const int Crown = 5;
    public const int Fortune = 16;

    private static readonly string[] Names =
    [
        "Tutorial1", "Tutorial2", "Free", "Wooden", "Silver", "Crown", "Giant", "Magical", "SuperMagical", "Rent",
        "LeaderBoard", "Tournament", "Tournament2", "ClanWarBronze", "ClanWarSilver", "ClanWarGold", "Fortune",
    ];

    public static string? Name(int type) => type >= 0 && type < Names.Length ? Names[type] : null;

    public static bool IsTutorial(int type) => type is Tutorial1 or Tutorial2;
}
