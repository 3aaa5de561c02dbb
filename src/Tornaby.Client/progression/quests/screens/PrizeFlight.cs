/*
 * Animates a fixed set of icons along a curve from a prize to the top bar. Build makes the hidden
 * pieces once, and Fly reuses them, setting their icon and starting one FlyOne routine for each.
 * Flying rises as a routine begins and falls as it ends, so it is zero when no flight is under
 * way.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>Coins or gems fly from a prize to their chip on the top bar, which counts up as they land.</summary>
public sealed class PrizeFlight : Behaviour
{
    public const int Pieces = 6;
    public const float Seconds = 0.9f;

    private readonly List<SceneObject> pieces = [];

    public int Flying { get; private set; }

    public static PrizeFlight Build(SceneObject parent)
    {
        var node = Ui.Box(0, 0).Fill().Named("PrizeFlight");
        node.SetParent(parent, worldPositionStays: false);
        var flight = node.AddComponent<PrizeFlight>();
        for (var i = 0; i < Pieces; i++)
        {
            var piece = Ui.Icon(IconKind.Coin, 64).Pin(Spot.BottomLeft).Hidden();
            piece.SetParent(node, worldPositionStays: false);
            flight.pieces.Add(piece);
        }

        return flight;
    }

    /// <summary>Sends the pieces from a world point to the top bar's gold or gem chip.</summary>
    public void Fly(bool gem, Vector2 from)
    {
        // Without a top bar there is no target, so nothing flies.
        if (World.FindFirst<UpFrameManager>() is not { } bar)
        {
            return;
        }

        var target = (gem ? bar.gemImage : bar.goldImage).Rect.WorldRect.Center;
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].GetComponent<IconGraphic>()!.Kind = gem ? IconKind.Gem : IconKind.Coin;
            // Each piece leaves 0.07 seconds after the one before: the sixth waits 0.35 and lands
            // at about 1.25 seconds.
            StartRoutine(FlyOne(pieces[i], from, target, i * 0.07f));
        }
    }

    private IEnumerator FlyOne(SceneObject piece, Vector2 from, Vector2 to, float delay)
    {
        // Counted before the delay, so a piece still waiting to leave is already in Flying.
        Flying++;
        yield return Wait.Seconds(delay);
        piece.SetActive(true);
        var rect = piece.Rect;
        // The pieces are children of this node, so both world points are turned into its local
        // space before they set LocalPosition.
        var start = Object.Rect.InverseTransformPoint(from);
        var end = Object.Rect.InverseTransformPoint(to);
        var bend = ((start + end) / 2) + new Vector2(-160, 120);
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            var k = t / Seconds;
            // Blending two blends gives a quadratic curve: halfway, the piece is at a quarter
            // start, half bend and a quarter end, so it leans towards bend without reaching it.
            var a = Vector2.Lerp(start, bend, k);
            var b = Vector2.Lerp(bend, end, k);
            rect.LocalPosition = Vector2.Lerp(a, b, k);
            yield return Wait.Frame;
        }

        piece.SetActive(false);
        Flying--;
    }
}
