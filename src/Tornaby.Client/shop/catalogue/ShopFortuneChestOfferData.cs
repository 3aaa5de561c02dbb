/*
 * Reads the shop document's fortune chest offer into plain fields through FromJson.
 * FortuneChestItem shows it and takes a null offer as nothing on sale.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop.Catalogue;

/// <summary>The fortune chest the shop offers for gems, its cards shown in advance, until it has been opened.</summary>
public sealed class ShopFortuneChestOfferData
{
    public int cost;
    public int givenArena;
    public bool opened;
    public int pickCardCount;
    public int cardTypeCount;
    public List<Card> cards = [];

    public static ShopFortuneChestOfferData? FromJson(JSONObject? json)
    {
        // An absent value or one that is not an object gives null, never a half-filled offer.
        if (json is not { IsObject: true })
        {
            return null;
        }

        var offer = new ShopFortuneChestOfferData
        {
            cost = (int)json.GetDouble("cost"),
            givenArena = (int)json.GetDouble("givenArena"),
            opened = json["opened"] is { IsBool: true, AsBool: true },
            pickCardCount = (int)json.GetDouble("pickCardCount"),
            cardTypeCount = (int)json.GetDouble("cardTypeCount"),
        };
        // Without a card array the list stays empty, and the chest view then shows no card face.
        // The cards keep the document's order, since the view steps through them by index.
        if (json["cards"] is { IsArray: true } cards)
        {
            foreach (var card in cards.Items)
            {
                offer.cards.Add(new Card((CardType)(int)card.GetDouble("card"), (UnitName)(int)card.GetDouble("hero"), (int)card.GetDouble("count")));
            }
        }

        return offer;
    }
}
