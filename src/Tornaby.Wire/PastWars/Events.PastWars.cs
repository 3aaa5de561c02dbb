/*
 * Names the event that PreviousWarsRequest asks with and PreviousWars answers.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string PreviousWars = "previousWars";
}
