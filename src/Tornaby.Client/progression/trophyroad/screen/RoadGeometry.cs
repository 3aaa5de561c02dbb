namespace Tornaby.Client.Progression;

/// <summary>
/// Where trophy counts fall along the strip. The items come in display order with their widths and trophy
/// indexes, the tutorial's (negative) first; the bars run through item centres and go linearly between them.
/// </summary>
public sealed class RoadGeometry
{
    /// <summary>Trophies past the last item that move the bar half that item's width.</summary>
    public const int TrophiesPastTheEnd = 25;

    private readonly float[] widths;
    private readonly int[] trophies;
    private readonly int firstTrophyItem;

    public RoadGeometry(IReadOnlyList<float> widths, IReadOnlyList<int> trophies)
    {
        this.widths = [.. widths];
        this.trophies = [.. trophies];
        firstTrophyItem = Array.FindIndex(this.trophies, t => t >= 0);
        if (firstTrophyItem < 0)
        {
            firstTrophyItem = this.trophies.Length;
        }

        for (var i = 0; i < this.widths.Length; i++)
        {
            if (i < firstTrophyItem)
            {
                TutorialWidth += this.widths[i];
            }
            else
            {
                TrophyWidth += this.widths[i];
            }
        }
    }

    public float TutorialWidth { get; }

    public float TrophyWidth { get; }

    /// <summary>The share of the trophy part (0 to 1 within it, more past the end) a trophy count reaches.</summary>
    public float TrophyValue(int trophy)
    {
        if (TrophyWidth <= 0)
        {
            return 0f;
        }

        var covered = 0f;
        var last = firstTrophyItem;
        for (var i = firstTrophyItem; i < trophies.Length; i++)
        {
            if (trophy < trophies[i])
            {
                continue;
            }

            last = i;
            covered += i + 1 < trophies.Length && trophy >= trophies[i + 1] ? widths[i] : widths[i] / 2f;
        }

        float span;
        float step;
        if (last + 1 < trophies.Length)
        {
            span = widths[last] + widths[last + 1];
            step = trophies[last + 1] - trophies[last];
        }
        else
        {
            span = widths[last];
            step = TrophiesPastTheEnd;
        }

        var along = step > 0 ? span / 2f * (trophy - trophies[last]) / step : 0f;
        return (covered + along) / TrophyWidth;
    }

    /// <summary>The share of the tutorial part that tutorial rewards below <paramref name="trophy"/> cover.</summary>
    public float TutorialValue(int trophy)
    {
        if (TutorialWidth <= 0)
        {
            return 1f;
        }

        var covered = 0f;
        for (var i = 0; i < firstTrophyItem; i++)
        {
            if (trophies[i] < trophy)
            {
                covered += i + 1 < trophies.Length && trophies[i + 1] < trophy ? widths[i] : widths[i] / 2f;
            }
        }

        return covered / TutorialWidth;
    }

    /// <summary>The distance along the strip at which a trophy count lies.</summary>
    public float X(int trophy) => trophy < 0
        ? TutorialWidth * TutorialValue(trophy + 1)
        : TutorialWidth + (TrophyWidth * TrophyValue(trophy));

    /// <summary>The horizontal scroll position (0..1) that centres a trophy count in a view of that width.</summary>
    public float ScrollPosition(int trophy, float viewWidth, float leftPadding, float contentWidth)
    {
        var room = contentWidth - viewWidth;
        return room <= 0 ? 0f : Math.Clamp((leftPadding + X(trophy) - (viewWidth / 2f)) / room, 0f, 1f);
    }
}
