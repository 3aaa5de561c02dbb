using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Tornaby.Dev.Fuzz;

/// <summary>
/// Requests as a client might send them, and spoilt copies: values of the wrong kind or out of range, keys
/// dropped or added, and frames cut, doubled or with characters changed, for every event the server serves
/// (a battle room's among them). The same seed and events give the same frames.
/// </summary>
internal sealed class FrameMutator(int seed, IReadOnlyList<string> events)
{
    // Keys the game's requests carry; a spoilt payload draws from these so handlers see their own names.
    private static readonly string[] Keys =
    [
        "UID", "DID", "username", "name", "version", "store", "language", "timeOffset", "hasQuest", "clientTime", "index", "slot",
        "chestIndex", "heroId", "hero", "heroIndex", "type", "id", "itemId", "itemID", "count", "amount", "price", "gem", "gold",
        "deck", "cards", "level", "trophy", "win", "roomId", "roomID", "battleId", "questId", "questIndex", "rewardIndex", "track",
        "code", "skin", "skinId", "ticket", "rate", "placement", "zone", "achievementId", "value", "reason", "page", "isWin", "botTrophy",
        "sync", "healths", "TR", "TD", "heroID", "skinID", "rewardId", "trophyIndex", "vip", "kind", "data",
        "itemType", "itemIndex", "offerID", "productSku", "skuIndex", "token", "orderId", "action", "receipt", "remainingTimeSec",
    ];

    private readonly Random random = new(seed);

    /// <summary>One frame to send: mostly a well-formed request with spoilt values, sometimes a spoilt frame.</summary>
    public string Next()
    {
        var name = events[random.Next(events.Count)];
        var ack = random.Next(3) == 0 ? random.Next(1, 1000).ToString(CultureInfo.InvariantCulture) : "";
        var arguments = new JsonArray(random.Next(40) == 0 ? Value(0) : name);
        if (random.Next(12) != 0)
        {
            arguments.Add(Payload());
        }

        var frame = "42" + ack + arguments.ToJsonString();
        return random.Next(4) == 0 ? Spoil(frame) : frame;
    }

    private JsonObject Payload()
    {
        var payload = new JsonObject();
        var count = random.Next(0, 6);
        for (var i = 0; i < count; i++)
        {
            payload[Keys[random.Next(Keys.Length)]] = Value(0);
        }

        return payload;
    }

    private JsonNode? Value(int depth)
    {
        switch (random.Next(depth > 2 ? 12 : 15))
        {
            case 0: return null;
            case 1: return random.Next(2) == 0;
            case 2: return random.Next(-3, 40);
            case 3: return long.MaxValue;
            case 4: return long.MinValue;
            case 5: return -1;
            case 6: return 1e308;
            case 7: return double.Epsilon;
            case 8: return "";
            case 9: return new string('x', random.Next(1, 5000));
            case 10: return random.Next(-3, 40).ToString(CultureInfo.InvariantCulture);
            case 11: return "\u0000\ud83d\ude00\u202e" + random.Next().ToString(CultureInfo.InvariantCulture);
            case 12: return new JsonArray([.. Enumerable.Range(0, random.Next(0, 8)).Select(_ => Value(depth + 1))]);
            case 13: return NestedObject(depth + 1);
            default: return new JsonArray([.. Enumerable.Range(0, random.Next(0, 4)).Select(_ => (JsonNode?)random.Next(-2, 50))]);
        }
    }

    private JsonObject NestedObject(int depth)
    {
        var node = new JsonObject();
        for (var i = random.Next(0, 4); i > 0; i--)
        {
            node[Keys[random.Next(Keys.Length)]] = Value(depth);
        }

        return node;
    }

    private string Spoil(string frame)
    {
        var text = new StringBuilder(frame);
        var edits = random.Next(1, 4);
        for (var i = 0; i < edits && text.Length > 0; i++)
        {
            var at = random.Next(text.Length);
            switch (random.Next(6))
            {
                case 0:
                    text.Length = at;
                    break;
                case 1:
                    text.Remove(at, 1);
                    break;
                case 2:
                    text.Insert(at, "{}[]\",:\\0-e"[random.Next(11)]);
                    break;
                case 3:
                    text[at] = (char)random.Next(1, 0x3000);
                    break;
                case 4:
                    text.Insert(at, text.ToString(0, at));
                    break;
                default:
                    text.Insert(at, new string('[', random.Next(1, 200)));
                    break;
            }
        }

        return text.ToString();
    }
}
