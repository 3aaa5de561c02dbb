using Tornaby.Rules;

namespace Tornaby.Client;

/// <summary>
/// The free chest (a stock of two that refills on a period) and the crown chest (a set of crowns opens one
/// while one is available). Their timers move only when one of these operations runs, by the shared rules
/// the server counts with.
/// </summary>
public static partial class PlayerProfile
{
    public static void AddFreeChest() => WithFreeStock(stock =>
    {
        stock.Advance(Moment(Now));
        return (stock, 0);
    });

    /// <summary>Takes one free chest from stock; false when none is there.</summary>
    public static bool GetFreeChest() => WithFreeStock(stock =>
    {
        var taken = stock.Take(Moment(Now));
        return (stock, taken ? 1 : 0);
    }) == 1;

    /// <summary>Seconds until both free chests are in stock; 0 when they are, −1 for a count out of range.</summary>
    public static double TimeToUnlockFreeChest()
    {
        var seconds = 0.0;
        WithFreeStock(stock =>
        {
            seconds = stock.SecondsToFull(Moment(Now));
            return (stock, 0);
        });
        return seconds;
    }

    public static void AddCrownChest() => WithCrownStock(stock =>
    {
        stock.Advance(Moment(Now));
        return (stock, 0);
    });

    /// <summary>Spends a set of crowns on an available crown chest.</summary>
    public static bool GetCrownChest()
    {
        var taken = WithCrownStock(stock =>
        {
            var took = stock.Take(Moment(Now));
            return (stock, took ? 1 : 0);
        }) == 1;
        if (taken)
        {
            RaiseCrownsCountUpdated();
        }

        return taken;
    }

    /// <summary>The period left while none is available, 0 when one can be opened now, else −1.</summary>
    public static double TimeToUnlockCrownChest()
    {
        var seconds = 0.0;
        WithCrownStock(stock =>
        {
            seconds = stock.SecondsToNext(Moment(Now));
            return (stock, 0);
        });
        return seconds;
    }

    private static int WithFreeStock(Func<FreeChestStock, (FreeChestStock, int)> change)
    {
        var (stock, result) = change(new FreeChestStock(freeChest.FCcount, freeChest.maxTime, freeChest.timeOut, Moment(freeChest.lastOpenTime)));
        freeChest.FCcount = stock.Count;
        freeChest.timeOut = stock.TimeOut;
        freeChest.lastOpenTime = FromMoment(stock.LastOpen);
        return result;
    }

    private static int WithCrownStock(Func<CrownChestStock, (CrownChestStock, int)> change)
    {
        var c = crownChest;
        var (stock, result) = change(new CrownChestStock(c.crowns, c.maxCrowns, c.CCcount, c.maxCCount, c.timeOut, c.maxTime, Moment(c.receivedtime)));
        crownChest.crowns = stock.Crowns;
        crownChest.CCcount = stock.Count;
        crownChest.timeOut = stock.TimeOut;
        crownChest.receivedtime = FromMoment(stock.Received);
        return result;
    }

    private static DateTimeOffset FromMoment(double seconds) => DateTimeOffset.FromUnixTimeMilliseconds((long)Math.Round(seconds * 1000));
}
