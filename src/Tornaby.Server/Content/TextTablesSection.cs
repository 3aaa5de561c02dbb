using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Content;

/// <summary>
/// Tells a signing-in client where the hosted text tables are and their version tags (their SHA-256),
/// so it downloads a table once per change.
/// </summary>
public sealed class TextTablesSection(ContentCatalogue catalogue) : ILoginSection
{
    private const string MainTable = "text/Localization.csv";
    private const string HeroTable = "text/HeroInfos.csv";
    private const string HintTable = "text/SmartHintsTranslations.csv";

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer)
    {
        (string Url, string Hash) Link(string name) =>
            catalogue.Find(name) is { } file ? (ContentRoutes.Link(request.Link.Host, file), file.Sha256) : ("", "");

        var (main, hero, hint) = (Link(MainTable), Link(HeroTable), Link(HintTable));
        return answer.WithGameData("LocalizationFileDownloadConfig", new TextTableLinks(main.Url, main.Hash, hero.Url, hero.Hash, hint.Url, hint.Hash));
    }
}
