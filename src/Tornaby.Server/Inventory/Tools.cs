namespace Tornaby.Server;

/// <summary>The inventory tools by their number on the wire, with the document key of each.</summary>
public static class Tools
{
    public const int HeroFragment = 0;
    public const int HeroTicket = 1;
    public const int SkinFragment = 2;
    public const int SkinTicketGold = 3;
    public const int SkinTicketSilver = 4;
    public const int SkinTicketBronze = 5;
    public const int CorvelPassTicket = 6;
    public const int ChestKey = 7;
    public const int ChestsDynamite = 8;
    public const int AllCards = 9;
    public const int SelfBoost = 10;

    public static readonly string[] Names =
    [
        "HeroFragment", "HeroTicket", "SkinFragment", "SkinTicketGold", "SkinTicketSilver", "SkinTicketBronze",
        "CorvelPassTicket", "ChestKey", "ChestsDynamite", "AllCards", "SelfBoost",
    ];

    public static int Count => Names.Length;

    /// <summary>The skin ticket that unlocks a skin of a grade: "A" bronze, "B" silver, "C" gold; none for another grade.</summary>
    public static int? TicketFor(string? skinType) => skinType switch
    {
        "A" => SkinTicketBronze,
        "B" => SkinTicketSilver,
        "C" => SkinTicketGold,
        _ => null,
    };
}
