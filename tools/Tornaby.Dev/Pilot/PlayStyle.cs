namespace Tornaby.Dev.Pilot;

/// <summary>How the pilot chooses its cards in a battle.</summary>
public enum PlayStyle
{
    /// <summary>The strongest card it may play, on the first hero the card marks.</summary>
    Strongest,

    /// <summary>The cheapest card, always on the enemy with the most hit points: no enemy falls early.</summary>
    Spread,
}
