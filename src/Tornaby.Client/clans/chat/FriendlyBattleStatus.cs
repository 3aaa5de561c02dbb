namespace Tornaby.Client.Models;

public enum FriendlyBattleStatus
{
    Requested = 0,
    Accepted = 1,
    Canceled = 2,
    Finished = 3,
}
