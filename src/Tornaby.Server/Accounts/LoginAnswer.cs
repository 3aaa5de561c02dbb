using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>
/// The "loggedin" answer of a successful sign-in or sign-up: identity, tutorial and profile, then each section's
/// share. The sections store what the sign-in changes in its transaction; the answer is read once it has committed,
/// outside the writer, where building and writing it out keeps no other player waiting.
/// </summary>
public sealed class LoginAnswer(IReadOnlyList<ILoginSection> sections)
{
    /// <summary>Updates the sections' stored state now and pushes the answer read after the commit.</summary>
    public void Send(Request request, Account account, SignInContext context)
    {
        foreach (var section in sections)
        {
            section.Update(request, account, context);
        }

        request.ReadAfterCommit(reader => reader.Push(Pushes.LoggedIn, Build(reader, account, context)));
    }

    private JsonObject Build(Request request, Account account, SignInContext context)
    {
        var day = request.Clock.GetUtcNow().DayOfWeek;
        var answer = new JsonObject
        {
            ["username"] = account.Name,
            ["nameSection"] = new JsonObject { ["badName"] = false, ["changedNameCount"] = 0 },
            ["testAccount"] = false,
            ["UID"] = account.Uid,
            ["HID"] = account.Hid,
            ["TutorialStatus"] = account.Tutorial,
            ["profile"] = JsonNode.Parse(account.Profile),
            ["isLoggedInOnWeekend"] = day is DayOfWeek.Saturday or DayOfWeek.Sunday,
        };
        foreach (var section in sections)
        {
            section.Write(request, account, context, answer);
        }

        return answer;
    }
}
