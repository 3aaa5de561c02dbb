/*
 * Adds a push name whose wire text equals its constant's name, capitals included.
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string OnEventLeagueFinished = "OnEventLeagueFinished";
}
