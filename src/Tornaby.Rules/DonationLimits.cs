namespace Tornaby.Rules;

/// <summary>Why a card donation may not go ahead, in the order the checks are made; <see cref="None"/> lets it through.</summary>
public enum DonationRefusal
{
    None,
    OwnRequest,
    DailySpecialLimit,
    DailyBasicLimit,
    RequestSpecialLimit,
    RequestBasicLimit,
    RequestFull,
    NotEnoughCards,
}

/// <summary>One arena's donation numbers, basic (first and second ability) and special (third) apart.</summary>
public readonly record struct DonationPair(int Basic, int Special)
{
    public int For(bool special) => special ? Special : Basic;
}

/// <summary>One arena's limits: what a donor gives a day, what a request collects, what one donor gives one request.</summary>
public readonly record struct DonationArena(DonationPair MaxDaily, DonationPair ReceivePerRequest, DonationPair DonatePerRequest);

/// <summary>
/// The card-donation rules that the request row and the server apply alike: who may give a card to a request,
/// against the donor's arena limits, his day's count, his share of the request and the cards he owns.
/// </summary>
public static class DonationLimits
{
    /// <summary>The special ability's card type; the two before it are basic.</summary>
    public const int SpecialCard = 2;

    /// <summary>The first rule that stops <paramref name="count"/> more cards, or <see cref="DonationRefusal.None"/>.</summary>
    public static DonationRefusal Check(
        DonationArena limits, bool ownRequest, int cardType, int dailyBasic, int dailySpecial, int givenToRequest, int received, int total, int owned, int count = 1)
    {
        var special = cardType == SpecialCard;
        if (ownRequest)
        {
            return DonationRefusal.OwnRequest;
        }

        if (special && limits.MaxDaily.Special < dailySpecial + count)
        {
            return DonationRefusal.DailySpecialLimit;
        }

        if (!special && limits.MaxDaily.Basic < dailyBasic + count)
        {
            return DonationRefusal.DailyBasicLimit;
        }

        if (limits.DonatePerRequest.For(special) < givenToRequest + count)
        {
            return special ? DonationRefusal.RequestSpecialLimit : DonationRefusal.RequestBasicLimit;
        }

        if (total < received + count)
        {
            return DonationRefusal.RequestFull;
        }

        return owned < count ? DonationRefusal.NotEnoughCards : DonationRefusal.None;
    }

    /// <summary>The text that tells the player why; empty for none.</summary>
    public static string Key(DonationRefusal refusal) => refusal switch
    {
        DonationRefusal.OwnRequest => "KEY_Donation_Message_CannotDonateToOwnRequest",
        DonationRefusal.DailySpecialLimit => "KEY_Donation_Message_reachedToDailySpecialLimit",
        DonationRefusal.DailyBasicLimit => "KEY_Donation_Message_reachedToDailyBasicLimit",
        DonationRefusal.RequestSpecialLimit => "KEY_Donation_Message_reachedRequestSpecialLimit",
        DonationRefusal.RequestBasicLimit => "KEY_Donation_Message_reachedRequestBasicLimit",
        DonationRefusal.RequestFull => "KEY_Donation_Message_reachedTotalCount",
        DonationRefusal.NotEnoughCards => "KEY_Donation_Message_NotEnoughCards",
        _ => "",
    };

    /// <summary>Special-ability cards may be asked for only on a weekend day of the server's clock.</summary>
    public static bool IsWeekend(DayOfWeek day) => day is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
