using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Clans.Rental;

/// <summary>The hero last borrowed and the cool-down before it may be borrowed again.</summary>
public sealed class LastBorrowedHero
{
    public int heroId;
    public int borrowRefreshSeconds;
    public DateTimeOffset receivedDate;

    public static LastBorrowedHero? FromJson(JSONObject? json)
    {
        var hero = JsonRecords.Read<LastBorrowedHero>(json);
        if (hero is not null)
        {
            hero.receivedDate = Clock.UtcNow;
            hero.borrowRefreshSeconds += 2;
        }

        return hero;
    }

    /// <summary>Any other hero may be borrowed; this one once its cool-down is over.</summary>
    public bool CanBorrow(int hero) => hero != heroId || borrowRefreshSeconds - (Clock.UtcNow - receivedDate).TotalSeconds <= 0;
}
