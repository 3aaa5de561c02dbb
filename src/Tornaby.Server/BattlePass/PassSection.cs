using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The sign-in profile's "BattlePass" (the running season, entered at the first sign-in in it) and
/// "BattlePassClaimableBanks" (the gold of ended seasons waiting to be collected).
/// </summary>
public sealed class PassSection(PassDesign design) : ILoginSection
{
    public void Update(Request request, Account account, SignInContext context) =>
        PassStore.Current(request.Data, account.Uid, design, ProfileSection.Now(request));

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var now = ProfileSection.Now(request);
        var book = PassStore.Load(request.Data, account.Uid);
        var running = design.Season(now) is { } season && book.Current is { } pass && pass.Id == season.Id ? PassDocument.Of(pass, season, now) : null;
        var banks = PassDocument.Banks(design, book, PassLanguage.Of(request.Data, account.Uid));
        return answer.WithProfile(profile => profile with { BattlePass = running, BattlePassClaimableBanks = banks.Count > 0 ? banks : null });
    }
}
