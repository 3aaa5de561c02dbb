using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Gems;

/// <summary>The sign-in profile's "dailyGem" (the offer of the week, its days all claimed or not) and "freeGem" (the offer wall is off).</summary>
public sealed class GemSection : ILoginSection
{
    // A week that has ended gives way to the next here; read after it, the offer stores nothing.
    public void Update(Request request, Account account, SignInContext context) =>
        DailyGems.Current(request.Data, account.Uid, ProfileSection.Now(request));

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is not JsonObject profile)
        {
            return;
        }

        var now = ProfileSection.Now(request);
        profile["dailyGem"] = WireTree.Of(DailyGems.Document(DailyGems.Current(request.Data, account.Uid, now), now));
        profile["freeGem"] = new JsonObject { ["enabled"] = false, ["gainedFreeGem"] = 0, ["isVirtualCurrencySelfManaged"] = false };
    }
}
