using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.GameData;

/// <summary>
/// Puts into the sign-in answer every configuration document whose version the client does not hold;
/// one it holds unchanged stays out, so a second sign-in carries only what changed.
/// </summary>
public sealed class GameDataSection(GameDataCatalogue catalogue) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var gamedata = Members(answer);
        foreach (var name in GameDataVersions.ToSend(catalogue.Versions, Reported(context)))
        {
            gamedata[name] = catalogue.Find(name)!.Copy();
        }
    }

    /// <summary>The "gamedata" object of the answer, made when no section has made it yet.</summary>
    public static JsonObject Members(JsonObject answer)
    {
        if (answer["gamedata"] is JsonObject gamedata)
        {
            return gamedata;
        }

        gamedata = [];
        answer["gamedata"] = gamedata;
        return gamedata;
    }

    // A client reports a version as the JSON value it cached: text as it is, anything else as printed.
    private static Dictionary<string, string> Reported(SignInContext context)
    {
        var reported = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in context.Versions)
        {
            reported[name] = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString()!,
                JsonValueKind.Null or JsonValueKind.Undefined => "",
                _ => value.GetRawText(),
            };
        }

        return reported;
    }
}
