namespace Tornaby.Client.Battle.Presentation;

/// <summary>What a device may know of a hidden effect: real, a bluff, or not known.</summary>
public enum IndicatorMark
{
    None,
    Real,
    Fake,
    Unknown,
}
