using Tornaby.Client.GameData;

namespace Tornaby.Client.Deck;

/// <summary>How much a hero deals damage, takes hits and helps its side, each out of 20, for the deck's bars.</summary>
public readonly record struct HeroCategoryScore(float damage, float tank, float support);

/// <summary>The category scores of every hero, by hero number.</summary>
public static class HeroCategoryScores
{
    private static readonly HeroCategoryScore[] Scores =
    [
        new(12, 4, 4), // Changiz
        new(12, 5, 4), // Shahin
        new(10, 15, 4), // Shaboon
        new(13, 7, 4), // Taghi
        new(7, 18, 4), // Kambiz
        new(10, 4, 4), // Rodarur
        new(12, 5, 4), // Davood
        new(12, 6, 4), // Sasan
        new(4, 9, 12), // Doctor
        new(9, 18, 4), // Ghobad
        new(5, 13, 4), // Vezodez
        new(9, 7, 4), // Esi
        new(9, 8, 4), // Dozd
        new(4, 9, 18), // Parastar
        new(13, 8, 4), // ZezOvuv
        new(7, 6, 12), // Ghabrkan
        new(12, 5, 4), // Sharare
        new(6, 8, 8), // Mechanic
        new(13, 7, 4), // Robert
        new(15, 8, 4), // Mahpeykar
        new(10, 13, 12), // Zombie
        new(12, 5, 4), // Jasem
        new(13, 15, 4), // Boxer
        new(13, 7, 4), // Afsoon
        new(13, 8, 4), // Comiser
        new(10, 13, 8), // Samurai
        new(12, 5, 4), // Zinat
        new(15, 6, 4), // Sahara
        new(13, 7, 4), // PinHead
        new(10, 8, 4), // Gambler
        new(18, 4, 8), // Bijan
        new(17, 5, 4), // Swat
        new(12, 6, 4), // ChenLi
        new(13, 7, 8), // Pirate
        new(11, 10, 4), // Gypsy
    ];

    public static HeroCategoryScore Of(UnitName hero) => (int)hero >= 0 && (int)hero < Scores.Length ? Scores[(int)hero] : default;
}
