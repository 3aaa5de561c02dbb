/*
 * Adds the names under which PlayerStat and NewsItems are pushed.
 */
namespace Tornaby.Wire;

public static partial class Pushes
{
    public const string Stat = "stat";
    public const string News = "news";
}
