namespace Tornaby.Rules;

/// <summary>
/// The free chests in stock (at most two) and the period that refills them. Moments are seconds on any
/// clock both sides share; the period arithmetic is single precision. A period of 0 or less stops the timer.
/// </summary>
public record struct FreeChestStock(int Count, float MaxTime, float TimeOut, double LastOpen)
{
    public const int Cap = 2;

    /// <summary>Adds the chest of a finished period (both, after two or more), restarting the next period where the last left off.</summary>
    public void Advance(double now)
    {
        if (MaxTime <= 0 || Count > 1)
        {
            return;
        }

        TimeOut = MaxTime - (float)(now - LastOpen);
        if (TimeOut > 0)
        {
            return;
        }

        if (TimeOut <= -MaxTime)
        {
            Count = Cap;
            TimeOut = 0;
            return;
        }

        Count++;
        if (Count == 1)
        {
            TimeOut += MaxTime;
            LastOpen = now;
        }
        else
        {
            TimeOut = 0;
        }
    }

    /// <summary>Takes one chest; a full stock starts a whole period now, otherwise the running period goes on.</summary>
    public bool Take(double now)
    {
        if (Count <= 1)
        {
            Advance(now);
        }

        if (Count <= 0)
        {
            return false;
        }

        if (Count == Cap)
        {
            TimeOut = MaxTime;
        }

        LastOpen = now - (MaxTime - TimeOut);
        Count--;
        return true;
    }

    /// <summary>Seconds until the stock is full: 0 when it is, −1 for a count out of range.</summary>
    public double SecondsToFull(double now)
    {
        if (Count <= 1)
        {
            Advance(now);
        }

        return Count switch
        {
            1 => MaxTime - (now - LastOpen),
            0 => MaxTime - (now - LastOpen) + MaxTime,
            Cap => 0,
            _ => -1,
        };
    }
}
