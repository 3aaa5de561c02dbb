using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;

namespace Tornaby.Server;

/// <summary>
/// The sign-in profile's "BattlePass" (the running season, entered at the first sign-in in it) and
/// "BattlePassClaimableBanks" (the gold of ended seasons waiting to be collected).
/// </summary>
public sealed class PassSection(PassDesign design) : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context) =>
        PassStore.Current(request.Data, account.Uid, design, ProfileSection.Now(request));

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var now = ProfileSection.Now(request);
        if (answer["profile"] is not JsonObject profile)
        {
            return;
        }

        var book = PassStore.Load(request.Data, account.Uid);
        if (design.Season(now) is { } season && book.Current is { } pass && pass.Id == season.Id)
        {
            profile["BattlePass"] = WireTree.Of(PassDocument.Of(pass, season, now));
        }

        if (PassDocument.Banks(design, book, PassLanguage.Of(request.Data, account.Uid)) is { Count: > 0 } banks)
        {
            profile["BattlePassClaimableBanks"] = WireTree.OfList(banks);
        }
    }
}
