using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Offers;

/// <summary>
/// The timed offers every player is given in turn from his first shop: a four-item harbour bundle for three days,
/// then a one-item personal offer for two, which brings a skin free. Each item grants gems, gold, chests, tools or hero cards as a reward
/// document; money items are
/// bought through the stand-in store, gem items from the balance. The numbers are ours.
/// </summary>
public static class SpecialOfferDesign
{
    public const int Money = 0;
    public const int Gem = 1;

    /// <summary>Where an offer may pop up by itself, as the client names the places.</summary>
    public const int NBattleLoss = 3;
    public const int Login = 1;
    public const int NBattle = 2;
    public const int AfterTutorial = 4;

    public static readonly IReadOnlyList<OfferDesign> Offers =
    [
        new("harbour.1", 3 * 86_400, true, NBattleLoss, 2, 1,
        [
            new(Money, 199, 499, "60%", 150, 0, 2),
            new(Gem, 60, 0, "40%", 0, 1500, 3, Chests: [new(4, 1)], Tools: [new(7, 2)]),
            new(Gem, 150, 0, "50%", 0, 5000, 1),
            new(Money, 499, 1499, "67%", 900, 9000, 1),
        ]),
        new("captain.1", 2 * 86_400, false, Login, 0, 1,
        [
            new(Money, 299, 999, "70%", 500, 6000, 1, Hero: 1, Skin: "shahin_frost", FreeSkin: true),
        ]),
    ];

    /// <summary>The first offer of the turn, from <paramref name="now"/>.</summary>
    public static StoredSpecialOffer First(double now) => Start(0, now);

    /// <summary>The offer to hold now: the stored one while it runs and has items left, else the next in turn; past the last, none runs.</summary>
    public static StoredSpecialOffer Current(StoredSpecialOffer? stored, double now)
    {
        var offer = stored ?? First(now);
        while (offer.Index < Offers.Count && !Runs(offer, now))
        {
            offer = Start(offer.Index + 1, now);
        }

        return offer;
    }

    public static bool Runs(StoredSpecialOffer? offer, double now) =>
        offer is { } o && o.Index < Offers.Count && now < o.EndsAt && o.Left.Any(left => left > 0);

    /// <summary>The offer as the shop document's "specialOffer" names it, its end counted from now.</summary>
    public static JsonObject Document(StoredSpecialOffer offer, double now, int arena = 0) => WireTree.Of(Record(offer, now, arena));

    /// <summary>The record of <see cref="Document"/>.</summary>
    public static SpecialOfferDocument Record(StoredSpecialOffer offer, double now, int arena = 0)
    {
        var design = Offers[offer.Index];
        var items = new List<BundleItem>();
        for (var i = 0; i < design.Items.Count; i++)
        {
            var item = design.Items[i];
            var skin = item.Skin is { Length: > 0 } named ? named : null;
            items.Add(new BundleItem(item.Cost, item.OriginalCost, item.CostType, offer.Left[i], item.BuyLimit, item.Gems, item.Gold, item.Rate, arena)
            {
                ChestArray = item.Chests is [_, ..] chests ? [.. chests.Select(chest => new BundleChest(chest.Type, chest.Count))] : null,
                UspArray = item.Tools is [_, ..] tools ? [.. tools.Select(tool => new BundleTool(tool.Type, tool.Count))] : null,
                HeroId = item.HeroCards > 0 || skin is not null ? item.Hero : null,
                CardAmount = item.HeroCards > 0 ? item.HeroCards : null,
                SkinId = skin,
                FreeSkin = skin is null ? null : item.FreeSkin,
            });
        }

        return new SpecialOfferDocument(
            "Bundle",
            design.Id,
            (long)Math.Max(0, Math.Floor(offer.EndsAt - now)),
            design.IsEvent,
            design.IsEvent ? "/content/art/offers/special-banner.svg" : "/content/art/offers/personal-banner.svg",
            design.IsEvent ? ["/content/packs/SpecialOffer_" + design.Id + "_ab.pack"] : [],
            design.IsEvent ? ["/content/packs/SpecialOfferPopUp_" + design.Id + "_ab.pack"] : [],
            design.IsEvent ? "#6a3fa0" : "",
            design.IsEvent ? "#241436" : "",
            design.IsEvent ? "#ffdf55" : "",
            design.IsEvent ? "#b8620c" : "",
            design.ShowRule,
            design.ShowNumber,
            design.ShowLimit,
            items);
    }

    private static StoredSpecialOffer Start(int index, double now) =>
        index < Offers.Count
            ? new(index, now + Offers[index].Lasts, [.. Offers[index].Items.Select(item => item.BuyLimit)])
            : new(index, now, []);
}

/// <summary>One offer of the turn: its id, how long it runs, event or personal, its show rule and its items.</summary>
public sealed record OfferDesign(string Id, double Lasts, bool IsEvent, int ShowRule, int ShowNumber, int ShowLimit, IReadOnlyList<OfferItemDesign> Items);

/// <summary>
/// One item: paid with money (a price) or gems (an amount), what it grants and how often it may be bought. A skin
/// item names its hero; a free skin comes with the purchase and shows no discount.
/// </summary>
public sealed record OfferItemDesign(
    int CostType, int Cost, int OriginalCost, string Rate, int Gems, int Gold, int BuyLimit,
    IReadOnlyList<OfferChest>? Chests = null, IReadOnlyList<OfferTool>? Tools = null, int Hero = 0, int HeroCards = 0, string? Skin = null, bool FreeSkin = false);

/// <summary>Chests of one type an item gives, opened in the player's arena.</summary>
public sealed record OfferChest(int Type, int Count);

/// <summary>Tools of one inventory kind an item gives.</summary>
public sealed record OfferTool(int Type, int Count);

/// <summary>A player's offer in turn as stored: which design, when it ends on the server's clock, and the purchases left per item.</summary>
public sealed record StoredSpecialOffer(int Index, double EndsAt, List<int> Left);
