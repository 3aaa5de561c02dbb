namespace Tornaby.Client.Analytics;

/// <summary>Where a stage of play stands in a progression event.</summary>
public enum ProgressionStatus
{
    Start = 0,
    Complete = 1,
    Fail = 2,
}
