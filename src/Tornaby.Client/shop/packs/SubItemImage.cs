using System.Numerics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Packs;

/// <summary>
/// How the small views of an offer's contents size their picture: with the size controlled, the picture takes its
/// own size, scaled down to fit the limit; otherwise it keeps its proportions inside its frame.
/// </summary>
public static class SubItemImage
{
    public static void Set(Image image, Sprite? sprite, bool controlSize, Vector2 maxImageSize)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        if (controlSize && sprite is not null)
        {
            image.Object.Rect.SizeDelta = sprite.Size;
            image.BoundImageSize(maxImageSize);
        }
    }
}
