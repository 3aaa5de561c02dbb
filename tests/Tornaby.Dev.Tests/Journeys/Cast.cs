namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The heroes' numbers in decks, for journeys that choose them.</summary>
internal static class Cast
{
    public const int Changiz = 0;
    public const int Shahin = 1;
    public const int Shaboon = 2;
    public const int Taghi = 3;
    public const int Kambiz = 4;
    public const int Ghobad = 9;
    public const int Ghabrkan = 15;
    public const int Zombie = 20;
    public const int Jasem = 21;
    public const int Sahara = 27;
    public const int PinHead = 28;
    public const int Swat = 31;
    public const int ChenLi = 32;

    private static readonly Dictionary<int, string> Names = new()
    {
        [Changiz] = "Changiz",
        [Shahin] = "Shahin",
        [Shaboon] = "Shaboon",
        [Taghi] = "Taghi",
        [Kambiz] = "Kambiz",
        [Ghobad] = "Ghobad",
        [Ghabrkan] = "Ghabrkan",
        [Zombie] = "Zombie",
        [Jasem] = "Jasem",
        [Sahara] = "Sahara",
        [PinHead] = "PinHead",
        [Swat] = "Swat",
        [ChenLi] = "ChenLi",
    };

    /// <summary>A hero's name as the game shows it on its deck page's head.</summary>
    public static string Name(int hero) => Names[hero];

    /// <summary>An opponent's deck of plain damage dealers, none of whose abilities hides, shields or revives.</summary>
    public static readonly int[] Plain = [Changiz, Shaboon, Kambiz];
}
