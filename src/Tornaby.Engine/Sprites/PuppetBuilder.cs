using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// Builds a cut-out rig from one SVG. The tree, all parts under "Body" in back-to-front order so that
/// tree order is drawing order (also inside an interface canvas):
/// <code>
/// figure [Puppet] → Body → armBJoint → armB [SpriteRenderer] → HandSlotB
///                        → legBJoint → legB …  torsoJoint → torso → HitSlot, ParrotSlot
///                        → headJoint → head → HeadSlot, HeadShotSlot;  armFJoint → armF → HandSlotF
///                        → CustomSlot
/// </code>
/// A joint sits at the part's pivot and is never animated; the part under it rests at zero, so one clip
/// that moves, turns or scales "head" serves every figure.
/// </summary>
internal static class PuppetBuilder
{
    public const float OrderStep = 10;

    public static Puppet Build(SvgArt art, SceneObject? parent, string name)
    {
        var root = new SceneObject(name, parent);
        var body = new SceneObject(Puppet.BodyName, root);
        var parts = new List<SpriteRenderer>();
        var artBounds = new Dictionary<string, Rect>(StringComparer.Ordinal);
        var all = RectF.Empty;
        var units = SvgSprite.ArtUnitsPerWorldUnit;
        for (var i = 0; i < art.Parts.Count; i++)
        {
            var part = art.Parts[i];
            var sprite = art.Group(part.Id);
            if (sprite is null)
            {
                continue;
            }

            var joint = new SceneObject(part.Id + Puppet.JointSuffix, body);
            joint.Transform.LocalPosition = ToLocal(part.Pivot, units);
            var node = new SceneObject(part.Id, joint);
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = (int)(i * OrderStep);
            parts.Add(renderer);
            var bounds = ArtRect(art, sprite.Bounds);
            artBounds[part.Id] = bounds;
            all = all.Union(bounds);
        }

        var min = ToLocal(new Vector2(all.Left, all.Bottom), units);
        var max = ToLocal(new Vector2(all.Right, all.Top), units);
        var puppet = root.AddComponent<Puppet>();
        puppet.Init(art, body, parts, min, max);
        PlaceSlots(puppet, artBounds, all, units);
        return puppet;
    }

    private static void PlaceSlots(Puppet puppet, Dictionary<string, Rect> bounds, RectF all, float units)
    {
        Rect? Of(string id) => bounds.TryGetValue(id, out var r) ? r : null;
        var torso = Of("torso");
        var head = Of("head");
        var armF = Of("armF");
        var armB = Of("armB");
        var whole = new Rect(all.Left, all.Top, all.Right - all.Left, all.Bottom - all.Top);

        // Art rectangles here are y down: Y is the top edge.
        Slot(puppet, PuppetSlots.Hit, "torso", (torso ?? whole).Center, units);
        Slot(puppet, PuppetSlots.HeadShot, "head", (head ?? whole).Center, units);
        var top = head ?? whole;
        Slot(puppet, PuppetSlots.Head, "head", new Vector2(top.Center.X, top.Y - 12f), units);
        Slot(puppet, PuppetSlots.HandFront, "armF", FarEnd(armF ?? whole), units);
        Slot(puppet, PuppetSlots.HandBack, "armB", FarEnd(armB ?? whole), units);
        var t = torso ?? whole;
        Slot(puppet, PuppetSlots.Parrot, "torso", new Vector2(t.X + (t.Width * 0.3f), t.Y + 6f), units);
        Slot(puppet, PuppetSlots.Custom, null, whole.Center, units);
    }

    private static Vector2 FarEnd(Rect r) => new(r.XMax - (r.Width * 0.08f), r.Center.Y);

    private static void Slot(Puppet puppet, string slot, string? partId, Vector2 art, float units)
    {
        var parent = partId is not null && puppet.Part(partId) is { } part ? part : puppet.Body;
        var node = new SceneObject(slot, parent) { Tag = slot };
        var joint = parent == puppet.Body ? Vector2.Zero : parent.Parent!.Transform.LocalPosition;
        node.Transform.LocalPosition = ToLocal(art, units) - joint;
        puppet.AddSlot(slot, node);
    }

    private static Vector2 ToLocal(Vector2 art, float units) => new(art.X / units, -art.Y / units);

    private static Rect ArtRect(SvgArt art, SKRect picture)
    {
        var a = art.ToArt(new Vector2(picture.Left, picture.Top));
        var b = art.ToArt(new Vector2(picture.Right, picture.Bottom));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>A y-down union rectangle, empty until the first union.</summary>
    private readonly record struct RectF(float Left, float Top, float Right, float Bottom, bool Any)
    {
        public static RectF Empty => default;

        public RectF Union(Rect r) => Any
            ? new RectF(MathF.Min(Left, r.X), MathF.Min(Top, r.Y), MathF.Max(Right, r.XMax), MathF.Max(Bottom, r.YMax), true)
            : new RectF(r.X, r.Y, r.XMax, r.YMax, true);
    }
}
