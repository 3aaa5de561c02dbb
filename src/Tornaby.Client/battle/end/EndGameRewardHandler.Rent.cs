/*
 * Shows how far the battle moved the borrowed hero's quest. SetQuest decides whether the reward
 * appears, sets the bar's start and caption, and starts FillQuest, which moves the bar to its new
 * value over several frames.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.End;

public sealed partial class EndGameRewardHandler
{
    /// <summary>Seconds the borrowed hero's quest bar takes to fill to its new step.</summary>
    public const float QuestFillSeconds = 0.8f;

    private SceneObject questObject = null!;
    private ProgressBar questSlider = null!;

    /// <summary>The borrowed hero's quest: the Rent chest over a bar that fills from the old progress to the new step.</summary>
    private static SceneObject QuestReward(out ProgressBar bar) =>
        Reward(Ui.Picture(Progression.Chests.Screens.ChestLooks.Closed(ChestType.Rent), 130f, 112f), Ui.Bar(out bar, 230f, Tone.Gold, 44f)).Named("RentQuest");

    private void SetQuest(BattleReward reward)
    {
        var quest = PlayerProfile.borrowedHero?.quest;
        // Needs a positive goal, which also keeps the division below from being by zero, and
        // progress made in this battle.
        var shown = quest is { goal: > 0 } && reward.lastQuestProgress < reward.questProgress;
        Shown(questObject, shown);
        if (!shown)
        {
            return;
        }

        var step = Rules.RentRules.StepsReached(reward.questProgress, quest!.steps, quest.goal);
        // The bar starts at raw progress and ends on a whole step: last progress 3 of goal 10
        // starts it at 0.3, and 2 of 4 steps reached end it at 0.5.
        questSlider.Value = (float)reward.lastQuestProgress / quest.goal;
        questSlider.Caption = reward.questProgress >= quest.goal
            ? Texts.Get("QUEST_PROGRESS_COMPLETE")
            : Texts.Format("QUEST_PROGRESS", step.ToString(CultureInfo.InvariantCulture) + "/" + quest.steps.ToString(CultureInfo.InvariantCulture));
        StartRoutine(FillQuest(questSlider.Value, quest.steps == 0 ? 0f : (float)step / quest.steps));
    }

    private IEnumerator FillQuest(float from, float to)
    {
        for (var t = 0f; t < QuestFillSeconds; t += Time.DeltaTime)
        {
            questSlider.Value = from + ((to - from) * (t / QuestFillSeconds));
            yield return null;
        }

        // The loop stops short of the end, so the exact value is set here.
        questSlider.Value = to;
    }
}
