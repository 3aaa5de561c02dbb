using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// The sign-in answer's "resumeBattle": a player signing in again while its battle runs, or while its picks
/// go on, goes back into it, in the room's mode, so that its arena starts the picks again or plays with the
/// levels of that mode.
/// </summary>
public sealed class ResumeBattleSection(BattleHall hall) : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        hall.RoomOf(account.Uid) is ({ Phase: RoomPhase.Playing or RoomPhase.Drafting } room, _)
            ? answer with { ResumeBattle = new Wire.ResumeBattle(room.Arena, room.Mode) }
            : answer;
}
