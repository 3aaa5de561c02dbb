using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.Content;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.GameData;

/// <summary>
/// Puts into the sign-in answer every configuration document whose version the client does not hold;
/// one it holds unchanged stays out, so a second sign-in carries only what changed. The league's document names
/// the kind of the season running, so a client meets each season's kind as its turn comes.
/// </summary>
public sealed class GameDataSection(GameDataCatalogue catalogue, ContentCatalogue content) : ILoginSection
{
    private readonly EventLeague.LeagueDesign league = new(catalogue);

    /// <summary>
    /// The catalogue documents the client lacks, each a copy of the file as shipped with the links to this host
    /// filled in: content replayed as it is stored, so carried as trees.
    /// </summary>
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        var host = request.Link.Host;
        var kind = league.KindAt(request.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0);
        var versions = HostedVersions(host, kind);
        foreach (var name in GameDataVersions.ToSend(versions, Reported(context)))
        {
            var document = catalogue.Find(name)!.Copy();
            if (name == ArenaDownloads)
            {
                HostPacks(document["arenas"] as JsonArray, host);
            }

            if (name == SkinCatalogue)
            {
                HostPacks(document["skins"] as JsonArray, host);
            }

            if (name == ChestSprites)
            {
                HostPacks(document["chests"] as JsonArray, host);
            }

            if (name == League)
            {
                // The league's document names the kind of the season running now.
                document["eventLeagueType"] = kind;
            }

            if (name == League && document["customizationSettings"] is JsonObject look)
            {
                HostPack(look, "assetBundleInfo", host);
                HostPack(look, "customArenaAssetBundleInfo", host);
            }

            // Replacing the member keeps the version last, where the client reads it.
            document[VersionMember] = versions[name];
            answer = answer.WithGameData(name, document);
        }

        return answer;
    }

    private const string ArenaDownloads = "ArenaDownloadInfo";
    private const string SkinCatalogue = "SkinInfo";
    private const string ChestSprites = "ChestSpriteDownloadInfo";
    private const string League = "EventLeagueConfig";
    private const string VersionMember = "lastModified";

    /// <summary>
    /// The versions as this host serves them. The pack documents carry this host's address in their links, so
    /// their version names the host too: a client that kept them from another address (a server that moved, or a
    /// game's own server on a new port) gets them again instead of fetching from a dead link.
    /// </summary>
    private Dictionary<string, string> HostedVersions(string host, int leagueKind)
    {
        var versions = new Dictionary<string, string>(catalogue.Versions, StringComparer.Ordinal);
        foreach (var name in (string[])[ArenaDownloads, SkinCatalogue, ChestSprites, League])
        {
            if (versions.TryGetValue(name, out var version))
            {
                versions[name] = $"{version}@{host}";
            }
        }

        // A season of another kind than the document's own is another document to a client that kept the first.
        if (leagueKind != league.BaseKind && versions.TryGetValue(League, out var named))
        {
            versions[League] = $"{named}#kind{leagueKind.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        }

        return versions;
    }

    // The arena, skin and chest-art packs are named by their content file; the client needs the whole address on this host.
    // A pack this server does not host is left out, so the client keeps what it has.
    private void HostPacks(JsonArray? arenas, string host)
    {
        if (arenas is null)
        {
            return;
        }

        for (var i = arenas.Count - 1; i >= 0; i--)
        {
            var links = arenas[i]?["links"] as JsonArray;
            var hosted = links?.Select(link => link?.GetValue<string>() is { } name ? content.Find(name) : null).FirstOrDefault(file => file is not null);
            if (hosted is null)
            {
                arenas.RemoveAt(i);
                continue;
            }

            arenas[i]!["links"] = new JsonArray(ContentRoutes.Link(host, hosted));
        }
    }

    // The league names its pack in one member; one this server does not host is left out.
    private void HostPack(JsonObject owner, string member, string host)
    {
        if (owner[member] is JsonObject info)
        {
            var list = new JsonArray(info.DeepClone());
            HostPacks(list, host);
            owner[member] = list.Count > 0 ? list[0]!.DeepClone() : null;
        }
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
