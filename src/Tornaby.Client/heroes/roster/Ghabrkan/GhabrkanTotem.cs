using System.Numerics;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// A totem standing over a fallen hero's tombstone with a bar of the hit points it stores. The bar eases
/// towards the pool and each change rises over it as a blue number; the totem swells when the pool grows,
/// shakes when it is drained, glows when full, and sinks away when its hero rises or loses it.
/// </summary>
public sealed class GhabrkanTotem
{
    private const float Lift = 5.2f;
    private const float Ease = 6f;
    private const float ExitTime = 2f;

    private readonly SceneObject root;
    private readonly SceneObject fill;
    private readonly SpriteRenderer glow;
    private readonly Actor bearer;
    private float shownShare;
    private float lastPool;
    private float pulse;
    private float shake;
    private float leaving = -1f;

    public GhabrkanTotem(Actor bearer, string art, float pool)
    {
        this.bearer = bearer;
        root = new SceneObject("GhabrkanTotem");
        Add(root, art, "totem", 0);
        glow = Add(root, art, "glow", -1);
        glow.Visible = false;
        var bar = new SceneObject("Bar", root);
        bar.Transform.LocalPosition = new Vector2(-1.25f, -0.6f);
        Add(bar, art, "barBack", 1);
        fill = new SceneObject("Fill", bar);
        Add(fill, art, "barFill", 2);
        fill.Transform.LocalScale = new Vector2(0f, 1f);
        lastPool = pool;
        pulse = 1f;
        Follow();
        Number(pool);
    }

    /// <summary>The pool the bar stands for now (the number last shown over it).</summary>
    public float ShownPool => lastPool;

    public bool IsGone => leaving >= ExitTime || !root.Exists();

    /// <summary>Shows the pool the model holds now; call once a frame.</summary>
    public void Show(float pool, float deltaTime)
    {
        if (pool > lastPool)
        {
            pulse = 1f;
        }
        else if (pool < lastPool)
        {
            shake = 1f;
        }

        if (pool != lastPool)
        {
            Number(pool - lastPool);
        }

        lastPool = pool;
        var share = bearer.maxHitPoint > 0f ? Math.Clamp(pool / bearer.maxHitPoint, 0f, 1f) : 0f;
        shownShare += (share - shownShare) * Math.Min(1f, deltaTime * Ease);
        fill.Transform.LocalScale = new Vector2(shownShare, 1f);
        glow.Visible = share >= 1f;
        pulse = Math.Max(0f, pulse - (deltaTime * 3f));
        shake = Math.Max(0f, shake - (deltaTime * 3f));
        var size = 1f + (0.18f * pulse);
        root.Transform.LocalScale = new Vector2(size, size);
        root.Transform.LocalRotation = 8f * shake * MathF.Sin(shake * 40f);
        Follow();
    }

    /// <summary>Its hero rose or lost the totem: it sinks into the ground and is gone.</summary>
    public void Leave(float deltaTime)
    {
        leaving = Math.Max(0f, leaving) + deltaTime;
        var t = Math.Min(1f, leaving / ExitTime);
        root.Transform.LocalScale = new Vector2(1f - t, 1f - t);
        if (leaving >= ExitTime)
        {
            root.Destroy();
        }
    }

    private void Number(float change) =>
        HitNumber.Show(root.Transform.Position + new Vector2(0f, 2.2f), change).Label.Color = Constants.blueColor;

    private void Follow()
    {
        if (bearer.Object.Exists())
        {
            root.Transform.Position = bearer.Object.Transform.Position + new Vector2(0f, Lift);
        }
    }

    private static SpriteRenderer Add(SceneObject node, string art, string group, int order)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Get(art, group);
        renderer.SortingLayer = "Effects";
        renderer.SortingOrder = order;
        return renderer;
    }
}
