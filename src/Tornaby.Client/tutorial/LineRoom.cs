using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// What a speech bubble keeps clear of in a battle, as rects of the window: every living hero's health bar and
/// the face under it, the turn toast's place, the HUD's panels along the top and the tutorial's own lessons and messages that show.
/// </summary>
public static class LineRoom
{
    /// <summary>The HUD's pieces along the top, by tag.</summary>
    private static readonly string[] Panels = ["battlePlayerRage", "battleEnemyRage", "battleTurnInfo"];

    /// <summary>The lesson panels and hints, by tag; of each only its first child counts, while it shows.</summary>
    private static readonly string[] Lessons =
    [
        "battleManaTut", "battleRageTut", "battleAbEffectTut", "battleHintTut", "battleHintTut_2",
        "BattleHintMana", "BattleHintRage", "BattleHintTime",
    ];

    /// <summary>The turn toast's own room about its centre, in design units: its widest line, one row high.</summary>
    public static readonly Vector2 ToastRoom = new(640f, 80f);

    /// <summary>How far down from its bar a hero's face reaches, as a share of the bar's height over his feet.</summary>
    public const float FaceDepth = 0.5f;

    /// <summary>How much of the bar's width the face takes, about the bar's middle.</summary>
    public const float FaceWidth = 0.7f;

    private static readonly List<Rect> Found = [];

    /// <summary>The rects as they stand this frame, the tutorial's screen message among them; the list is reused, so it is read at once.</summary>
    public static IReadOnlyList<Rect> Now(TutScreenMessage? message)
    {
        Found.Clear();
        if (LevelController.Instance is { } level)
        {
            AddBars(level.GetTeam(true));
            AddBars(level.GetTeam(false));
        }

        foreach (var tag in Panels)
        {
            if (World.FindWithTag(tag) is { ActiveInHierarchy: true } panel)
            {
                AddDrawn(panel, 2);
            }
        }

        foreach (var tag in Lessons)
        {
            if (World.FindWithTag(tag) is { ActiveInHierarchy: true, ChildCount: > 0 } lesson && lesson.GetChild(0) is { ActiveInHierarchy: true } shown)
            {
                AddDrawn(shown, 2);
            }
        }

        // The toast pops in at a turn's start, often under a line already open: its place is kept from the first
        // turn on, while it may show; an opening before the battle has none.
        if (LevelController.Instance is { turnNumber: > 0 } && World.FindWithTag("battleTurnMessage") is { ActiveInHierarchy: true } toast)
        {
            var scale = TutorialOverlay.ScaleFactor();
            var centre = ScreenQuery.ScreenRect(toast.Rect).Center;
            Found.Add(new Rect(centre.X - (ToastRoom.X * scale * 0.5f), centre.Y - (ToastRoom.Y * scale * 0.5f), ToastRoom.X * scale, ToastRoom.Y * scale));
        }

        if (message.Exists() && message!.Object.ActiveInHierarchy)
        {
            Found.Add(TextRect(message.Label));
        }

        return Found;
    }

    /// <summary>A hero's health bar on the window, its level badge included, while he lives and it shows.</summary>
    public static Rect? BarRect(Actor? hero)
    {
        if (hero is not { isDead: false, View: HeroPresentation { Bar: { } bar } } || !bar.Object.ActiveInHierarchy || bar.Object.GetComponent<CanvasGroup>() is { Alpha: < 0.05f })
        {
            return null;
        }

        var rect = ScreenQuery.ScreenRect(bar.Object.Rect);
        if (bar.Object.Find("Slider/Texts/Level") is { } badge)
        {
            var round = ScreenQuery.ScreenRect(badge.Rect);
            rect = Rect.FromMinMax(Vector2.Min(rect.Min, round.Min), Vector2.Max(rect.Max, round.Max));
        }

        return rect;
    }

    /// <summary>The face under a hero's bar: the head between the bar and his feet (<paramref name="feet"/>, window y, up).</summary>
    public static Rect FaceRect(Rect bar, float feet)
    {
        var depth = MathF.Max(0f, bar.Y - feet) * FaceDepth;
        var width = bar.Width * FaceWidth;
        return new Rect(bar.Center.X - (width * 0.5f), bar.Y - depth, width, depth);
    }

    /// <summary>The part of a centred label's box that its lines fill.</summary>
    private static Rect TextRect(Text text)
    {
        var box = ScreenQuery.ScreenRect(text.Object.Rect);
        var scale = TutorialOverlay.ScaleFactor();
        var width = MathF.Min(box.Width, text.PreferredWidth * scale);
        var height = MathF.Min(box.Height, text.PreferredHeight * scale);
        return new Rect(box.Center.X - (width * 0.5f), box.Center.Y - (height * 0.5f), width, height);
    }

    /// <summary>
    /// The rect of a piece that draws; a holder that only lays its pieces out over the screen (the turn panel
    /// beside its button) gives its drawn pieces' rects instead, down to <paramref name="depth"/> levels.
    /// </summary>
    private static void AddDrawn(SceneObject node, int depth)
    {
        if (node.GetComponent<Graphic>() is not null || depth == 0)
        {
            Found.Add(ScreenQuery.ScreenRect(node.Rect));
            return;
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy && child.Transform is RectTransform)
            {
                AddDrawn(child, depth - 1);
            }
        }
    }

    private static void AddBars(List<Actor> team)
    {
        foreach (var hero in team)
        {
            if (BarRect(hero) is { } bar)
            {
                Found.Add(bar);
                if (Camera.Main is { } camera)
                {
                    Found.Add(FaceRect(bar, camera.WorldToScreen(hero.Transform.Position).Y));
                }
            }
        }
    }
}
