using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>Keeps a target ring under its hero's feet, sized to the figure, and makes it breathe.</summary>
public sealed class MarkerPulse : Behaviour
{
    /// <summary>The ring's width as a share of the figure's height (figures differ in width by their props).</summary>
    public const float WidthShare = 0.62f;

    /// <summary>The ring round the common tombstone, as a share of the stone's width, so the ring reads as its own.</summary>
    public const float StoneWidthShare = 1.5f;

    /// <summary>The ring round a hero's own grave, whose picture holds its mound already.</summary>
    public const float GraveWidthShare = 1.1f;

    private float age;
    private float scale = 1f;

    public Actor? Target { get; set; }

    /// <summary>Sizes the ring to the hero's figure; a hero drawn without one gets a ring of two units.</summary>
    public void Fit()
    {
        var renderer = GetComponent<SpriteRenderer>();
        var bounds = renderer?.Sprite is null ? default : renderer.LocalBounds;
        var width = 2f;
        if (Target is { isDead: true } && HeroLook.Of(Target)?.Grave is { Sprite: not null } grave)
        {
            width = grave.LocalBounds.Width * ScaleWithin(grave, Target) * GraveWidthShare;
        }
        else if (Target is { isDead: true } && Stone(Target) is { } stone)
        {
            width = stone.LocalBounds.Width * ScaleWithin(stone, Target) * StoneWidthShare;
        }
        else if (Target?.Object.GetComponentInChildren<Puppet>(includeInactive: true) is { } puppet && puppet.BoundarySize.Y > 0f)
        {
            width = puppet.WorldBounds.Height * WidthShare;
        }

        scale = bounds.Width > 0f ? width / bounds.Width : 1f;
        Follow();
    }

    protected override void OnEnable() => age = 0f;

    // The common tombstone a fallen hero shows; none while it does not stand.
    private static SpriteRenderer? Stone(Actor actor) =>
        actor.Object.Find("DeathStone") is { ActiveSelf: true } node && node.GetComponentInChildren<SpriteRenderer>() is { Sprite: not null } stone ? stone : null;

    // How much a picture is scaled by the objects between it and its hero.
    private static float ScaleWithin(SpriteRenderer picture, Actor actor)
    {
        var scale = 1f;
        for (var node = picture.Object; node is not null && node != actor.Object; node = node.Parent)
        {
            scale *= MathF.Abs(node.Transform.LocalScale.X);
        }

        return scale;
    }

    protected override void LateUpdate()
    {
        if (!Target.Exists())
        {
            Object.Destroy();
            return;
        }

        age += Time.DeltaTime;
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(MathF.Min(1f, age * 5f));
        }

        Follow();
    }

    private void Follow()
    {
        if (Target is null || GetComponent<SpriteRenderer>() is not { Sprite: not null } renderer)
        {
            return;
        }

        var s = scale * (1f + (0.06f * MathF.Sin(age * 6f)));
        Transform.LocalScale = new Vector2(s, s);
        var center = renderer.LocalBounds.Center * s;
        Transform.LocalPosition = Target.Transform.Position - center;
    }
}
