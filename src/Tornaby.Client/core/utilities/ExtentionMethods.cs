using System.Numerics;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core.Utilities;

public static class ExtentionMethods
{
    /// <summary>Scales a picture's rect down, keeping its proportions, until it fits the limit: width first, then height.</summary>
    public static void BoundImageSize(this Image image, Vector2 sizeLimit)
    {
        var rect = image.Object.Rect;
        var size = rect.SizeDelta;
        if (size.X > sizeLimit.X)
        {
            size *= sizeLimit.X / size.X;
        }

        if (size.Y > sizeLimit.Y)
        {
            size *= sizeLimit.Y / size.Y;
        }

        rect.SizeDelta = size;
    }
}
