using System.Collections;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Screens;

/// <summary>Watches the season's end and asks the server for the next season once, when it is over.</summary>
public sealed class PassTimer : Behaviour
{
    private Routine? check;

    protected override void Awake() => PlayerProfile.BattlePassWatched.Bind(this, Restart, now: false);

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        StopRoutine(check);
        check = PlayerProfile.battlePass is null || !Object.ActiveInHierarchy ? null : StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (PlayerProfile.battlePass is { RemainingTime: > 0 })
        {
            yield return Wait.Seconds(5f);
        }

        check = null;
        MenuManager.Instance?.GetNewBattlePass();
    }
}
