namespace Tornaby.Server.Gems;

/// <summary>A player's daily-gem offer: when it started, how many days it has, how many are claimed, the gems a day.</summary>
public sealed record DailyGemState(double StartedAt, int Days, int Claimed, int Gems)
{
    public const double Day = 86400;

    public bool Finished => Claimed >= Days;

    /// <summary>Day k opens once the offer has run more than k days; the first at once.</summary>
    public bool Claimable(double now) => !Finished && (Claimed == 0 || now - StartedAt - (Claimed * Day) > 0);
}
