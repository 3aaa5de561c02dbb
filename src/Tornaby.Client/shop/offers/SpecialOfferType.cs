namespace Tornaby.Client.Shop.Offers;

/// <summary>The kinds of special offer; the shop document names them by value name in "offerType".</summary>
public enum SpecialOfferType
{
    Bundle = 0,
    Boost = 1,
    Upgrade = 2,
    NewHero = 3,
}
