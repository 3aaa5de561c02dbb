using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// A puppet inside an interface rect: scaled so its rest height fills <see cref="HeightFill"/> of the
/// rect (or by a fixed <see cref="FixedScale"/>), feet down and centred, drawn in tree order with the
/// canvas and faded whole by alpha groups. <see cref="Clip"/> keeps it inside the rect, which stands in
/// for a rendered preview panel.
/// </summary>
public sealed class UIFigure : Behaviour
{
    private bool flip;

    public Puppet? Puppet { get; private set; }

    public float HeightFill { get; set; } = 0.95f;

    /// <summary>Canvas units per world unit instead of fitting (44 in hero lists).</summary>
    public float? FixedScale { get; set; }

    /// <summary>Faces left.</summary>
    public bool Flip
    {
        get => flip;
        set
        {
            flip = value;
            Fit();
        }
    }

    /// <summary>Clips the figure to the rect.</summary>
    public bool Clip
    {
        get => GetComponent<Mask>() is { Enabled: true };
        set
        {
            var mask = GetComponent<Mask>();
            if (mask is null && value)
            {
                mask = Object.AddComponent<Mask>();
            }

            if (mask is not null)
            {
                mask.Enabled = value;
            }
        }
    }

    /// <summary>Builds a figure from the art and shows it, replacing the one shown before.</summary>
    public Puppet Show(SvgArt art) => Attach(Puppet.Create(art, Object));

    public Puppet? Show(string artName) => SpriteLibrary.Art(artName) is { } art ? Show(art) : null;

    /// <summary>Shows an existing (pooled) figure here.</summary>
    public Puppet Attach(Puppet puppet)
    {
        if (Puppet is { IsDestroyed: false } old && old != puppet)
        {
            old.Object.Destroy();
        }

        Puppet = puppet;
        puppet.Object.SetParent(Object, worldPositionStays: false);
        puppet.DrawAsOne = true;
        Fit();
        return puppet;
    }

    /// <summary>Lets go of the figure (to return it to a pool) without destroying it.</summary>
    public Puppet? Detach()
    {
        var puppet = Puppet;
        Puppet = null;
        if (puppet is { IsDestroyed: false })
        {
            puppet.DrawAsOne = false;
            puppet.Object.SetParent(null, worldPositionStays: false);
        }

        return puppet;
    }

    /// <summary>Whether a screen point (pixels, y up) falls on the painted figure.</summary>
    public bool HitTest(Vector2 screenPoint)
    {
        if (Puppet is not { IsDestroyed: false } puppet)
        {
            return false;
        }

        var canvas = GetComponentInParent<Canvas>();
        var world = canvas is null ? screenPoint : canvas.ScreenToWorld(screenPoint);
        return (!Clip || Rect.LocalRect.Contains(Rect.InverseTransformPoint(world))) && puppet.HitTest(world);
    }

    protected internal override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Puppet is not { IsDestroyed: false } puppet || Object.Transform is not RectTransform rect)
        {
            return;
        }

        var area = rect.LocalRect;
        var size = puppet.BoundarySize;
        var scale = FixedScale ?? (size.Y > 0f ? area.Height * HeightFill / size.Y : 1f);
        puppet.Scale = scale;
        puppet.FacingLeft = flip;
        var middle = (puppet.BoundaryMin.X + puppet.BoundaryMax.X) / 2f * scale * (flip ? -1f : 1f);
        var margin = area.Height * (1f - HeightFill) / 2f;
        puppet.Transform.LocalPosition = new Vector2(area.Center.X - middle, area.YMin + margin - (puppet.BoundaryMin.Y * scale));
    }
}
