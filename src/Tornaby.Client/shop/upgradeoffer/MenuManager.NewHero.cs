using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;

namespace Tornaby.Client.Menus;

/// <summary>A hero granted with its cards by a purchase or a reward, as the menu names it.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// Adds the hero cards (a new hero when not yet collected) and the ability cards above 0, then shows the
    /// hero on the new-hero screen, which goes back to <paramref name="backState"/> and runs <paramref name="cb"/>.
    /// </summary>
    public void AddNewHero(UnitName heroIndex, int ab1Count, int ab2Count, int spCount, int heroCardCount, MenuState backState, Action? cb)
    {
        PlayerProfile.AddCardToProfile(new Card(CardType.hero, heroIndex, heroCardCount), -1, false);
        foreach (var (kind, count) in new[] { (CardType.ab1, ab1Count), (CardType.ab2, ab2Count), (CardType.ab3, spCount) })
        {
            if (count > 0)
            {
                PlayerProfile.AddCardToProfile(new Card(kind, heroIndex, count), -1, false);
            }
        }

        GotoNewHeroMenu(heroIndex, backState, cb);
    }
}
