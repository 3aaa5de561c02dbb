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

        request.ReadAfterCommit(reader => reader.PushWhole(Pushes.LoggedIn, Build(reader, account, context)));
    }

    private LoggedIn Build(Request request, Account account, SignInContext context)
    {
        var day = request.Clock.GetUtcNow().DayOfWeek;
        var answer = new LoggedIn(
            account.Name,
            new NameSection(false, 0),
            false,
            account.Uid,
            account.Hid,
            account.Tutorial,
            JsonNode.Parse(account.Profile),
            day is DayOfWeek.Saturday or DayOfWeek.Sunday);

        // The profile starts as the document kept with the account; the profile's section replaces it with its record.
        foreach (var section in sections)
        {
            answer = section.Share(request, account, context, answer);
        }

        return answer;
    }
}
