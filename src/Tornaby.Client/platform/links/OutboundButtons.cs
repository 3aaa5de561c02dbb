using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Links;

/// <summary>The settings' ways out: the edition's website and its support channel.</summary>
public static class OutboundButtons
{
    public static SceneObject Build()
    {
        var website = Ui.IconButton(IconKind.Globe, Tone.Blue, out var site).Named("Website");
        var support = Ui.IconButton(IconKind.Support, Tone.Violet, out var help).Named("Support");
        site.AddListener(UrlOpener.OpenWebsite);
        help.AddListener(UrlOpener.OpenSupportURL);
        var websiteCell = Cell(website, "KEY_WEBSITE");

        // Two editions name no website: their players get no button that opens nothing.
        websiteCell.SetActive(UrlOpener.WebsiteFor(Constants.store, Constants.language) is not null);
        return Ui.Row(websiteCell, Cell(support, "KEY_SUPPORT")).Spaced(Theme.Space.Gap).Named("OutboundButtons");
    }

    private static SceneObject Cell(SceneObject button, string key) =>
        Ui.Column(Ui.Text(out _, Theme.Type.Small, Texts.Get(key)).Fitted(200), button).Spaced(Theme.Space.Tight);
}
