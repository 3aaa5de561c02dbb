namespace Tornaby.Rules;

/// <summary>
/// Crown chests: a full set of crowns opens one while one is available; availability refills one per
/// period up to a cap. Moments are seconds on a shared clock; the period arithmetic is single precision.
/// </summary>
public record struct CrownChestStock(int Crowns, int MaxCrowns, int Count, int MaxCount, float TimeOut, float MaxTime, double Received)
{
    /// <summary>Runs the period; at the cap the timer rests at a whole period.</summary>
    public void Advance(double now)
    {
        if (MaxTime <= 0)
        {
            return;
        }

        if (Count >= MaxCount)
        {
            TimeOut = MaxTime;
            Received = now;
            return;
        }

        if (Count > 1)
        {
            return;
        }

        TimeOut -= (float)(now - Received);
        Received = now;
        if (TimeOut <= 0)
        {
            Count++;
            TimeOut += MaxTime;
        }
    }

    /// <summary>Spends a set of crowns on an available chest.</summary>
    public bool Take(double now)
    {
        if (Count <= 1)
        {
            Advance(now);
        }

        if (Count <= 0 || Crowns < MaxCrowns)
        {
            return false;
        }

        Crowns -= MaxCrowns;
        Count--;
        return true;
    }

    /// <summary>Seconds until a chest can be taken: the period left with none available, 0 when one can be taken now, else −1.</summary>
    public double SecondsToNext(double now)
    {
        if (Count <= 1)
        {
            Advance(now);
        }

        if (Count == 0)
        {
            return TimeOut - (now - Received);
        }

        return Count > 0 && Crowns >= MaxCrowns ? 0 : -1;
    }
}
