using Tornaby.Client.Kit;

namespace Tornaby.Client.Clans.Screens;

/// <summary>
/// A clan's borrowing meter: its members' borrowed heroes over the top tier's start, in the tier's colour (red up to
/// the first threshold, yellow up to the second, green beyond). The chat's header and the search rows show it.
/// </summary>
public static class ClanRentMeter
{
    public static Tone ToneOf(int count)
    {
        var config = Constants.rentStatConfig;
        return count <= config.Thresholds[0] ? Tone.Red : count <= config.Thresholds[1] ? Tone.Gold : Tone.Green;
    }

    /// <summary>The meter at a clan's count; a clan without one shows an empty meter.</summary>
    public static void Show(ProgressBar bar, int? borrowCount)
    {
        var count = borrowCount ?? 0;
        bar.Value = Constants.rentStatConfig.Progress(count);
        if (bar.Body is { } body)
        {
            body.Tone = ToneOf(count);
        }
    }
}
