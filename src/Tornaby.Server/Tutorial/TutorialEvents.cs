using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Tutorial;

/// <summary>
/// The tutorial's progress: the count of tutorial battles won, reported one stage at a time. Every report
/// is answered with the battle's result, since the device waits for it to open the end screen; only the
/// first report of the next stage counts and pays its grant, so a stage reported again pays nothing.
/// </summary>
public static class TutorialEvents
{
    public const int Battles = 5;

    public static void Register(EventRouter router) => router.On<TutorialWin>(Events.TutWin, Win);

    private static void Win(Request request, TutorialWin payload)
    {
        var account = AccountStore.ByUid(request.Data, request.Player.Uid)!;
        if (payload.Stage != Math.Floor(payload.Stage) || payload.Stage is < 1 or > Battles)
        {
            throw new RequestRefused($"a tutorial stage is a whole number from 1 to {Battles}");
        }

        var stage = (int)payload.Stage;
        var result = new TutorialResult(1, 0, 0);
        if (account.Tutorial >= 0 && stage == account.Tutorial + 1)
        {
            AccountStore.SetTutorial(request.Data, account.Uid, stage);
            (var state, result) = TutorialGrants.Pay(ProfileRequests.Load(request), stage);
            ProfileRequests.Save(request, state);
        }

        request.Push(Pushes.BattleResult, result);
    }
}
