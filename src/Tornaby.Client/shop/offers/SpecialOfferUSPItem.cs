using Tornaby.Client.Progression;

namespace Tornaby.Client.Shop.Offers;

/// <summary>Inventory tools of one kind that an offer item or an arena bundle gives.</summary>
public sealed class SpecialOfferUSPItem
{
    public ToolType? uspType;
    public int count;
}
