using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Gems;

/// <summary>The sign-in profile's "dailyGem" (the offer of the week, its days all claimed or not) and "freeGem" (the offer wall is off).</summary>
public sealed class GemSection : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (answer["profile"] is not JsonObject profile)
        {
            return;
        }

        var now = ProfileSection.Now(request);
        profile["dailyGem"] = DailyGems.Document(DailyGems.Current(request.Data, account.Uid, now), now);
        profile["freeGem"] = new JsonObject { ["enabled"] = false, ["gainedFreeGem"] = 0, ["isVirtualCurrencySelfManaged"] = false };
    }
}
