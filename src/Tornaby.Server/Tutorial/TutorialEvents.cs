using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Tutorial;

/// <summary>
/// The tutorial's progress: the count of tutorial battles won, reported one stage at a time. A stage
/// reported again changes nothing; a stage ahead of the next one is refused.
/// </summary>
public static class TutorialEvents
{
    public const int Battles = 5;

    public static void Register(EventRouter router) => router.On<TutorialWin>("tutwin", Win);

    private static void Win(Request request, TutorialWin payload)
    {
        var account = AccountStore.ByUid(request.Data, request.Player.Uid)!;
        if (payload.Stage != Math.Floor(payload.Stage) || payload.Stage is < 1 or > Battles)
        {
            throw new RequestRefused($"a tutorial stage is a whole number from 1 to {Battles}");
        }

        var stage = (int)payload.Stage;
        if (account.Tutorial < 0 || stage <= account.Tutorial)
        {
            return;
        }

        if (stage > account.Tutorial + 1)
        {
            throw new RequestRefused($"tutorial stage {stage} comes after stage {account.Tutorial + 1}");
        }

        AccountStore.SetTutorial(request.Data, account.Uid, stage);
    }
}
