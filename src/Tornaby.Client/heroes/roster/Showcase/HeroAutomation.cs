using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>What the developer's pilot asks of the roster: the showcase of all heroes or of one ability.</summary>
public static class HeroAutomation
{
    public static void ShowRoster()
    {
        HeroShowcase.Next = null;
        Scenes.Load(HeroShowcase.SceneName);
    }

    /// <summary>A hero by name using its ability 1, 2 or 3.</summary>
    public static void ShowAbility(string hero, int ability)
    {
        HeroShowcase.Next = (Enum.Parse<UnitName>(hero), ability switch
        {
            1 => ActionType.FirstAbility,
            2 => ActionType.SecondAbility,
            _ => ActionType.SpecialAbility,
        });
        Scenes.Load(HeroShowcase.SceneName);
    }
}
