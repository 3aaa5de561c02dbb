using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>What the journeys read of the deck page.</summary>
public static class DeckAutomation
{
    /// <summary>The deck's hero numbers, slot by slot; none without a deck page.</summary>
    public static int[] Deck() => DeckManager.Instance is { } deck ? [.. deck.deck] : [];

    /// <summary>The hero each slot's model shows, by name; empty for a slot without one.</summary>
    public static string[] SlotModels() =>
        DeckManager.Instance is { } deck ? [.. deck.deckItems.Select(item => MenuModels.Hero(item.actorModel)?.actorName.ToString() ?? "")] : [];

    /// <summary>Where the four average bars are going: rage, damage, tank, support.</summary>
    public static float[] Averages() => DeckManager.Instance is { } deck ? [.. deck.AvgBars.Select(bar => bar.Target)] : [];

    /// <summary>The heroes the main page's line-up stands, back ones first.</summary>
    public static string[] Lineup() =>
        World.FindFirst<Menus.Main.HeroLineup>() is { } lineup ? [.. lineup.Models.Select(m => MenuModels.Hero(m.Model)?.actorName.ToString() ?? "")] : [];

    /// <summary>Selects the first hero of the list the player lacks, as a tap on its head does; its name, or "" with none.</summary>
    public static string SelectLacked()
    {
        if (DeckManager.Instance is not { } deck)
        {
            return "";
        }

        foreach (var head in deck.actorHeads)
        {
            if (!PlayerProfile.IsHeroCollected(head.unitName, true))
            {
                head.HeadSelected(true);
                return head.unitName.ToString();
            }
        }

        return "";
    }
}
