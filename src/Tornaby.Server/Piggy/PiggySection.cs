using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Piggy;

/// <summary>The sign-in profile's "piggyBank": the stored bank as it stands now, its countdowns from now.</summary>
public sealed class PiggySection(PiggyDesign design) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        if (design.Enabled && answer["profile"] is JsonObject profile && ProfileStore.Load(request.Data, account.Uid) is { } state)
        {
            profile["piggyBank"] = design.Document(state.PiggyBank, ProfileSection.Now(request));
        }
    }
}
