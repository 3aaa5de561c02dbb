namespace Tornaby.Client.Analytics;

/// <summary>A resource report's direction, numbered as the main analytics service numbers it.</summary>
public enum FlowType
{
    Source = 1,
    Sink = 2,
}
