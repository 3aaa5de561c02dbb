using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.End;

public sealed partial class EndGameRewardHandler
{
    /// <summary>Seconds the plain points stand before the bonus counts up onto them.</summary>
    public const float BonusWait = 1.5f;

    /// <summary>Seconds the bonus takes to count up.</summary>
    public const float BonusCount = 2f;

    private Routine? counting;

    /// <summary>The event-league points the battle earned; a bonus counts up onto them.</summary>
    private void SetEventLeaguePoints(EventLeagueBattleReward league)
    {
        StopRoutine(counting);
        counting = null;
        if (league.point < 1)
        {
            eventLeaguePointObj.SetActive(false);
            return;
        }

        Shown(eventLeaguePointObj, true);
        eventLeaguePointText.Value = Plus(league.point);
        additionalPointIndicatorObj.SetActive(league.additionalPoint > 0);
        if (league.additionalPoint > 0)
        {
            counting = StartRoutine(AddEventLeagueAdditionalPoint(league.point, league.additionalPoint));
        }
    }

    /// <summary>The league currency the battle earned.</summary>
    private void SetEventLeagueCurrency(EventLeagueBattleReward league)
    {
        if (league.currency < 1)
        {
            eventLeagueCurrencyObj.SetActive(false);
            return;
        }

        Shown(eventLeagueCurrencyObj, true);
        eventLeagueCurrencyText.Value = Plus(league.currency);
    }

    /// <summary>Shows the points, then blends them linearly up to points plus bonus, finishing on the sum.</summary>
    public IEnumerator AddEventLeagueAdditionalPoint(int point, int additionalPoint)
    {
        yield return Wait.Seconds(BonusWait);
        var elapsed = 0f;
        while (elapsed < BonusCount)
        {
            eventLeaguePointText.Value = Plus((int)MathF.Round(point + (additionalPoint * elapsed / BonusCount)));
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
        }

        eventLeaguePointText.Value = Plus(point + additionalPoint);
    }
}
