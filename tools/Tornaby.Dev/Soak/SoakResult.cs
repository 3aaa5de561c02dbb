namespace Tornaby.Dev.Soak;

/// <summary>What a soak counted, and the first problems it met, each with its battle.</summary>
public sealed record SoakResult(int Battles, int Turns, int Desyncs, int Errors, int Rejoins, double Seconds, IReadOnlyList<string> Problems)
{
    public double BattlesPerSecond => Seconds > 0 ? Battles / Seconds : 0;
}
