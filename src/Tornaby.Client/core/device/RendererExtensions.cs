/*
 * Turns an element's corners into screen pixels and answers visibility questions from them.
 * ScreenCorners does the conversion; the corner count serves the full and partial tests, while
 * Heights reduces the corners to mean, lowest and highest Y for the two vertical tests. No result
 * is kept, so each call works from the element and screen size of that moment.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Core.Device;

/// <summary>Whether an interface element shows on the screen, from its four corners in screen pixels.</summary>
public static class RendererExtensions
{
    public static int CountCornersVisibleFrom(this RectTransform r)
    {
        var count = 0;
        foreach (var corner in ScreenCorners(r))
        {
            // The range is half open: on a screen 1920 wide, X = 0 counts and X = 1920 does not.
            if (corner.X >= 0 && corner.X < Screen.Width && corner.Y >= 0 && corner.Y < Screen.Height)
            {
                count++;
            }
        }

        return count;
    }

    public static bool IsFullyVisibleFrom(this RectTransform r) => r.CountCornersVisibleFrom() == 4;

    public static bool IsVisibleFrom(this RectTransform r) => r.CountCornersVisibleFrom() > 0;

    /// <summary>Overlaps the screen vertically, with 5 % of half the screen height to spare.</summary>
    public static bool IsItInScreen(this RectTransform r)
    {
        var (mean, lowest, highest) = Heights(r);
        var half = Screen.Height / 2f;
        // Compares the distance between centres with the sum of half heights. With a height of
        // 1000 and an element 100 tall, the mean must lie within 50 + 525 = 575 of 500, so the
        // element passes until it is 25 pixels beyond an edge.
        return MathF.Abs(mean - half) < ((highest - lowest) / 2f) + (half * 1.05f);
    }

    /// <summary>The horizontal line at that fraction of the screen height crosses the element (edges excluded).</summary>
    public static bool IsInHeight(this RectTransform r, float heightRelation)
    {
        var (_, lowest, highest) = Heights(r);
        var line = Screen.Height * heightRelation;
        return lowest < line && line < highest;
    }

    private static (float Mean, float Lowest, float Highest) Heights(RectTransform r)
    {
        var corners = ScreenCorners(r);
        float sum = 0f, lowest = float.MaxValue, highest = float.MinValue;
        foreach (var corner in corners)
        {
            sum += corner.Y;
            lowest = MathF.Min(lowest, corner.Y);
            highest = MathF.Max(highest, corner.Y);
        }

        return (sum / corners.Length, lowest, highest);
    }

    private static Vector2[] ScreenCorners(RectTransform r)
    {
        var corners = r.GetWorldCorners();
        var canvas = r.Object.GetComponentInParent<Canvas>();
        // Without a parent canvas the world corners are taken as screen pixels unchanged.
        if (canvas is not null)
        {
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = canvas.WorldToScreen(corners[i]);
            }
        }

        return corners;
    }
}
