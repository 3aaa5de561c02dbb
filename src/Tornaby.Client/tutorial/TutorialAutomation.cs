using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Core;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>What the pilot reads of the tutorial: the stored step, and where the pointing hand points.</summary>
public static class TutorialAutomation
{
    public static int Status() => TutorialController.Existing?.tutorialStatus ?? EncryptedPreferences.Default.GetInt(TutorialController.StatusKey, 1);

    /// <summary>The line a speech bubble shows, or an empty text when none is open.</summary>
    public static string Line()
    {
        foreach (var dialogue in World.FindAll<TutDialogue>())
        {
            if (dialogue is { isOpen: true, infoText: { } text })
            {
                return text.Value;
            }
        }

        return "";
    }

    /// <summary>The hint a loading screen shows, or an empty text outside one.</summary>
    public static string LoadingHint() =>
        World.ActiveScene.Name == "LoadingScreen" && World.FindByName("SmartHint")?.GetComponent<Text>() is { } hint ? hint.Value : "";

    /// <summary>The loading screens' hint of a tutorial step, as a label shows it.</summary>
    public static string TutorialHint(int index) =>
        Constants.FormatString(TC.GetSmartHint(Hints.SmartHintUI.TutorialHintPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Whether the lesson panel or hint bubble of a battle, by its tag, is open.</summary>
    public static bool LessonShown(string tag) => World.FindWithTag(tag) is { ChildCount: > 0 } lesson && lesson.GetChild(0).ActiveInHierarchy;

    /// <summary>
    /// The heroes whose health bar or level badge comes within a few units of a shown hint or lesson, by its tag,
    /// with the rects of both; empty when the hint stands clear.
    /// </summary>
    public static string BarsNearLesson(string tag)
    {
        if (World.FindWithTag(tag) is not { ChildCount: > 0 } lesson || LevelController.Instance is not { } level)
        {
            return "";
        }

        var air = 4f * TutorialOverlay.ScaleFactor();
        var shown = ScreenQuery.ScreenRect(lesson.GetChild(0).Rect);
        var room = new Rect(shown.X - air, shown.Y - air, shown.Width + (2 * air), shown.Height + (2 * air));
        return string.Join("; ", level.GetTeam(true).Concat(level.GetTeam(false))
            .Select(static hero => (hero, bar: LineRoom.BarRect(hero)))
            .Where(pair => pair.bar is { } bar && bar.Overlaps(room))
            .Select(pair => $"{pair.hero.actorName} {pair.bar} near {shown}"));
    }

    public static string HandTarget() => TutorialController.Existing?.HandTarget ?? "";

    /// <summary>Whether the hand shows, done with its fade.</summary>
    public static bool HandShown() => TutorialController.Existing is { IsHandShown: true }
        && World.FindByName("TutHandPointer") is { } hand && hand.GetComponent<CanvasGroup>() is { Alpha: > 0.9f };

    /// <summary>Where the fingertip is on the window (pixels, y up).</summary>
    public static float[] HandAt()
    {
        if (World.FindByName("TutHandPointer") is not { } hand || hand.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return [];
        }

        var point = canvas.WorldToScreen(hand.Transform.Position);
        return [point.X, point.Y];
    }

    /// <summary>
    /// A point of the first hero the chosen card may act on where a tap picks that hero and no figure in
    /// front of it, on the window; empty when none is marked.
    /// </summary>
    public static float[] MarkedTarget() => PointOnMarked(healthiest: false);

    /// <summary>The same point on the marked hero with the most hit points: a player who spreads the blows.</summary>
    public static float[] HealthiestMarkedTarget() => PointOnMarked(healthiest: true);

    private static float[] PointOnMarked(bool healthiest)
    {
        if (World.FindFirst<Battle.Hud.BattleHud>() is not { } hud || hud.Input.PossibleTargets.Count == 0 || Camera.Main is not { } camera)
        {
            return [];
        }

        var targets = hud.Input.PossibleTargets;
        if (healthiest)
        {
            var best = targets[0];
            foreach (var hero in targets)
            {
                best = hero.hitPoint > best.hitPoint ? hero : best;
            }

            targets = [best];
        }

        foreach (var hero in targets)
        {
            if (hero.Object.GetComponentInChildren<Puppet>() is not { } puppet)
            {
                continue;
            }

            var bounds = puppet.WorldBounds;
            for (var row = 0; row < 5; row++)
            {
                for (var column = 0; column < 5; column++)
                {
                    var world = new Vector2(bounds.X + (bounds.Width * (0.5f + ((column % 2 == 0 ? 1 : -1) * ((column + 1) / 2) * 0.15f))), bounds.Y + (bounds.Height * (0.5f + ((row % 2 == 0 ? 1 : -1) * ((row + 1) / 2) * 0.15f))));
                    if (Puppet.FindAt(world)?.GetComponentInParent<Actor>() == hero)
                    {
                        var point = camera.WorldToScreen(world);
                        return [point.X, point.Y];
                    }
                }
            }
        }

        var first = targets[0];
        var fallback = camera.WorldToScreen(first.Transform.Position + new Vector2(0f, 1.5f));
        return [fallback.X, fallback.Y];
    }

    /// <summary>
    /// From now on the battle's chance comes from one seed: the enemy's choices and the seeds of the player's
    /// actions, so that a battle played the same way ends the same way.
    /// </summary>
    public static void FixChance(int seed)
    {
        TutorialController.Instance.Chance = new Random(seed);
        var draws = new Random(seed);
        if (World.FindFirst<Battle.Hud.BattleHud>() is { } hud)
        {
            hud.Input.DrawSeed = () => draws.Next(0, 1000);
        }
    }

    /// <summary>The player's heroes brought down to a share of their hit points, as after a hard fight.</summary>
    public static void WoundPlayers(float share)
    {
        foreach (var hero in LevelController.Instance?.GetTeam(true) ?? [])
        {
            hero.SetHitPoint(MathF.Round(hero.maxHitPoint * share));
        }
    }

    /// <summary>Whether a card may be played now: enabled and affordable.</summary>
    public static bool Playable(int hero, int ability) =>
        TutorialController.Existing?.Card(hero, ability) is { isIntractble: true } card && card.Object.ActiveInHierarchy
        && card.owner is { isDead: false } owner && owner.GetManaCost(card.actionType) <= (LevelController.Instance?.PlayerSide.playerMana ?? 0)
        && (card.actionType != Heroes.ActionType.SpecialAbility || LevelController.Instance!.PlayerSide.IsRageFull);
}
