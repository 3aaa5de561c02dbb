using System.Collections;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>A number over a hit hero: "-N" red for damage, "+N" green for healing, a red 0 for a hit taken whole by a shield.</summary>
public sealed class HitNumber : Behaviour
{
    // It starts clear of its bar, so a short float keeps it under the display's top row.
    public const float Rise = 1.1f;
    public const float Seconds = 1.1f;

    // The biggest a number grows as it pops, and the space kept beside it, as a share of its height.
    private const float Pop = 1.2f;
    private const float Gap = 0.25f;

    // On the health bars' layer and over them: the bars' effect marks and the props and particles a hit sets off
    // would otherwise cover the amount.
    private const string Layer = "Canvas0";
    private const int OrderInLayer = 100;

    private static readonly TextStyle Style = new(96f, 9f, Theme.Text);
    private static readonly Color Damage = Color.Hex("#ff5a4a");
    private static readonly Color Heal = Color.Hex("#7dea4a");

    // The numbers floating now, by where each started and the room it takes at its biggest.
    private static readonly List<HitNumber> Live = [];

    private CanvasGroup group = null!;

    private Vector2 startedAt;

    private Vector2 room;

    public Text Label { get; private set; } = null!;

    /// <summary>Half the height (world units) a number takes at its biggest.</summary>
    public static float HalfHeight => Style.Size * Pop / SvgSprite.ArtUnitsPerWorldUnit / 2f;

    /// <summary>Where the number started, before it floats up.</summary>
    public Vector2 StartedAt => startedAt;

    /// <summary>The text a hit shows: the change in hit points, 0 for an absorbed hit.</summary>
    public static string Format(float changedHP) =>
        changedHP > 0f ? "+" + Constants.LocalNumber((int)changedHP)
        : changedHP < 0f ? "-" + Constants.LocalNumber((int)-changedHP)
        : Constants.LocalNumber(0);

    public static Color ColorOf(float changedHP) => changedHP > 0f ? Heal : Damage;

    /// <summary>A zero is red when a hit was soaked, green when an amount came to nothing or a heal found the hero whole.</summary>
    public static Color ColorOf(float changedHP, bool isHit) => changedHP == 0f ? (isHit ? Damage : Heal) : ColorOf(changedHP);

    public static HitNumber Show(Vector2 world, float changedHP) => Show(world, changedHP, changedHP < 0f);

    public static HitNumber Show(Vector2 world, float changedHP, bool isHit)
    {
        var root = new SceneObject("HitNumber", null, ui: true);
        root.Rect.SizeDelta = new Vector2(420f, 150f);
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingLayer = Layer;
        canvas.SortingOrder = OrderInLayer;
        var scale = 1f / SvgSprite.ArtUnitsPerWorldUnit;
        root.Transform.LocalScale = new Vector2(scale, scale);
        root.Transform.LocalPosition = world;
        var group = root.AddComponent<CanvasGroup>();
        var node = new SceneObject("Value", root, ui: true);
        node.Rect.Stretch();
        var text = node.AddComponent<Text>();
        Style.WithColor(ColorOf(changedHP, isHit)).ApplyTo(text);
        text.RightToLeft = false;
        text.Wrap = false;
        text.RaycastTarget = false;
        text.Alignment = TextAlign.Center;
        text.Value = Format(changedHP);
        var number = root.AddComponent<HitNumber>();
        number.Label = text;
        number.group = group;
        number.room = new Vector2(text.PreferredWidth, Style.Size) * scale * Pop;
        Live.RemoveAll(static each => !each.Exists());
        number.startedAt = Clear(world, number.room, Live.Select(static each => (each.startedAt, each.room)));
        root.Transform.LocalPosition = number.startedAt;
        Live.Add(number);
        return number;
    }

    /// <summary>
    /// Where a number of the given room starts so it keeps apart from the numbers already floating: raised
    /// above each one it would touch, neighbours' amounts standing in steps instead of running together.
    /// </summary>
    public static Vector2 Clear(Vector2 at, Vector2 room, IEnumerable<(Vector2 At, Vector2 Room)> taken)
    {
        var others = taken.ToList();
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var (otherAt, otherRoom) in others)
            {
                var apart = (room + otherRoom) / 2f;
                var gap = Gap * MathF.Min(room.Y, otherRoom.Y);
                var above = otherAt.Y + apart.Y;
                // Only ever upwards: a number set just above another may still touch it by a rounding, and
                // setting it there again would never end.
                if (above > at.Y && MathF.Abs(at.X - otherAt.X) < apart.X + gap && MathF.Abs(at.Y - otherAt.Y) < apart.Y)
                {
                    at = new Vector2(at.X, above);
                    moved = true;
                }
            }
        }

        return at;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Remove(this);
    }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var start = Transform.LocalPosition;
        var baseScale = Transform.LocalScale.X;
        var t = 0f;
        while (t < Seconds)
        {
            var u = t / Seconds;
            var pop = u < 0.15f ? 0.6f + (0.6f * Easing.Evaluate(Ease.OutBack, u / 0.15f)) : 1.2f - (0.2f * MathF.Min(1f, (u - 0.15f) / 0.2f));
            Transform.LocalScale = new Vector2(baseScale * pop, baseScale * pop);
            Transform.LocalPosition = start + new Vector2(0f, Rise * Easing.Evaluate(Ease.OutQuad, u));
            group.Alpha = u < 0.7f ? 1f : 1f - ((u - 0.7f) / 0.3f);
            t += Time.DeltaTime;
            yield return null;
        }

        Object.Destroy();
    }
}
