using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Content;

/// <summary>
/// Tells a signing-in client where the hosted text tables are and their version tags (their SHA-256),
/// so it downloads a table once per change.
/// </summary>
public sealed class TextTablesSection(ContentCatalogue catalogue) : ILoginSection
{
    private static readonly (string Table, string File)[] Tables =
    [
        ("mainLocalization", "text/Localization.csv"),
        ("heroLocalization", "text/HeroInfos.csv"),
        ("smartHintLocalization", "text/SmartHintsTranslations.csv"),
    ];

    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        var config = new JsonObject();
        foreach (var (table, name) in Tables)
        {
            var file = catalogue.Find(name);
            config[$"{table}FileUrl"] = file is null ? "" : ContentRoutes.Link(request.Link.Host, file);
            config[$"{table}Hash"] = file?.Sha256 ?? "";
        }

        if (answer["gamedata"] is not JsonObject gamedata)
        {
            gamedata = [];
            answer["gamedata"] = gamedata;
        }

        gamedata["LocalizationFileDownloadConfig"] = config;
    }
}
