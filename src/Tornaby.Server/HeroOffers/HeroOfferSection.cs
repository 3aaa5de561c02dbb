using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server.HeroOffers;

/// <summary>At sign-in the day's offers on heroes are made and stored, so the shop document shows what a purchase will find.</summary>
public sealed class HeroOfferSection(HeroOfferDesign design) : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context)
    {
        if (ProfileStore.Load(request.Data, account.Uid) is { } profile)
        {
            design.Today(request.Data, account.Uid, profile, ProfileSection.Now(request));
        }
    }

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
    }
}
