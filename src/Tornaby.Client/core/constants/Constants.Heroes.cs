using System.Text;
using Tornaby.Client.GameData;

namespace Tornaby.Client;

public static partial class Constants
{
    /// <summary>Sorts the deck in place and keeps its hero names, "."-joined, for the battle's reports.</summary>
    public static void DeckToProgress(List<int> deck)
    {
        deck.Sort();
        var names = new StringBuilder();
        foreach (var id in deck)
        {
            if (names.Length > 0)
            {
                names.Append('.');
            }

            names.Append(((UnitName)id).ToString());
        }

        sortedDeck = names.ToString();
    }

    /// <summary>The name of the hero class that plays a hero; five heroes are played by classes named otherwise.</summary>
    public static string GetActorTypeByUnitName(UnitName unitName) => unitName switch
    {
        UnitName.Changiz => "ThompsonMan",
        UnitName.Shahin => "Sniper",
        UnitName.Shaboon => "Butcher",
        UnitName.Taghi => "PoliceCommon",
        UnitName.Kambiz => "Gamboo",
        _ => unitName.ToString(),
    };
}
