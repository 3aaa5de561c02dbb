using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Quests;

/// <summary>The sign-in profile's "questInfo": a new player's quests are made here, and what came due is filled in.</summary>
public sealed class QuestSection : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context) =>
        QuestBooks.Open(request.Data, account.Uid, ProfileSection.Now(request))?.Save(request.Data);

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        if (QuestBooks.Open(request.Data, account.Uid, ProfileSection.Now(request)) is not { } books)
        {
            return answer;
        }

        // A running boost comes back as the item the client keeps; the profile's list starts empty.
        var boost = QuestBoostGrant.Running(request.Data, account.Uid, books.Now);
        return answer.WithProfile(profile => profile with
        {
            QuestInfo = books.Info,
            BoostItems = boost is null ? profile.BoostItems : [.. profile.BoostItems, boost],
        });
    }
}
