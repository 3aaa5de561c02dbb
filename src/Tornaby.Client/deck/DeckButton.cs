using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>Marks a deck slot's button, so the tutorial and the pointer tell it from other buttons.</summary>
public sealed class DeckButton : Behaviour
{
}
