using System.Text.Json.Nodes;
using Tornaby.Server.Link;

namespace Tornaby.Server.Accounts;

/// <summary>
/// The "loggedin" answer of a successful sign-in or sign-up: identity, tutorial and profile, then each section's
/// share; the sections that need no stored data add theirs once the sign-in has committed, before it is sent.
/// </summary>
public sealed class LoginAnswer(IReadOnlyList<ILoginSection> sections)
{
    public JsonObject Build(Request request, Account account, SignInContext context)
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
        foreach (var section in sections.Where(section => section.Stored))
        {
            section.Write(request, account, context, answer);
        }

        request.BeforeSent(() =>
        {
            foreach (var section in sections.Where(section => !section.Stored))
            {
                section.Write(request, account, context, answer);
            }
        });
        return answer;
    }
}
