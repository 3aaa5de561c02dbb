using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// A cut-out figure built from one SVG (see <see cref="PuppetBuilder"/> for its tree). Facing right,
/// feet at the origin; <see cref="FacingLeft"/> mirrors it by a negative x scale. Tint, alpha and flash
/// apply to the whole figure, props added under it included (tint spares "NoColorChange" objects).
/// </summary>
public sealed class Puppet : Behaviour
{
    public const string BodyName = "Body";
    public const string JointSuffix = "Joint";

    private static readonly List<Puppet> Live = [];

    // Clips flash and fade figures every frame; plain delegates spare the reflective path its boxing.
    static Puppet()
    {
        ClipBindings.Register<Puppet>(nameof(Flash), static p => p.Flash, static (p, v) => p.Flash = v);
        ClipBindings.Register<Puppet>(nameof(Alpha), static p => p.Alpha, static (p, v) => p.Alpha = v);
    }

    private readonly List<Renderer> renderers = [];
    private readonly Dictionary<string, SceneObject> slots = new(StringComparer.Ordinal);
    private List<SpriteRenderer> parts = [];
    private float scale = 1f;
    private bool facingLeft;
    private Color tint = Color.White;
    private float alpha = 1f;
    private bool drawAsOne;
    private PuppetDrawing? drawing;
    private float flash;
    private string sortingLayer = "Character0";
    private int sortingOrder;

    public SvgArt? Art { get; private set; }

    /// <summary>The animated root of the parts, at the feet.</summary>
    public SceneObject Body { get; private set; } = null!;

    /// <summary>The part renderers, back to front.</summary>
    public IReadOnlyList<SpriteRenderer> Parts => parts;

    /// <summary>The figure's bounds at rest in its own space (world units, y up, before its scale).</summary>
    public Vector2 BoundaryMin { get; private set; }

    public Vector2 BoundaryMax { get; private set; }

    public Vector2 BoundarySize => BoundaryMax - BoundaryMin;

    /// <summary>Uniform size; battles draw heroes at 0.9.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            scale = value;
            ApplyScale();
        }
    }

    /// <summary>Mirrors the figure (the opponent's side) by a negative x scale.</summary>
    public bool FacingLeft
    {
        get => facingLeft;
        set
        {
            facingLeft = value;
            ApplyScale();
        }
    }

    public Color Tint
    {
        get => tint;
        set
        {
            tint = value;
            ApplyColour();
        }
    }

    /// <summary>Fades the whole figure as one picture, exempt objects included.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            if (drawing is not null)
            {
                drawing.Alpha = Math.Clamp(value, 0f, 1f);
                UpdateGrouping();
            }
        }
    }

    /// <summary>
    /// Draws the figure as one picture even at full alpha; figures inside an interface do, so that
    /// alpha groups fade them whole.
    /// </summary>
    public bool DrawAsOne
    {
        get => drawAsOne;
        set
        {
            drawAsOne = value;
            UpdateGrouping();
        }
    }

    /// <summary>Blends every sprite of the figure towards white (or its flash colour): 0..1.</summary>
    public float Flash
    {
        get => flash;
        set
        {
            flash = value;
            CollectRenderers();
            foreach (var renderer in renderers)
            {
                if (renderer is SpriteRenderer sprite)
                {
                    sprite.Flash = value;
                }
            }
        }
    }

    /// <summary>The layer of every renderer of the figure but its shadow.</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            FigureLook.SetSortingLayer(Object, value);
        }
    }

    /// <summary>The order of the back-most part; the others follow in steps of ten.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            var delta = value - sortingOrder;
            sortingOrder = value;
            CollectRenderers();
            foreach (var renderer in renderers)
            {
                if (!renderer.CompareTag(FigureLook.ShadowTag))
                {
                    renderer.SortingOrder += delta;
                }
            }
        }
    }

    /// <summary>The figure's bounds at rest in world space.</summary>
    public Maths.Rect WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var a = Vector2.Transform(BoundaryMin, m);
            var b = Vector2.Transform(BoundaryMax, m);
            return Maths.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>Builds a figure from a parsed SVG whose pivot groups are its parts.</summary>
    public static Puppet Create(SvgArt art, SceneObject? parent = null, string? name = null) =>
        PuppetBuilder.Build(art, parent, name ?? art.Name);

    /// <summary>Builds a figure from the art folder; null (and a fault) when the picture is missing.</summary>
    public static Puppet? Create(string artName, SceneObject? parent = null) =>
        SpriteLibrary.Art(artName) is { } art ? Create(art, parent) : null;

    /// <summary>A part by id ("head"), or null.</summary>
    public SceneObject? Part(string id)
    {
        foreach (var renderer in parts)
        {
            if (renderer.Object.Name == id)
            {
                return renderer.Object;
            }
        }

        return null;
    }

    /// <summary>An anchor ("HitSlot", see <see cref="PuppetSlots"/>); falls back to the body.</summary>
    public SceneObject Slot(string name) => slots.TryGetValue(name, out var slot) ? slot : Body;

    /// <summary>Whether a world point falls on the painted figure, whatever its alpha (dead figures too).</summary>
    public bool HitTest(Vector2 world) => Contains(world);

    /// <summary>The front-most figure under a world point, if any.</summary>
    public static Puppet? FindAt(Vector2 world, bool includeInactive = false)
    {
        Puppet? best = null;
        foreach (var puppet in Live)
        {
            if ((!includeInactive && !puppet.Object.ActiveInHierarchy) || !puppet.HitTest(world))
            {
                continue;
            }

            if (best is null || Front(puppet, best))
            {
                best = puppet;
            }
        }

        return best;
    }

    internal void Init(SvgArt art, SceneObject body, List<SpriteRenderer> renderers, Vector2 min, Vector2 max)
    {
        Art = art;
        Body = body;
        parts = renderers;
        BoundaryMin = min;
        BoundaryMax = max;
        drawing = Object.AddComponent<PuppetDrawing>();
        drawing.Enabled = false;
        SortingLayer = sortingLayer;
    }

    internal void AddSlot(string name, SceneObject node) => slots[name] = node;

    protected override void Awake() => Live.Add(this);

    protected override void OnDestroy() => Live.Remove(this);

    private bool Contains(Vector2 world)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            if (parts[i].Covers(world))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Front(Puppet a, Puppet b)
    {
        var layer = SortingLayers.IndexOf(a.sortingLayer).CompareTo(SortingLayers.IndexOf(b.sortingLayer));
        return layer != 0 ? layer > 0 : a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.Object.Id > b.Object.Id;
    }

    /// <summary>Every renderer of the figure into a reused list (props added since included).</summary>
    private void CollectRenderers()
    {
        renderers.Clear();
        Collect(Object);
    }

    private void Collect(SceneObject node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsDestroyed: false } renderer)
            {
                renderers.Add(renderer);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private void UpdateGrouping()
    {
        if (drawing is null)
        {
            return;
        }

        var wanted = drawAsOne || alpha < 1f;
        if (wanted == drawing.Enabled)
        {
            return;
        }

        if (wanted)
        {
            CollectRenderers();
            drawing.Take(renderers);
        }
        else
        {
            drawing.Release();
        }

        drawing.Enabled = wanted;
    }

    private void ApplyScale() => Transform.LocalScale = new Vector2(facingLeft ? -scale : scale, scale);

    private void ApplyColour()
    {
        CollectRenderers();
        foreach (var renderer in renderers)
        {
            var exempt = false;
            for (var node = renderer.Object; node is not null && node != Object.Parent; node = node.Parent)
            {
                exempt |= node.CompareTag(FigureLook.NoColorChangeTag);
            }

            if (renderer != drawing)
            {
                renderer.Tint = exempt ? Color.White : tint;
            }
        }
    }
}
