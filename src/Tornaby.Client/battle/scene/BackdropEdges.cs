using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// Carries an arena backdrop's sky up and its ground down past the art, once the backdrop is on stage (a
/// pack's arena may come a frame late): the first background picture found under this object.
/// </summary>
public sealed class BackdropEdges : Behaviour
{
    /// <summary>
    /// How far, as a share of the art's height, each strip reaches in under the art: the art's raster has a soft
    /// rim, which would otherwise show the ink behind it as a line.
    /// </summary>
    public const float Overlap = 0.004f;

    protected override void LateUpdate()
    {
        if (Backdrop(Object) is not { Sprite: { } art } backdrop)
        {
            return;
        }

        var bounds = backdrop.LocalBounds;
        var under = bounds.Height * Overlap;
        Strip(backdrop, new EdgeStrip(art, top: true), new Vector2(bounds.Center.X, bounds.YMax - under));
        Strip(backdrop, new EdgeStrip(art, top: false), new Vector2(bounds.Center.X, bounds.YMin + under));
        Enabled = false;
    }

    private static void Strip(SpriteRenderer backdrop, EdgeStrip strip, Vector2 at)
    {
        var renderer = new SceneObject(strip.Name, backdrop.Object).AddComponent<SpriteRenderer>();
        renderer.Sprite = strip;
        renderer.SortingLayer = backdrop.SortingLayer;
        renderer.SortingOrder = backdrop.SortingOrder - 1;
        renderer.Transform.LocalPosition = at;
    }

    private static SpriteRenderer? Backdrop(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            if (child.GetComponent<SpriteRenderer>() is { SortingLayer: "Background", Sprite: not null and not EdgeStrip } found)
            {
                return found;
            }

            if (Backdrop(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
