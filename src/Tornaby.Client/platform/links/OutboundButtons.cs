using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The settings' ways out: the edition's website and its support channel.</summary>
public static class OutboundButtons
{
    public static SceneObject Build()
    {
        var website = Ui.Button(Tone.Blue, "KEY_WEBSITE", out var site, 300, icon: IconKind.Globe).Named("Website");
        var support = Ui.Button(Tone.Violet, "KEY_SUPPORT", out var help, 300, icon: IconKind.Support).Named("Support");
        site.AddListener(UrlOpener.OpenWebsite);
        help.AddListener(UrlOpener.OpenSupportURL);
        return Ui.Row(website, support).Spaced(Theme.Space.Gap).Named("OutboundButtons");
    }
}
