namespace Tornaby.Client.Battle.Presentation;

/// <summary>What an indicator of a mark that may be a bluff tells on this device.</summary>
public enum IndicatorTruth
{
    None,
    Real,
    Fake,
    Unknown,
}
