using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>The experience at which each player level starts, level 1 first; built in, not configurable.</summary>
    public static IReadOnlyList<int> XpLevelArr => XpLevels.Table;

    public static int GetStartingXpOfLevel(int level) => XpLevels.StartOf(level);

    public static int GetXpLevel(long experience) => XpLevels.LevelOf(experience);

    public static int GetLevelMinXp(long experience) => XpLevels.LevelMin(experience);

    public static int GetLevelMaxXp(long experience) => XpLevels.LevelMax(experience);

    public static int GetLevelXpRange(long experience) => XpLevels.LevelRange(experience);
}
