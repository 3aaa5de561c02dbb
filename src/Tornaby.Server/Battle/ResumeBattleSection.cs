using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Battle;

/// <summary>The sign-in answer's "resumeBattle": a player signing in again while its battle runs goes back into it.</summary>
public sealed class ResumeBattleSection(BattleHall hall) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (hall.RoomOf(account.Uid) is ({ Phase: RoomPhase.Playing } room, _))
        {
            answer["resumeBattle"] = new JsonObject { ["arenaID"] = room.Arena };
        }
    }
}
