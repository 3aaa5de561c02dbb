namespace Tornaby.Client.Tutorial;

/// <summary>
/// The moments of the deck lesson reported for the tutorial's funnel, each once: the heroes page opened, then for
/// the first and the second hero placed its selection, its choose press and its placing.
/// </summary>
internal sealed class DeckMoments
{
    private readonly HashSet<int> reported = [];

    /// <summary>The lesson pointed at <paramref name="target"/> while placing hero <paramref name="placing"/> (0 or 1).</summary>
    public void Saw(int placing, string target, bool onHeroesPage)
    {
        if (onHeroesPage)
        {
            Once(14);
        }

        if (placing > 1)
        {
            return;
        }

        // The choose button is shown once the hero is selected; a slot once choose was pressed.
        if (target == "DeckChooseButton")
        {
            Once(placing == 0 ? 15 : 18);
        }
        else if (target.StartsWith("DeckSlot", StringComparison.Ordinal))
        {
            Once(placing == 0 ? 16 : 19);
        }
    }

    public void Placed(int placing, bool inDeck)
    {
        if (inDeck && placing <= 1)
        {
            Once(placing == 0 ? 17 : 20);
        }
    }

    private void Once(int step)
    {
        if (reported.Add(step))
        {
            TutorialController.ReportStep(step);
        }
    }
}
