using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// What a speech bubble keeps clear of in a battle, as rects of the window: every living hero's health bar,
/// the turn toast's place, the HUD's panels along the top and the tutorial's own lessons and messages that show.
/// </summary>
public static class LineRoom
{
    /// <summary>The HUD's pieces along the top and the lessons, by tag; of a lesson only its shown first child counts.</summary>
    private static readonly string[] Panels = ["battlePlayerRage", "battleEnemyRage", "battleTurnInfo"];
    private static readonly string[] Lessons =
    [
        "battleManaTut", "battleRageTut", "battleAbEffectTut", "battleHintTut", "battleHintTut_2",
        "BattleHintMana", "BattleHintRage", "BattleHintTime",
    ];

    /// <summary>The turn toast's own room about its centre, in design units: its widest line, one row high.</summary>
    public static readonly Vector2 ToastRoom = new(640f, 80f);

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
                Found.Add(ScreenQuery.ScreenRect(panel.Rect));
            }
        }

        foreach (var tag in Lessons)
        {
            if (World.FindWithTag(tag) is { ActiveInHierarchy: true, ChildCount: > 0 } lesson && lesson.GetChild(0) is { ActiveInHierarchy: true } shown)
            {
                Found.Add(ScreenQuery.ScreenRect(shown.Rect));
            }
        }

        // The toast pops in at a turn's start, often under a line already open: its place is kept while it may show.
        if (World.FindWithTag("battleTurnMessage") is { ActiveInHierarchy: true } toast)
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

    /// <summary>The part of a centred label's box that its lines fill.</summary>
    private static Rect TextRect(Text text)
    {
        var box = ScreenQuery.ScreenRect(text.Object.Rect);
        var scale = TutorialOverlay.ScaleFactor();
        var width = MathF.Min(box.Width, text.PreferredWidth * scale);
        var height = MathF.Min(box.Height, text.PreferredHeight * scale);
        return new Rect(box.Center.X - (width * 0.5f), box.Center.Y - (height * 0.5f), width, height);
    }

    private static void AddBars(List<Actor> team)
    {
        foreach (var hero in team)
        {
            if (BarRect(hero) is { } bar)
            {
                Found.Add(bar);
            }
        }
    }
}
