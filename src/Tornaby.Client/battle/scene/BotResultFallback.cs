using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Battle;

/// <summary>
/// A bot battle whose result the server does not send within a few seconds of its end still closes:
/// the kill score's result stands, without rewards, and the log says so.
/// </summary>
public sealed class BotResultFallback : Behaviour
{
    public const float ResultWait = 5f;

    private LevelController battle = null!;

    public void Watch(LevelController level)
    {
        battle = level;
        battle.OnGameOverEvent += OnGameOver;
    }

    protected override void OnDestroy()
    {
        if (battle is not null)
        {
            battle.OnGameOverEvent -= OnGameOver;
        }
    }

    private void OnGameOver(int winStat) => StartRoutine(Await(winStat));

    private IEnumerator Await(int winStat)
    {
        yield return Wait.Seconds(ResultWait);
        if (battle.Result is not null || battle.Link is null)
        {
            yield break;
        }

        Log.Warning("[BotResultFallback] no battle result from the server; the battle ends without rewards");
        var result = JSONObject.CreateObject();
        result.AddField("win", winStat);
        battle.MT_OnBattleResults(result);
    }
}
