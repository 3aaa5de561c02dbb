using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Main;

/// <summary>The square navigation buttons of the main page: a picture over a caption on a blue face.</summary>
internal static class MenuTile
{
    public const float Width = 200f;
    public const float Height = 176f;

    /// <summary>The room of the picture above the caption.</summary>
    public const float PictureWidth = 104f;
    public const float PictureHeight = 96f;

    public static SceneObject Build(string name, string art, string key, out KitButton button) => Build(name, art, key, out button, out _);

    /// <summary>
    /// A tile whose picture stands in a slot of its own (<paramref name="picture"/> is the one it starts with): other
    /// pictures put into the slot (<see cref="InSlot"/>) take the same place above the caption, and the caption keeps
    /// its place whichever of them shows, or none.
    /// </summary>
    public static SceneObject Build(string name, string art, string key, out KitButton button, out Image picture)
    {
        var node = Ui.Box(Width, Height).Named(name);
        node.AddComponent<ButtonBody>().Tone = Tone.Blue;
        button = node.AddComponent<KitButton>();
        var first = Ui.Picture(art, PictureWidth, PictureHeight).Fill();
        var content = Ui.Column(
                Ui.Box(PictureWidth, PictureHeight, first).Named("PictureSlot"),
                Ui.Text(out _, Theme.Type.Body, Texts.Get(key)).Fitted(Width - Theme.Space.Gap))
            .Spaced(0)
            .Named("Content");
        content.SetParent(node, worldPositionStays: false);
        content.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = content.Rect;
        picture = first.GetComponent<Image>()!;
        return node;
    }

    /// <summary>Another picture in the slot of <paramref name="picture"/>'s tile, hidden until it is shown.</summary>
    public static SceneObject InSlot(Image picture, string art)
    {
        var other = Ui.Picture(art, PictureWidth, PictureHeight).Fill().Hidden();
        other.SetParent(picture.Object.Parent, worldPositionStays: false);
        return other;
    }
}
