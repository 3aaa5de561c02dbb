using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Main;

/// <summary>The square navigation buttons of the main page: a picture over a caption on a blue face.</summary>
internal static class MenuTile
{
    public const float Width = 200f;
    public const float Height = 176f;

    public static SceneObject Build(string name, string art, string key, out KitButton button)
    {
        var node = Ui.Box(Width, Height).Named(name);
        node.AddComponent<ButtonBody>().Tone = Tone.Blue;
        button = node.AddComponent<KitButton>();
        var content = Ui.Column(
                Ui.Picture(art, 104, 96),
                Ui.Text(out _, Theme.Type.Body, Texts.Get(key)).Fitted(Width - Theme.Space.Gap))
            .Spaced(0)
            .Named("Content");
        content.SetParent(node, worldPositionStays: false);
        content.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = content.Rect;
        return node;
    }
}
