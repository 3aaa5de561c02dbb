using Tornaby.Client.Battle;

namespace Tornaby.Dev.Soak;

/// <summary>How a spar opponent drafts: in its own turn it taps an open head, and once a hero went out it ends the turn.</summary>
public static class SparDraft
{
    public static void Act(LevelController level, Random choices)
    {
        if (level.DraftManager is not { IsMyTurnState: true } draft)
        {
            return;
        }

        if (draft.lastHeroSelected != -1)
        {
            draft.OnEndTurnClicked();
            return;
        }

        var open = draft.actorHeads.Where(head => head.isEnable && !head.isWaitingForSpin && !head.isClicked && head.Object.ActiveSelf).ToList();
        if (open.Count > 0)
        {
            open[choices.Next(open.Count)].SelectHeadIfPossible();
        }
    }
}
