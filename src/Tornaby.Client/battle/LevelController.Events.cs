using Tornaby.Client.Heroes;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    public event Action<int>? OnMyTurnEarlyBeginsEvent;

    public event Action<int>? OnMyTurnBeginsEvent;

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent;

    public event Action<int>? OnEnemyTurnBeginsEvent;

    public event Action? OnMyTurnEndsEvent;

    public event Action? OnEnemyTurnEndsEvent;

    public event Action? OnBattlePreBeginsEvent;

    public event Action? OnBattleBeginsEvent;

    public event Action? OnSpecialAbilityEvent;

    /// <summary>The win state from the kill score: 1 won, −1 lost, 0 draw.</summary>
    public event Action<int>? OnGameOverEvent;

    /// <summary>A counted death that is not early: the dead hero, its killer and the killing action.</summary>
    public event Action<Actor, Actor?, int>? OnActorDiedEvent;

    /// <summary>A counted death is being shown; true when the dead hero is ours.</summary>
    public event Action<bool>? OnActorPlayedDiedEvent;

    public event Action<ActionType, Actor>? OnEnemyTakeActionEvent;

    public event Action<ActionType>? OnPlayerTakeActionEvent;

    public event Action<float>? OnTurnDurationChangedEvent;

}
