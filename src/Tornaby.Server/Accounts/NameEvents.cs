using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Tutorial;
using Tornaby.Wire;
using Tornaby.Wire.Accounts;

namespace Tornaby.Server.Accounts;

/// <summary>
/// The player's name. Choosing it is the tutorial's last lesson: a name chosen after the last tutorial
/// battle ends the tutorial. The confirmation carries the name as stored.
/// </summary>
public static class NameEvents
{
    public const int MinLength = 1;
    public const int MaxLength = 24;

    public static void Register(EventRouter router) => router.On<NameChange>(Events.ChangeName, Change);

    /// <summary>A name as stored: trimmed, and only when it has a sensible length and no control characters.</summary>
    public static string? Clean(string name)
    {
        var trimmed = name.Trim();
        return trimmed.Length is >= MinLength and <= MaxLength && !trimmed.Any(char.IsControl) ? trimmed : null;
    }

    private static void Change(Request request, NameChange payload)
    {
        var name = Clean(payload.Username) ?? throw new RequestRefused($"a name has {MinLength} to {MaxLength} characters and no control characters");
        var account = AccountStore.ByUid(request.Data, request.Player.Uid)!;
        AccountStore.SetName(request.Data, account.Uid, name);
        if (account.Tutorial >= TutorialEvents.Battles)
        {
            AccountStore.SetTutorial(request.Data, account.Uid, -1);
        }

        request.Push(Pushes.ChangeNameConfirm, new JsonObject { ["ok"] = true, ["username"] = name });
    }
}
