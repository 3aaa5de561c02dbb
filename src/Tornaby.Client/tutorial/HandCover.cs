using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// Whether a piece the hand would point at can be touched now: a pop-up of its own canvas (an offer, a box) over
/// its middle takes the touch instead, and the hand waits until it is gone rather than point at something the
/// player cannot reach. What the piece's own screen lays over it (a page's tap-anywhere catcher) is no cover.
/// </summary>
public static class HandCover
{
    /// <summary>The piece when nothing but the tutorial's own pieces lies over its middle, else null.</summary>
    public static SceneObject? Uncovered(SceneObject? piece) => piece is null || Covered(piece) ? null : piece;

    public static bool Covered(SceneObject piece)
    {
        if (piece.Transform is not RectTransform rect)
        {
            return false;
        }

        var own = piece.GetComponentInParent<Canvas>()?.RootCanvas;
        foreach (var hit in EventSystem.RaycastAll(ScreenQuery.ScreenRect(rect).Center))
        {
            // The hand and the guide's words lie over everything and are not in the way.
            var canvas = hit.Canvas.RootCanvas;
            if (canvas.Object.Tag == TutorialOverlay.Tag)
            {
                continue;
            }

            return canvas != own && !Within(hit.Object, piece) && !Within(piece, hit.Object);
        }

        return false;
    }

    // Whether node is inner or the same as outer.
    private static bool Within(SceneObject node, SceneObject outer)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == outer)
            {
                return true;
            }
        }

        return false;
    }
}
