using System.Numerics;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tutorial;

// Where the body stands: beside the speaker, or the first free spot kept for it when that covers what the player reads.
public sealed partial class TutDialogue
{
    private void Place(Vector2 screenPoint, Rect? keepClear, IReadOnlyList<Rect>? avoid)
    {
        if (Object.Parent is not { } parent)
        {
            return;
        }

        TutorialOverlay.PlaceAt(parent, screenPoint);
        if (body is null)
        {
            return;
        }

        var scale = TutorialOverlay.ScaleFactor();
        var beside = screenPoint + (new Vector2(facing * (ClearShift(screenPoint, facing, keepClear) + (home.X * scale)), (home.Y - ((full.Y - size.Y) * 0.5f)) * scale));
        Span<Rect> choices = stackalloc Rect[Spots.Length + 1];
        var extent = size * scale;
        choices[0] = Centred(beside, extent);
        for (var i = 0; i < Spots.Length; i++)
        {
            choices[i + 1] = Centred(new Vector2((Screen.Width * 0.5f) + (Spots[i].X * scale), Screen.Height - (Spots[i].Y * scale)), extent);
        }

        // Beside the speaker whenever that is free; once in a spot, it stays there while the spot is free.
        var chosen = Choose(choices, avoid ?? [], spot + 1, Margin * 0.5f * scale);
        spot = chosen - 1;
        var centre = choices[chosen].Center;
        var local = (centre - screenPoint) / scale;
        body.Rect.AnchoredPosition = new Vector2(local.X * facing, local.Y);
        AimTail(local, centre, scale, avoid ?? []);
    }

    private static Rect Centred(Vector2 centre, Vector2 extent) => new(centre.X - (extent.X * 0.5f), centre.Y - (extent.Y * 0.5f), extent.X, extent.Y);

    /// <summary>
    /// Which of the places (the first beside the speaker, then the spots) the body takes: the one it holds
    /// while that one stays free, else the first free one, else the one that covers least.
    /// </summary>
    public static int Choose(ReadOnlySpan<Rect> places, IReadOnlyList<Rect> avoid, int held, float margin)
    {
        if (held >= 0 && held < places.Length && Covered(places[held], avoid, margin) == 0f)
        {
            return held;
        }

        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < places.Length; i++)
        {
            var covered = Covered(places[i], avoid, margin);
            if (covered < least)
            {
                (best, least) = (i, covered);
            }

            if (covered == 0f)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>How much of the place covers what it must keep clear of, or lies off the window.</summary>
    private static float Covered(Rect place, IReadOnlyList<Rect> avoid, float margin)
    {
        var window = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var covered = (place.Width * place.Height) - Overlap(place, window);
        foreach (var rect in avoid)
        {
            covered += Overlap(place, new Rect(rect.X - margin, rect.Y - margin, rect.Width + (margin * 2f), rect.Height + (margin * 2f)));
        }

        // Less than a pixel is rounding, not cover.
        return covered < 1f ? 0f : covered;
    }

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    /// <summary>How far (window pixels) the bubble moves the way it opens so that its body leaves the rect free.</summary>
    public static float ClearShift(Vector2 screenPoint, float facing, Rect? keepClear)
    {
        if (keepClear is not { } clear)
        {
            return 0f;
        }

        var scale = TutorialOverlay.ScaleFactor();
        if (clear.YMax < screenPoint.Y + (Bottom * scale))
        {
            return 0f;
        }

        // The rect's far side as seen from the point, in the bubble's opening direction.
        var far = facing > 0f ? clear.XMax - screenPoint.X : screenPoint.X - clear.XMin;
        return Math.Max(0f, far + ((Margin - NearEdge) * scale));
    }
}
