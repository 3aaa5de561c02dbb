using Tornaby.Server.Accounts;
using Tornaby.Server.Content;
using Tornaby.Server.Link;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Pages.Updates;

/// <summary>
/// The sign-in answer's "updatePanelData" and "loadingScreenURL" from the content's update notes; the client
/// remembers which panels it has shown, and keeps the picture's link until a sign-in names none.
/// </summary>
public sealed class UpdatesSection : ILoginSection
{
    private readonly UpdateNotes notes;
    private readonly ContentFile? loadingScreen;

    public UpdatesSection(UpdateNotes notes, ContentCatalogue catalogue)
    {
        this.notes = notes;
        loadingScreen = notes.LoadingScreen is { } name
            ? catalogue.Find(name) ?? throw new ServerStartException($"server content Updates: the loading screen {name} is no hosted file")
            : null;
    }

    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) => answer with
    {
        UpdatePanelData = notes.PanelAt(request.Clock.GetUtcNow()),
        LoadingScreenUrl = loadingScreen is null ? null : ContentRoutes.Link(request.Link.Host, loadingScreen),
    };
}
