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
            null,
            day is DayOfWeek.Saturday or DayOfWeek.Sunday);

        // The documents carried whole, made by one section and added to by the later ones.
        var trees = new JsonObject { [Profile] = JsonNode.Parse(account.Profile) };
        foreach (var section in sections)
        {
            answer = section.Share(request, account, context, answer);
            section.Write(request, account, context, trees);
        }

        foreach (var (name, _) in trees)
        {
            if (name is not (Profile or GameData or ResumeBattle))
            {
                throw new InvalidOperationException($"a sign-in section wrote \"{name}\", which the answer does not carry");
            }
        }

        return answer with { Profile = trees[Profile], GameData = trees[GameData], ResumeBattle = trees[ResumeBattle] };
    }

    private const string Profile = "profile";
    private const string GameData = "gamedata";
    private const string ResumeBattle = "resumeBattle";
}
