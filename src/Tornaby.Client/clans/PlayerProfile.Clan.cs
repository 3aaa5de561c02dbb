using Tornaby.Client.Clans;
using Tornaby.Client.Clans.Donations;
using Tornaby.Client.Clans.Rental;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The clan's share of the player state: the own clan (kept by <see cref="ClanState"/>), hero rental and donations.</summary>
public static partial class PlayerProfile
{
    /// <summary>The war the player fought in and has not confirmed the end of; kept by <see cref="Wars"/>.</summary>
    public static string warID { get => Wars.WarId; set => Wars.WarId = value; }
    public static List<RentedHero>? rentAdvertisedHeroes;
    public static RentedHero? rentedHero;
    public static BorrowedHero? borrowedHero;
    public static LastBorrowedHero? lastBorrowedHero;
    public static DonationInfo? donationInfo;

    /// <summary>The signed-in player's clan state, made anew at each sign-in.</summary>
    public static ClanState Clans { get; private set; } = new();

    /// <summary>The own clan; null when the player is in none.</summary>
    public static ClanInfo? myClanInfo { get => Clans.MyClan; set => Clans.MyClan = value; }

    public static event Action? OnMyClanInfoRemoved;

    public static event Action? OnMyClanInfoUpdated;

    public static event Action? OnMyClanDetailsUpdated;

    public static event Action? OnMyClanTrophyUpdated;

    public static event Action<int>? OnRentedHeroUpdated;

    public static event Action<int>? OnBorrowedHeroAddedOrRemoved;

    public static event Action<int>? OnBorrowedHeroUpdated;

    public static bool IsJoinedClan() => Clans.MyClan is not null;

    public static ClanInfo? GetClan() => Clans.MyClan;

    public static void SetMyClanInfo(JSONObject document) => Clans.SetMyClanInfo(document);

    public static ClanInfo? ParsClanInfo(JSONObject document) => ClanDocument.Read(document);

    public static List<ClanMemberInfo> ParsClanMembers(JSONObject array) => ClanDocument.Members(array);

    public static ClanInfo[] ParsClanSreachResualt(JSONObject document) => ClanDocument.SearchResult(document);

    public static void CalcPlayerRoleInClan() => Clans.CalcPlayerRoleInClan();

    public static void CalcClanOnlineMembers() => Clans.CalcClanOnlineMembers();

    public static int GetClanMemberIndexByHid(string hid) => Clans.GetClanMemberIndexByHid(hid);

    public static ClanMemberInfo? GetClanMembersByHid(string hid) => Clans.GetClanMembersByHid(hid);

    public static void AddClanMember(ClanMemberInfo member) => Clans.AddClanMember(member);

    public static void DemoteLeader() => Clans.DemoteLeader();

    public static void ClanTrophyUpdate(int trophy) => Clans.ClanTrophyUpdate(trophy);

    public static void ClanMembersOnlineStatusUpdate(string hid, bool online) => Clans.ClanMembersOnlineStatusUpdate(hid, online);

    /// <summary>Drops the player's clan: its record, the rental adverts, a hero only on offer.</summary>
    public static void RemoveClan()
    {
        Clans.MyClan = null;
        RemoveClanWar(false);
        if (rentAdvertisedHeroes is not null)
        {
            rentAdvertisedHeroes = null;
            OnRentedHeroUpdated?.Invoke(-1);
        }

        if (rentedHero is { rentState: RentState.ForRent })
        {
            ClearRentedHero();
        }

        OnMyClanInfoRemoved?.Invoke();
    }

    /// <summary>The player's own hero is no longer on offer or lent.</summary>
    public static void ClearRentedHero()
    {
        var id = rentedHero?.hero.heroId ?? -1;
        rentedHero = null;
        OnRentedHeroUpdated?.Invoke(id);
    }

    public static void SetDonationInfo(JSONObject? data) => donationInfo = data is null ? null : DonationInfo.FromJson(data);

    /// <summary>The borrowed hero was taken or given back.</summary>
    public static void SetBorrowedHero(BorrowedHero? hero)
    {
        var id = (hero ?? borrowedHero)?.hero.heroId ?? -1;
        var added = borrowedHero is null != (hero is null);
        borrowedHero = hero;
        if (added)
        {
            OnBorrowedHeroAddedOrRemoved?.Invoke(id);
        }
        else
        {
            OnBorrowedHeroUpdated?.Invoke(id);
        }
    }

    internal static void StartClans()
    {
        Clans = new ClanState();
        StartWars();
    }

    internal static void RaiseMyClanInfoUpdated() => OnMyClanInfoUpdated?.Invoke();

    internal static void RaiseMyClanDetailsUpdated() => OnMyClanDetailsUpdated?.Invoke();

    internal static void RaiseMyClanTrophyUpdated() => OnMyClanTrophyUpdated?.Invoke();
}
