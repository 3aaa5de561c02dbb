using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>
/// The bar over a hero's head: hit points as a fill with a trailing fill behind it, a divider every
/// 50 points (a rounder step for strong heroes), the level badge and one indicator per status kind.
/// Built by <see cref="HealthBarBuilder"/>.
/// </summary>
public sealed class HealthBar : Behaviour
{
    public const float PointsPerDivider = 50f;

    /// <summary>The most dividers a bar carries: a thousand points at one per 50.</summary>
    public const int MaxDividers = 19;

    // Round steps a player reads at a glance, each used only when the smaller ones would crowd the bar.
    private static readonly float[] Steps = [PointsPerDivider, 100f, 250f, 500f, 1000f, 2500f, 5000f, 10000f];

    private HealthIndicator[] indicators = [];

    public bool IsMine { get; private set; }

    public float MaxHitPoint { get; private set; } = 1f;

    /// <summary>The hit points last written, before rounding.</summary>
    public float HitPoint { get; private set; }

    public Image Fill { get; private set; } = null!;

    /// <summary>The fill that lags behind a hit; the trailing motion moves it, <see cref="SetHitPoints"/> snaps it.</summary>
    public Image Trail { get; private set; } = null!;

    public Text HitPointText { get; private set; } = null!;

    public Text LevelText { get; private set; } = null!;

    public Text LeagueLevelText { get; private set; } = null!;

    /// <summary>The event-league target mark beside the bar.</summary>
    public SceneObject LeagueTarget { get; private set; } = null!;

    public SceneObject DividerRoot { get; private set; } = null!;

    public int DividerCount { get; private set; }

    /// <summary>The shown fraction of the bar, 0..1.</summary>
    public float Value => Fill.FillAmount;

    public IReadOnlyList<HealthIndicator> Indicators => indicators;

    /// <summary>
    /// The hit points between two dividers: 50 up to a thousand points, then the next round step that keeps
    /// the bar to <see cref="MaxDividers"/> or fewer, so strong heroes' bars stay readable.
    /// </summary>
    public static float StepFor(float maxHitPoint)
    {
        foreach (var step in Steps)
        {
            if (DividersAt(maxHitPoint, step) <= MaxDividers)
            {
                return step;
            }
        }

        return Steps[^1];
    }

    /// <summary>How many dividers a bar of this many hit points carries (one per whole step below the maximum).</summary>
    public static int DividersFor(float maxHitPoint) => Math.Min(DividersAt(maxHitPoint, StepFor(maxHitPoint)), MaxDividers);

    private static int DividersAt(float maxHitPoint, float step)
    {
        var count = 0;
        for (var i = 1; i < maxHitPoint / step && count <= MaxDividers; i++)
        {
            count++;
        }

        return count;
    }

    /// <summary>Writes the hit points: the fill and the trail both jump to them.</summary>
    public void SetHitPoints(float hitPoint)
    {
        HitPoint = hitPoint;
        var value = Math.Clamp(hitPoint / MaxHitPoint, 0f, 1f);
        Fill.FillAmount = value;
        Trail.FillAmount = value;
        HitPointText.Value = Constants.LocalNumber((int)MathF.Ceiling(hitPoint));
    }

    /// <summary>
    /// Takes a new maximum, as scripted battles give one after the bar is built: the dividers move to it and
    /// the fill is measured against it from then on.
    /// </summary>
    public void SetMaxHitPoints(float maxHitPoint)
    {
        MaxHitPoint = MathF.Max(maxHitPoint, 1f);
        DividerCount = HealthBarBuilder.LayDividers(DividerRoot, MaxHitPoint);
        SetHitPoints(HitPoint);
    }

    /// <summary>Writes the level on the badge and on the event-league mark.</summary>
    public void SetLevel(int level)
    {
        LevelText.Value = Constants.LocalNumber(level);
        LeagueLevelText.Value = LevelText.Value;
    }

    public void SetLeagueTargetActive(bool value) => LeagueTarget.SetActive(value);

    /// <summary>Shows or hides one indicator; a count (turns or stacks) above 0 shows beside it, a mark under it.</summary>
    public void SetIndicator(int slot, bool shown, int count = 0, IndicatorMark mark = IndicatorMark.None) => indicators[slot].Show(shown, count, mark);

    internal void Bind(bool isMine, float maxHitPoint, Image fill, Image trail, Text hitPoints, Text level,
        SceneObject leagueTarget, Text leagueLevel, SceneObject dividers, HealthIndicator[] row)
    {
        IsMine = isMine;
        MaxHitPoint = MathF.Max(maxHitPoint, 1f);
        Fill = fill;
        Trail = trail;
        HitPointText = hitPoints;
        LevelText = level;
        LeagueTarget = leagueTarget;
        LeagueLevelText = leagueLevel;
        DividerRoot = dividers;
        DividerCount = HealthBarBuilder.LayDividers(dividers, MaxHitPoint);
        indicators = row;
    }
}
