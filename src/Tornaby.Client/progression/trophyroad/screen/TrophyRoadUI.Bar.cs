/*
 * Sizes the road's bars from the geometry and the player's profile. SetupTrophyBar jumps straight
 * to the profile's values, at the end of Build and on trophy events, while AnimateBar replays a
 * rise as a routine over the same fill and text.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression;

/// <summary>The trophy bar along the road: filled to the player's trophies, counted up when they rose.</summary>
public sealed partial class TrophyRoadUI
{
    private void SetupTrophyBar()
    {
        // Until Build has run, the geometry is empty; Build sets isInit just before calling here.
        if (!isInit)
        {
            return;
        }

        var left = Spacing;
        TutorialBar.AnchoredPosition = new Vector2(left, RoadColumn.BarY);
        TrophyTrack.AnchoredPosition = new Vector2(left + geometry.TutorialWidth, RoadColumn.BarY);
        TrophyTrack.SizeDelta = new Vector2(geometry.TrophyWidth, TrophyTrack.SizeDelta.Y);
        // The difference is a negative index like the tutorial entries' own: 2 of 5 battles give
        // -3, which covers -5 fully and -4 to its centre.
        var tutorial = Constants.isTutorial ? geometry.TutorialValue(TrophyRoad.TutorialProgress() - TrophyRoad.TutorialBattles) : 1f;
        TutorialBar.SizeDelta = new Vector2(geometry.TutorialWidth * tutorial, TutorialBar.SizeDelta.Y);
        SetFill(CurrentFill, Constants.isTutorial ? 0f : geometry.TrophyValue(PlayerProfile.trophy));
        SetFill(BestFill, Constants.isTutorial ? 0f : geometry.TrophyValue(PlayerProfile.maxTrophy));
        shownTrophies = PlayerProfile.trophy;
        TrophyText.Value = TrophyRoadScreenTexts.Amount(PlayerProfile.trophy);
        // Reads the strip's content width, so Build calculates the content size first.
        trophyNormalaizePos = PositionOf(PlayerProfile.trophy);
    }

    private void AnimateBar(int start, int desired)
    {
        // Two counts running at once would both write the fill and the text.
        StopRoutine(barRoutine);
        barRoutine = StartRoutine(CountBar(start, desired));
    }

    private IEnumerator CountBar(int start, int desired)
    {
        var from = Math.Clamp(geometry.TrophyValue(start), 0f, 1f);
        var to = Math.Clamp(geometry.TrophyValue(desired), 0f, 1f);
        SetFill(CurrentFill, from);
        TrophyText.Value = TrophyRoadScreenTexts.Amount(start);
        // A change of 0.05 of the track gives 1.05, a tenth or more gives 2; the 0.1 base keeps
        // the division below from zero.
        var duration = 0.1f + (1.9f * Math.Min(1f, MathF.Abs(to - from) / 0.1f));
        yield return Wait.Seconds(BarDelay);
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            var t = elapsed / duration;
            SetFill(CurrentFill, from + ((to - from) * t));
            shownTrophies = start + ((desired - start) * t);
            TrophyText.Value = TrophyRoadScreenTexts.Amount((int)shownTrophies);
            yield return null;
            elapsed += Time.DeltaTime * Scroller.AnimCurve.Evaluate(t);
        }

        // The last step drawn may fall short of the end, so the exact values are set here.
        SetFill(CurrentFill, to);
        TrophyText.Value = TrophyRoadScreenTexts.Amount(desired);
        barRoutine = null;
    }

    private void SetFill(RectTransform fill, float value) =>
        fill.SizeDelta = new Vector2(geometry.TrophyWidth * Math.Clamp(value, 0f, 1f), fill.SizeDelta.Y);
}
