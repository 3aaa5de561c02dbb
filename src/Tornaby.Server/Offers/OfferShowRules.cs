using System.Text.Json.Nodes;

namespace Tornaby.Server.Offers;

/// <summary>
/// The show rules the shop document gives its offers: the arena bundle's own (its pop-up after three battles, once a
/// run), and none at all for a server whose offers do not pop up by themselves.
/// </summary>
public static class OfferShowRules
{
    public static void ArenaPack(JsonObject arenaPack)
    {
        ArgumentNullException.ThrowIfNull(arenaPack);
        arenaPack["popupShowRule"] = SpecialOfferDesign.NBattle;
        arenaPack["popupNumber"] = 3;
        arenaPack["popupShowLimit"] = 1;
    }

    /// <summary>Every offer of the document keeps to its card and the offer button: no place asks it to pop up.</summary>
    public static void Quiet(JsonObject document)
    {
        ArgumentNullException.ThrowIfNull(document);
        foreach (var key in (string[])["specialOffer", "starterPackOffer", "arenaPack"])
        {
            if (document[key] is JsonObject offer)
            {
                offer["popupShowRule"] = 0;
                offer["popupShowLimit"] = 0;
            }
        }

        foreach (var key in (string[])["starterPackDualOffer", "starterPackDualOfferLastChance"])
        {
            if (document[key] is JsonArray pair)
            {
                foreach (var offer in pair.OfType<JsonObject>())
                {
                    offer["popupShowRule"] = 0;
                    offer["popupShowLimit"] = 0;
                }
            }
        }
    }
}
