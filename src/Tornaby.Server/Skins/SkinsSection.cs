using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Skins;

/// <summary>
/// The sign-in answer's "availableSkins" and the fragments paid for a skin already owned, by grade. Every
/// skin of the catalogue is offered; one is new to a player who does not own it while its release lies at
/// most <see cref="NewForSeconds"/> back, so a first menu announces the latest skins and not the whole shelf.
/// </summary>
public sealed class SkinsSection(GameDataCatalogue gameData) : ILoginSection
{
    /// <summary>Two weeks.</summary>
    public const long NewForSeconds = 14 * 86_400;

    private static readonly (string Grade, int Fragments)[] Duplicates = [("A", 10), ("B", 20), ("C", 30), ("X", 40)];

    /// <summary>The skin fragments paid instead of a skin of this grade already owned; none for a grade the table lacks.</summary>
    public static int DuplicateFragments(string grade) => Array.Find(Duplicates, d => d.Grade == grade).Fragments;

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var now = (long)ProfileSection.Now(request);
        var owned = ProfileStore.Load(request.Data, account.Uid)?.UnlockedSkins ?? [];
        var available = new List<AvailableSkin>();
        foreach (var skin in SkinCatalogue.All(gameData))
        {
            var since = skin.ReleasedAt is { } released ? now - released : -1;
            var isNew = since is >= 0 and <= NewForSeconds && !owned.Contains(skin.Id);
            available.Add(new AvailableSkin(skin.Id, isNew, (int)Math.Max(0, since)));
        }

        return answer with { AvailableSkins = available, DuplicateSkinFragmentCounts = Fragments };
    }

    private static readonly DuplicateSkinFragments[] Fragments = [.. Duplicates.Select(d => new DuplicateSkinFragments(d.Grade, d.Fragments))];
}
