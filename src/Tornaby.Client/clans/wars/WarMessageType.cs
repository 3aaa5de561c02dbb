namespace Tornaby.Client.Clans.Wars;

/// <summary>The kinds of the persistent war message.</summary>
public enum WarMessageType
{
    WarInfoUpdate = 0,
    Activation = 1,
    Deactivation = 2,
    Leader_Notification = 3,
    BattleDayFinished = 4,
    CollectDayFinished = 5,
    Participant_Notification = 6,
}
