using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>
/// The gradient behind a skin in its card or pop-up, from the catalogue's colour texts (a text that is no colour
/// keeps the one before), and over it the skin's stage picture from its link once that has arrived.
/// </summary>
public sealed class SkinBackdrop : Behaviour
{
    public GradientFill Fill { get; set; } = null!;

    /// <summary>The stage picture, hidden until it has arrived.</summary>
    public Image Picture { get; set; } = null!;

    /// <summary>The link whose picture was asked for last; a later ask wins.</summary>
    public string Link { get; private set; } = "";

    /// <summary>Asks for the picture of <paramref name="link"/>; <paramref name="arrived"/> runs once it is on show. No link keeps the gradient alone.</summary>
    public void ShowPicture(string link, Action? arrived = null)
    {
        Link = link ?? "";
        Picture.Object.SetActive(false);
        if (Link.Length == 0)
        {
            return;
        }

        var asked = Link;
        Core.Packs.LoadSpriteFromURL.Instance.LoadSprite(Promo.RemotePicture.Resolve(asked), sprite =>
        {
            if (!this.Exists() || sprite is null || asked != Link)
            {
                return;
            }

            Picture.Sprite = sprite;
            Picture.Object.SetActive(true);
            arrived?.Invoke();
        });
    }

    public static SkinBackdrop Add(SceneObject node, Axis direction)
    {
        var image = node.AddComponent<Image>();
        image.Color = Color.White;
        image.RaycastTarget = false;
        var fill = node.AddComponent<GradientFill>();
        (fill.From, fill.To, fill.Direction) = (Color.Hex("#3b2a6a"), Color.Hex("#1f1428"), direction);
        var picture = Ui.Box(0, 0).Named("SkinBackdropPicture").Fill();
        var shown = picture.AddComponent<Image>();
        (shown.RaycastTarget, shown.PreserveAspect) = (false, false);
        picture.SetParent(node, worldPositionStays: false);
        picture.SetAsFirstSibling();
        picture.SetActive(false);
        var backdrop = node.AddComponent<SkinBackdrop>();
        (backdrop.Fill, backdrop.Picture) = (fill, shown);
        return backdrop;
    }

    public void SetColors(string? first, string? second)
    {
        if (Color.TryParseHtml(first, out var from))
        {
            Fill.From = from;
        }

        if (Color.TryParseHtml(second, out var to))
        {
            Fill.To = to;
        }
    }
}
