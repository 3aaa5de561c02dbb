using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Tutorial;
using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>
/// The tutorial's naming, its last lesson: once every tutorial battle is won, the player names himself for
/// nothing and the tutorial ends. It is the only free naming; later changes go through the priced change. The
/// confirmation carries the name as stored.
/// </summary>
public static class NameEvents
{
    public static void Register(EventRouter router) => router.On<NameChange>(Events.ChangeName, Change);

    private static void Change(Request request, NameChange payload)
    {
        var account = AccountStore.ByUid(request.Data, request.Player.Uid)!;
        if (account.Tutorial < TutorialEvents.Battles)
        {
            throw new RequestRefused(account.Tutorial < 0
                ? "the free naming is the tutorial's; a new name is bought from the settings"
                : "the tutorial names the player after its last battle");
        }

        var name = NameRules.Chosen(payload.Username)
            ?? throw new RequestRefused($"a name has {PlayerNames.MinLength} to {PlayerNames.MaxLength} letters, digits or punctuation");
        AccountStore.SetName(request.Data, account.Uid, name);
        AccountStore.SetTutorial(request.Data, account.Uid, -1);
        request.Push(Pushes.ChangeNameConfirm, new NameConfirmed(true, name));
    }
}
