/*
 * Lists a friendly battle's states, which ReadBattle matches by exact member name.
 */
namespace Tornaby.Client.Clans.Chat;

public enum FriendlyBattleStatus
{
    Requested = 0,
    Accepted = 1,
    Canceled = 2,
    Finished = 3,
}
