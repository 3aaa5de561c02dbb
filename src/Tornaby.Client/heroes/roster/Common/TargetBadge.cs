using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// A hero's mark in front of the face of the hero it counts on (a sniper's count, a brawler's streak): an icon and
/// a row of pips, the first <c>lit</c> of them lit. It follows its bearer and hides with no bearer; it keeps
/// clear of the health bar and its indicators over the head.
/// </summary>
public sealed class TargetBadge
{
    private const float Beside = 1.8f;
    private const float PipStep = 0.55f;

    // Over the bars, which draw on the first canvas layer.
    private const string Layer = "OverCanvas0";

    private readonly SceneObject root;
    private readonly SpriteRenderer[] pips;
    private readonly Sprite pipOn;
    private readonly Sprite pipOff;
    private Actor? bearer;

    /// <summary>The hero the badge stands on, if shown.</summary>
    public Actor? Bearer => bearer;

    /// <summary>How many of its pips are lit.</summary>
    public int Lit { get; private set; }

    public TargetBadge(string art, string icon, int pipCount, SceneObject owner)
    {
        root = new SceneObject(icon + "Badge", owner);
        var picture = root.AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteLibrary.Get(art, icon);
        picture.SortingLayer = Layer;
        pipOn = SpriteLibrary.Get(art, "pipOn");
        pipOff = SpriteLibrary.Get(art, "pipOff");
        pips = new SpriteRenderer[pipCount];
        var first = -PipStep * (pipCount - 1) / 2f;
        for (var i = 0; i < pipCount; i++)
        {
            var pip = new SceneObject("pip" + i, root);
            pip.Transform.LocalPosition = new Vector2(first + (i * PipStep), -0.85f);
            pips[i] = pip.AddComponent<SpriteRenderer>();
            pips[i].SortingLayer = Layer;
            pips[i].SortingOrder = 1;
        }

        root.SetActive(false);
    }

    /// <summary>Puts the badge on a hero with <paramref name="lit"/> pips lit, or hides it for none.</summary>
    public void Show(Actor? target, int lit)
    {
        bearer = target is { isDead: false } ? target : null;
        Lit = bearer is null ? 0 : Math.Min(lit, pips.Length);
        root.SetActive(bearer is not null);
        for (var i = 0; i < pips.Length; i++)
        {
            pips[i].Sprite = i < lit ? pipOn : pipOff;
        }

        Follow();
    }

    /// <summary>Keeps the badge over its bearer's head.</summary>
    public void Follow()
    {
        if (bearer is not null)
        {
            root.Transform.Position = HeroLook.Anchor(bearer, PuppetSlots.Head).Transform.Position + new Vector2(bearer.isMine ? Beside : -Beside, -0.5f);
        }
    }
}
