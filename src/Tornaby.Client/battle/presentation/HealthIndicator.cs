using System.Globalization;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>One status icon of a health bar, with the count (turns or stacks) at its corner.</summary>
public sealed class HealthIndicator : Behaviour
{
    public Text Count { get; internal set; } = null!;

    /// <summary>The real, fake or unknown badge at the top corner of a mark that may be a bluff.</summary>
    public Image Badge { get; internal set; } = null!;

    public bool Shown => Object.ActiveSelf;

    /// <summary>What the badge tells; <see cref="IndicatorTruth.None"/> while it is hidden.</summary>
    public IndicatorTruth Truth { get; private set; }

    public void Show(bool shown, int count, IndicatorTruth truth = IndicatorTruth.None)
    {
        Object.SetActive(shown);
        Truth = shown ? truth : IndicatorTruth.None;
        Badge.Object.SetActive(HeroIndicators.Badge(Truth) is not null);
        if (HeroIndicators.Badge(Truth) is { } badge)
        {
            Badge.Sprite = SpriteLibrary.Get(badge);
        }

        Count.Object.SetActive(count > 1);
        if (count > 1)
        {
            Count.Value = Constants.LocalNumber(count);
        }
    }
}
