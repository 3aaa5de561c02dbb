using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Keeps the whole interface tree under its object (a card of a list) as one picture on the graphics card while
/// nothing under it changes, drawn as one image at whole window pixels, pixel for pixel what the tree would draw.
/// While anything under it changes (a label, a sprite, a colour, a piece shown or hidden or moving), or a graphic
/// under it cannot tell its look, the tree is drawn live as before. The object's own scale, place and fade are not
/// part of the picture: they go on the image's drawing, so a card popping in is one image growing and fading.
/// Only on a window drawing on the graphics card; one picture is made a frame at most.
/// </summary>
public sealed class HeldTree : Behaviour
{
    /// <summary>Frames a look must stay the same before it is kept.</summary>
    public const int StableFrames = 3;

    /// <summary>Frames a tree may go undrawn (scrolled away, hidden) before its picture goes.</summary>
    public const int IdleFrames = 120;

    /// <summary>Largest side kept, in pixels; a larger tree draws itself.</summary>
    public const int MaxSide = 2048;

    /// <summary>
    /// Bytes all kept trees may hold on the graphics card together, spare surfaces too, well within the graphics
    /// cache; past it a tree draws itself.
    /// </summary>
    public const long BudgetBytes = 24L * 1024 * 1024;

    private const int SpareSurfaces = 2;

    private static readonly List<HeldTree> Holding = [];
    private static readonly List<(SKSurface Surface, IntPtr Card)> Spare = [];

    private readonly List<SceneObject> pieces = [];
    private SKSurface? surface;
    private SKImage? image;
    private IntPtr madeOn;
    private Key kept;
    private Key keptBefore;
    private Key seen;
    private long seenSince;
    private long keptSince;
    private bool stepped;

    /// <summary>Pictures made so far, for tests and the bench.</summary>
    public static long Made { get; private set; }

    /// <summary>Times a tree in sight was drawn as its kept picture, and times it drew itself; for tests and the bench.</summary>
    public static long Shown { get; private set; }

    /// <inheritdoc cref="Shown"/>
    public static long Missed { get; private set; }

    /// <summary>Bytes of the pictures kept now.</summary>
    public static long KeptBytes { get; private set; }

    /// <summary>The frame the last picture was made in: one a frame.</summary>
    internal static long MadeFrame { get; private set; } = -1;

    /// <summary>Whether a picture is kept now, for tests.</summary>
    public bool IsHeld => image is not null;

    internal SKImage? Image => image;

    /// <summary>Where the picture's top left pixel lies from the whole pixel at or before the tree's origin.</summary>
    internal (int X, int Y) Origin { get; private set; }

    internal long DrawnFrame { get; set; }

    private long Bytes => image is null ? 0 : (long)image.Width * image.Height * 4;

    /// <summary>Lets go the pictures of trees not drawn lately; the pipeline calls it once a frame.</summary>
    internal static void Sweep()
    {
        for (var i = Holding.Count - 1; i >= 0; i--)
        {
            if (Time.FrameCount - Holding[i].DrawnFrame > IdleFrames)
            {
                Holding[i].Forget();
            }
        }
    }

    /// <summary>Whether the picture kept is the one for this look on this graphics card.</summary>
    internal bool Shows(Key key, IntPtr card) => image is not null && key == kept && madeOn == card;

    /// <summary>
    /// Whether a picture is to be made for the look now: once it stood still <see cref="StableFrames"/>, or at once
    /// when a look that was kept a while changed in one step (a countdown's second), not while it keeps changing.
    /// A look going back in one step to the one kept before it (a card the pointer passed over) is a step too, however
    /// short the look between: such a flicker would otherwise draw the whole tree live for frames. A step not made in
    /// its frame (another tree's picture was made in it) is made in the next.
    /// </summary>
    internal bool Ready(Key key)
    {
        var now = Time.FrameCount;
        if (key != seen)
        {
            stepped = image is not null && kept == seen && (now - keptSince >= StableFrames || key == keptBefore);
            seen = key;
            seenSince = now;
            return stepped;
        }

        return stepped || now - seenSince >= StableFrames;
    }

    /// <summary>
    /// Whether a look found on a tree waiting unseen, looked at now and then, was found the last time too, long
    /// enough ago to count as standing still; a look that changes between two looks is not.
    /// </summary>
    internal bool Still(Key key)
    {
        var now = Time.FrameCount;
        if (key != seen)
        {
            seen = key;
            seenSince = now;
            stepped = false;
            return false;
        }

        return now - seenSince >= StableFrames;
    }

    /// <summary>The surface to draw the picture on, cleared: the tree's own or a spare one of that size when it has one.</summary>
    internal SKCanvas? Begin(GRContext card, int width, int height)
    {
        var handle = card.Handle;
        KeptBytes -= Bytes;
        image?.Dispose();
        image = null;
        if (surface is not null && (madeOn != handle || surface.Canvas.DeviceClipBounds.Width != width || surface.Canvas.DeviceClipBounds.Height != height))
        {
            Release(surface, madeOn);
            surface = null;
        }

        if (surface is null)
        {
            var at = Spare.FindIndex(s => s.Card == handle && s.Surface.Canvas.DeviceClipBounds.Width == width && s.Surface.Canvas.DeviceClipBounds.Height == height);
            if (at >= 0)
            {
                surface = Spare[at].Surface;
                SpareBytes -= BytesOf(surface);
                Spare.RemoveAt(at);
            }
            else
            {
                surface = SKSurface.Create(card, true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            }
        }

        if (surface is null)
        {
            Forget();
            return null;
        }

        madeOn = handle;
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>Keeps what was drawn on the surface as the picture of the look.</summary>
    internal void Keep(Key key, (int X, int Y) origin)
    {
        SurfaceKey = key;
        if (key != kept)
        {
            keptBefore = kept;
        }

        image = surface!.Snapshot();
        KeptBytes += Bytes;
        kept = key;
        seen = key;
        stepped = false;
        keptSince = Time.FrameCount;
        Origin = origin;
        MadeFrame = Time.FrameCount;
        Made++;
        if (!Holding.Contains(this))
        {
            Holding.Add(this);
        }
    }

    internal static void CountShown() => Shown++;

    internal static void CountMissed() => Missed++;

    /// <summary>
    /// Folds everything under the object that changes its pixels into one number, the object's own place, scale
    /// and fade left out, and the pieces drawn over the picture left out and listed; false when something under it
    /// cannot tell its look, or draws on its own (a renderer).
    /// </summary>
    internal bool Sign(ref LookHash look)
    {
        pieces.Clear();
        Looks.Clear();
        return Sign(Object, ref look, true, true, PiecesKept ? null : pieces, Looks);
    }

    /// <summary>Each object's own look (not its children's), as the last look found them: what changed since the picture.</summary>
    internal Dictionary<long, (SceneObject Node, long Look)> Looks { get; } = [];

    /// <summary>Each object's own look and where its tree reached, in picture pixels, when the picture was last drawn.</summary>
    internal Dictionary<long, (long Look, SKRect Box)> Drawn { get; } = [];

    /// <summary>The key the surface's pixels were last drawn for, kept while the picture is let go to be drawn again.</summary>
    internal Key SurfaceKey { get; private set; }

    /// <summary>The surface's size, or none.</summary>
    internal SKSizeI SurfaceSize => surface is null ? SKSizeI.Empty : new SKSizeI(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);

    internal IntPtr SurfaceCard => surface is null ? IntPtr.Zero : madeOn;

    /// <summary>
    /// The surface with its pixels kept, the picture let go, and only <paramref name="region"/> cleared and clipped to:
    /// for drawing again the part of the picture that changed.
    /// </summary>
    internal SKCanvas BeginPart(SKRectI region)
    {
        KeptBytes -= Bytes;
        image?.Dispose();
        image = null;
        var canvas = surface!.Canvas;
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(region.Left, region.Top, region.Width, region.Height), SKClipOperation.Intersect, antialias: false);
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>Whether the pieces are kept in the picture: one was found where what is drawn after it reaches.</summary>
    internal bool PiecesKept { get; set; }

    /// <summary>Pieces drawn live over the picture, as the last look found them.</summary>
    internal List<SceneObject> Pieces => pieces;

    /// <summary>Where, in picture pixels, what the tree draws after each piece reaches; kept with the picture.</summary>
    internal List<(int Piece, SKRect Box)> After { get; } = [];

    // A piece may be drawn over only where nothing between the tree and it clips, fades or snaps it (plain).
    private static bool Sign(SceneObject node, ref LookHash look, bool root, bool plain, List<SceneObject>? over, Dictionary<long, (SceneObject, long)>? looks)
    {
        var whole = look;
        look = new LookHash();
        if (!SignOwn(node, ref look, root, plain, out var plainUnder))
        {
            return false;
        }

        looks?.Add(node.Id, (node, look.Value));
        whole.Add(look.Value);
        look = whole;
        var children = node.Children;
        look.Add(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var active = child.ActiveInHierarchy;
            if (over is not null && plainUnder && child.GetComponent<DrawnOver>() is { Enabled: true })
            {
                // Not in the picture: drawn over it while it is shown.
                if (active)
                {
                    over.Add(child);
                }

                continue;
            }

            look.Add(active);
            if (!active)
            {
                looks?.Add(child.Id, (child, 0L));
            }
            else if (!Sign(child, ref look, false, plainUnder, over, looks))
            {
                return false;
            }
        }

        return true;
    }

    // The object's own part of the look: its place and size, and its components'.
    private static bool SignOwn(SceneObject node, ref LookHash look, bool root, bool plain, out bool plainUnder)
    {
        var transform = node.Transform;
        if (!root)
        {
            look.AddNear(transform.LocalPosition);
            look.AddNear(transform.LocalRotation);
            look.AddNear(transform.LocalScale);
        }

        if (transform is RectTransform rect)
        {
            var local = rect.LocalRect;
            look.AddNear(local.Min);
            look.AddNear(local.Size);
        }

        var components = node.ComponentList;
        look.Add(components.Count);
        plainUnder = plain;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour)
            {
                continue;
            }

            // Only what draws, or changes how what is under it draws, tells; the tree's own canvas is switched on
            // whenever it is drawn at all.
            var on = behaviour.IsActiveAndEnabled;
            switch (behaviour)
            {
                case Graphic or CanvasGroup or Mask or SteadyRaster or PixelSnap or Renderer:
                case Canvas when !root:
                    look.Add(on);
                    break;
            }

            if (on && !root && behaviour is CanvasGroup or Mask or SteadyRaster or PixelSnap or Canvas)
            {
                plainUnder = false;
            }

            switch (behaviour)
            {
                case Renderer when on:
                    return false;
                case Graphic graphic when on:
                    if (graphic.Look is not { } own)
                    {
                        return false;
                    }

                    look.Add(own);
                    look.Add(graphic.Color);
                    look.Add(graphic.TintColor);
                    look.Add(graphic.Grey);
                    break;
                case CanvasGroup group when on:
                    // One that ignores the groups above it would not take the picture's fade.
                    if (group.IgnoreParentGroups && !root)
                    {
                        return false;
                    }

                    look.Add(root ? 1f : group.Alpha);
                    break;
                case Mask mask:
                    look.Add(mask.ShowGraphic);
                    break;
                case SteadyRaster steady:
                    look.Add(steady.Rest);
                    break;
                case PixelSnap when on && !root:
                    // It moves what is under it by where the tree stands to a share of a pixel finer than the key's.
                    return false;
                case Canvas canvas:
                    look.Add(canvas.OverrideSorting);
                    break;
            }
        }

        return true;
    }

    protected override void OnDisable() => Forget();

    protected override void OnDestroy() => Forget();

    /// <summary>Bytes of the spare surfaces kept for reuse.</summary>
    internal static long SpareBytes { get; private set; }

    /// <summary>Bytes on the graphics card the kept trees hold and the graphics library may not let go: pictures and spares.</summary>
    public static long HeldBytes => KeptBytes + SpareBytes;

    /// <summary>Lets the spare surfaces go, to make room within the budget.</summary>
    internal static void DropSpares()
    {
        foreach (var (spare, _) in Spare)
        {
            spare.Dispose();
        }

        Spare.Clear();
        SpareBytes = 0;
    }

    private static long BytesOf(SKSurface surface) => (long)surface.Canvas.DeviceClipBounds.Width * surface.Canvas.DeviceClipBounds.Height * 4;

    private static void Release(SKSurface spare, IntPtr card)
    {
        if (Spare.Count < SpareSurfaces && KeptBytes + SpareBytes + BytesOf(spare) <= BudgetBytes)
        {
            Spare.Add((spare, card));
            SpareBytes += BytesOf(spare);
        }
        else
        {
            spare.Dispose();
        }
    }

    private void Forget()
    {
        KeptBytes -= Bytes;
        image?.Dispose();
        image = null;
        if (surface is not null)
        {
            Release(surface, madeOn);
            surface = null;
        }

        seen = default;
        stepped = false;
        PiecesKept = false;
        Drawn.Clear();
        Holding.Remove(this);
    }

    /// <summary>What a picture is kept for: the tree's look, and the scale and share of a pixel it is drawn at.</summary>
    internal readonly record struct Key(long Look, int ScaleX, int ScaleY, int ShareX, int ShareY, int Hold);
}
