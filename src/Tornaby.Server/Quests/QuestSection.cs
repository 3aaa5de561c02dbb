using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Quests;

/// <summary>The sign-in profile's "questInfo": a new player's quests are made here, and what came due is filled in.</summary>
public sealed class QuestSection : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context) =>
        QuestBooks.Open(request.Data, account.Uid, ProfileSection.Now(request))?.Save(request.Data);

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is not JsonObject profile || QuestBooks.Open(request.Data, account.Uid, ProfileSection.Now(request)) is not { } books)
        {
            return;
        }

        profile["questInfo"] = books.Document;

        // A running boost comes back as the item the client keeps; the profile's list starts empty.
        if (QuestBoostGrant.Running(request.Data, account.Uid, books.Now) is { } boost && profile["boostItems"] is JsonArray items)
        {
            items.Add(boost);
        }
    }
}
