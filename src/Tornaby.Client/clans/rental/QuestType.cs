namespace Tornaby.Client.Clans.Rental;

/// <summary>The goal of a rental quest: battles won or hats collected.</summary>
public enum QuestType
{
    Win = 0,
    Hat = 1,
}
