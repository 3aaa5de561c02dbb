/*
 * Serves the clan hero-rental requests and keeps two linked records in step: the owner's Lent and
 * the borrower's Borrowed. Advertise puts heroes on offer, Borrow turns one offer into both
 * records, and the two claims then pay each side independently of the other. Each writing handler
 * loads its state from the request's transaction and makes its refusals before its first save;
 * answers and pushes follow the saves. Adverts and a Lent record never stand together: Advertise
 * clears the old loan and Borrow clears the offers.
 */
using Tornaby.Server.Chests;
using Tornaby.Server.Clans;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server.Rental;

/// <summary>
/// Hero rental's requests. The server prices, caps, charges and pays: a loan is checked against both players'
/// stored state (same clan, an advertised hero the owner still has, neither cool-down running, the price in gold
/// or gems for the gold short), the owner's gold and the borrower's Rent chest are each paid once.
/// </summary>
public sealed class RentalEvents(RentTerms terms, Economy economy, ChestDealer dealer, ClanServices clans)
{
    /// <summary>
    /// The refusal text in Advertise spells this limit out in words, so the two have to change
    /// together.
    /// </summary>
    public const int MaxAdverts = 3;

    private const int RentChestGroup = 4;
    private const int RentChestType = 9;

    /// <summary>The advertisements' messages in the clan chat; none leaves the chat out.</summary>
    public RentalAdverts? Chat { get; init; }

    public void Register(EventRouter router) => router
        .On<NoPayload>(Events.FetchClanRentList, Fetch)
        .On<AddToRentListRequest>(Events.AddToRentList, Advertise)
        .On<BorrowAHeroRequest>(Events.BorrowAHero, Borrow)
        .On<NoPayload>(Events.CancelRent, Cancel)
        .On<NoPayload>(Events.ClaimRentReward, ClaimRent)
        .On<NoPayload>(Events.ClaimBorrowReward, ClaimBorrow);

    /// <summary>The clan's advertisements, every member's in the order they joined.</summary>
    public List<RentAdvert> RentList(Request request, string clan, double now)
    {
        var list = new List<RentAdvert>();
        foreach (var member in ClanStore.Members(request.Data, clan))
        {
            foreach (var advert in Adverts(request, member, now))
            {
                list.Add(advert);
            }
        }

        return list;
    }

    /// <summary>A member left his clan: his advertisements leave its list; a hero lent stays lent.</summary>
    public void Left(Request request, ClanNotice notice)
    {
        // The handler is subscribed to clan changes in general, so notices of other kinds are
        // passed over here.
        if (notice.Kind != ClanNoticeKind.Left)
        {
            return;
        }

        var rental = RentalStore.Load(request.Data, notice.Player.Uid);
        if (rental.Adverts.Count > 0)
        {
            RentalStore.Save(request.Data, notice.Player.Uid, rental with { Adverts = [] });
            TellClan(request, notice.Clan.Id, Pushes.RemoveFromHeroRentList, new AdvertsGone(notice.Player.Hid));
            Chat?.Withdrawn(request, notice.Clan.Id, notice.Player.Uid);
        }
    }

    private void Fetch(Request request, NoPayload _)
    {
        var member = Member(request);
        request.Answer(new RentListAnswer(true, RentList(request, member.Clan, ProfileSection.Now(request))));
    }

    private void Advertise(Request request, AddToRentListRequest payload)
    {
        var member = Member(request);
        var now = ProfileSection.Now(request);
        var ids = payload.heroIds ?? [];
        // A missing list arrives here as an empty one and is refused; so is a repeated id, as [5,
        // 5] has two entries but one distinct.
        if (ids.Length is 0 or > MaxAdverts || ids.Distinct().Count() != ids.Length)
        {
            throw new RequestRefused("one to three distinct heroes");
        }

        var profile = ProfileStore.Load(request.Data, member.Uid) ?? throw new RequestRefused("no profile");
        var rental = RentalStore.Load(request.Data, member.Uid);
        // A loan that has run out still blocks while its gold is unclaimed, because the save below
        // sets Lent to null and the reward would vanish with it.
        if (rental.Lent is { } lent && (lent.End > now || !lent.Claimed))
        {
            throw new RequestRefused("a hero is lent out");
        }

        foreach (var id in ids)
        {
            // A hero without a cool-down entry reads as 0, which is never later than now. The
            // borrowed id is compared without looking at its end, so an expired record blocks that
            // hero until it is retired or replaced.
            if (!profile.Heroes.Exists(hero => hero.HeroId == id) || rental.RentCooldowns.GetValueOrDefault(id) > now || rental.Borrowed?.Hero.HeroId == id)
            {
                throw new RequestRefused("a hero that cannot be advertised");
            }
        }

        // The new ids replace the earlier offer rather than join it, and one AdvertisedAt serves
        // them all.
        var advertised = rental with { Adverts = [.. ids], AdvertisedAt = now, Lent = null };
        RentalStore.Save(request.Data, member.Uid, advertised);
        request.Answer(new OkAnswer(true));
        // Adverts reads the offer back from the store, so this has to come after the save.
        TellClan(request, member.Clan, Pushes.NewAddToHeroRentList, new RentAdverts([.. Adverts(request, member, now)]));
        Chat?.Posted(request, member, ids);
    }

    private void Borrow(Request request, BorrowAHeroRequest payload)
    {
        var borrower = Member(request);
        var now = ProfileSection.Now(request);
        var owner = ClanStore.MemberByHid(request.Data, payload.hid ?? "");
        // The owner must differ from the borrower also because both rental states are loaded
        // before either is saved; with one player on both sides the second save would overwrite
        // the first.
        if (owner is null || owner.Clan != borrower.Clan || owner.Uid == borrower.Uid)
        {
            throw new RequestRefused("not a clan mate's hero");
        }

        var ownerRental = RentalStore.Load(request.Data, owner.Uid);
        var ownerProfile = ProfileStore.Load(request.Data, owner.Uid);
        var lentHero = ownerProfile?.Heroes.Find(hero => hero.HeroId == payload.heroId);
        if (!ownerRental.Adverts.Contains(payload.heroId) || lentHero is null)
        {
            throw new RequestRefused("that hero is not advertised");
        }

        var rental = RentalStore.Load(request.Data, borrower.Uid);
        // A hero whose time is over still blocks while its chest can be claimed, since the new
        // record would overwrite the old one and the chest with it.
        if (rental.Borrowed is { } held && (held.End > now || Claimable(held, now)))
        {
            throw new RequestRefused("a hero is borrowed already");
        }

        // Only the latest borrowed hero is remembered, by hero id alone: the same hero from
        // another clan mate is refused too, while a different hero is not.
        if (rental.LastBorrowedHero == payload.heroId && rental.LastBorrowedUntil > now)
        {
            throw new RequestRefused("that hero was borrowed lately");
        }

        var profile = ProfileStore.Load(request.Data, borrower.Uid) ?? throw new RequestRefused("no profile");
        var advertised = RentTerms.Levels(lentHero, terms.UpgradeValue(lentHero));
        var owns = profile.Heroes.Exists(hero => hero.HeroId == payload.heroId);
        // The price follows the levels as advertised, even when Capped hands the borrower lower
        // ones.
        var price = Rules.RentRules.Price(terms.BaseCost(advertised), owns, terms.NewHeroMultiplier);
        // Pay throws when neither gold nor gems suffice, and its argument is evaluated before Save
        // runs, so a refusal leaves nothing written.
        ProfileStore.Save(request.Data, borrower.Uid, Pay(profile, price));

        // Taken from the UTC weekday at the moment of borrowing and stored with the loan, so it
        // stays the same however long the hero is held.
        var weekend = request.Clock.GetUtcNow().DayOfWeek == DayOfWeek.Friday;
        var borrowed = new StoredBorrow(
            owner.Uid, owner.Hid, owner.Name, Capped(profile, advertised), now + RentTerms.UsageSeconds,
            RentTerms.QuestType, 0, RentTerms.QuestSteps, RentTerms.QuestGoal, false, weekend);
        RentalStore.Save(request.Data, borrower.Uid, rental with
        {
            Borrowed = borrowed,
            LastBorrowedHero = payload.heroId,
            LastBorrowedUntil = now + terms.BorrowRefreshSeconds,
        });
        // The reward is fixed now from the hero's current upgrades, so later upgrades do not
        // change it. The end is computed from the same now as the borrower's, so both records
        // expire at the same moment.
        var loan = new StoredLoan(advertised, borrower.Name, now, now + RentTerms.UsageSeconds, terms.Reward(lentHero), false);
        // Builds a new dictionary without the entries that have run out, so old cool-downs do not
        // pile up, then sets the lent hero's own.
        var cooldowns = new Dictionary<int, double>(ownerRental.RentCooldowns.Where(pair => pair.Value > now)) { [payload.heroId] = now + terms.RentRefreshSeconds };
        // The whole offer is withdrawn, not just the borrowed hero, which holds an owner to one
        // loan at a time.
        RentalStore.Save(request.Data, owner.Uid, ownerRental with { Adverts = [], Lent = loan, RentCooldowns = cooldowns });

        request.Answer(new BorrowAnswer(true, weekend));
        request.PushToPlayer(owner.Uid, Pushes.RentedHeroUpdated, RentalDocuments.Lent(owner.Hid, owner.Name, loan, now));
        TellClan(request, borrower.Clan, Pushes.RemoveFromHeroRentList, new AdvertsGone(owner.Hid));
        clans.TellBorrows(request, borrower);
        Chat?.Withdrawn(request, borrower.Clan, owner.Uid);
    }

    private void Cancel(Request request, NoPayload _)
    {
        var member = Member(request);
        var rental = RentalStore.Load(request.Data, member.Uid);
        if (rental.Adverts.Count == 0)
        {
            throw new RequestRefused("nothing advertised");
        }

        RentalStore.Save(request.Data, member.Uid, rental with { Adverts = [] });
        request.Answer(new OkAnswer(true));
        TellClan(request, member.Clan, Pushes.RemoveFromHeroRentList, new AdvertsGone(member.Hid));
        Chat?.Withdrawn(request, member.Clan, member.Uid);
    }

    // Paid here and answered, so the device credits what the server paid; a repeat pays nothing.
    private static void ClaimRent(Request request, NoPayload _)
    {
        var uid = request.Player.Uid;
        var now = ProfileSection.Now(request);
        var rental = RentalStore.Load(request.Data, uid);
        // The pattern fails both for no loan and for a claimed one. The end is not tested, so the
        // gold may be taken as soon as the hero is lent.
        if (rental.Lent is not { Claimed: false } loan)
        {
            throw new RequestRefused("no reward waits");
        }

        var profile = ProfileStore.Load(request.Data, uid) ?? throw new RequestRefused("no profile");
        ProfileStore.Save(request.Data, uid, profile with { Gold = profile.Gold + loan.Reward });
        // While the loan runs the record stays, marked as claimed, so a second claim is refused
        // and the hero still counts as lent out; after the end nothing needs it and it goes.
        RentalStore.Save(request.Data, uid, rental with { Lent = loan.End > now ? loan with { Claimed = true } : null });
        request.Answer(new RentRewardAnswer(true, loan.Reward));
    }

    private void ClaimBorrow(Request request, NoPayload _)
    {
        var uid = request.Player.Uid;
        var now = ProfileSection.Now(request);
        var rental = RentalStore.Load(request.Data, uid);
        if (rental.Borrowed is not { } borrowed || !Claimable(borrowed, now))
        {
            throw new RequestRefused("no chest waits");
        }

        var profile = ProfileStore.Load(request.Data, uid) ?? throw new RequestRefused("no profile");
        // The dealer returns a changed profile along with the cards; that one must be saved, not
        // the one loaded above.
        var (opened, cards) = dealer.Open(profile, RentChestGroup, 0, RentChestType, profile.Arena, 0);
        ProfileStore.Save(request.Data, uid, opened);
        // Until its time ends the claimed record remains, so the hero can still be played, though
        // battles no longer advance its quest.
        RentalStore.Save(request.Data, uid, rental with { Borrowed = borrowed.End > now ? borrowed with { Claimed = true } : null });
        request.Answer(new BorrowRewardAnswer(true, cards));
    }

    /// <summary>
    /// Shared with RentalStore.Retired, so clean-up keeps exactly those expired records whose chest
    /// ClaimBorrow would still pay.
    /// </summary>
    public static bool Claimable(StoredBorrow borrowed, double now) =>
        Rules.RentRules.ChestClaimable(borrowed.Claimed, borrowed.Progress, borrowed.Steps, borrowed.Goal, borrowed.End > now);

    /// <summary>
    /// Runs lazily: state is read when the result is enumerated, not when the method is called. An
    /// advertised hero the owner no longer has is skipped silently.
    /// </summary>
    private IEnumerable<RentAdvert> Adverts(Request request, StoredMember member, double now)
    {
        var rental = RentalStore.Load(request.Data, member.Uid);
        if (rental.Adverts.Count == 0 || ProfileStore.Load(request.Data, member.Uid) is not { } profile)
        {
            yield break;
        }

        foreach (var id in rental.Adverts)
        {
            if (profile.Heroes.Find(hero => hero.HeroId == id) is { } hero)
            {
                var levels = RentTerms.Levels(hero, terms.UpgradeValue(hero));
                yield return RentalDocuments.Advert(member.Hid, member.Name, levels, now - rental.AdvertisedAt, terms.BaseCost(levels));
            }
        }
    }

    // A hero better than all the borrower's own comes at the levels of his best one, as the borrow popup shows.
    private RentLevels Capped(ProfileState borrower, RentLevels advertised)
    {
        // Max throws on an empty sequence of floats, so a borrower without heroes gets 0 here and,
        // finding no cap below, the advertised levels.
        var best = borrower.Heroes.Count == 0 ? 0f : borrower.Heroes.Max(terms.UpgradeValue);
        if (terms.UpgradeValue(advertised) <= best)
        {
            return advertised;
        }

        // Exact float comparison works because best came from the same calculation on the same
        // heroes. Equal heroes are settled by the lowest id, which keeps the result repeatable.
        var cap = borrower.Heroes.Where(hero => terms.UpgradeValue(hero) == best).OrderBy(hero => hero.HeroId).FirstOrDefault();
        return cap is null ? advertised : advertised with { HeroLvl = cap.Hero.Level, Ab1Lvl = cap.Ab1.Level, Ab2Lvl = cap.Ab2.Level, SpLvl = cap.Special.Level };
    }

    /// <summary>
    /// Gold goes first and gems cover only the shortfall: at price 100 with 60 gold, gems are
    /// charged for 40 and the gold drops to 0.
    /// </summary>
    private ProfileState Pay(ProfileState profile, int price)
    {
        if (profile.Gold >= price)
        {
            return profile with { Gold = profile.Gold - price };
        }

        var gems = economy.GemsForGold(price - profile.Gold);
        return profile.Gem >= gems ? profile with { Gold = 0, Gem = profile.Gem - gems } : throw new RequestRefused("not enough gold");
    }

    private static StoredMember Member(Request request) =>
        ClanStore.MemberOf(request.Data, request.Player.Uid) ?? throw new RequestRefused("not in a clan");

    private static void TellClan<T>(Request request, string clan, string push, T data)
        where T : class
    {
        foreach (var member in ClanStore.Members(request.Data, clan))
        {
            request.PushToPlayer(member.Uid, push, data);
        }
    }
}
