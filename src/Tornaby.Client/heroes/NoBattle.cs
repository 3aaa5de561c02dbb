namespace Tornaby.Client.Heroes;

/// <summary>The field of a hero outside a battle (menus, shop): no teams, no notices.</summary>
public sealed class NoBattle : QuietBattle, IBattleField
{
    public static readonly NoBattle Instance = new();

    private NoBattle()
    {
    }

    public int EnemyMana => 0;

    public bool EnemyRageFull => false;

    public event Action? OnBattlePreBeginsEvent
    {
        add { }
        remove { }
    }

    public event Action<int>? OnMyTurnEarlyBeginsEvent
    {
        add { }
        remove { }
    }

    public event Action<int>? OnEnemyTurnEarlyBeginsEvent
    {
        add { }
        remove { }
    }

    public IReadOnlyList<Actor> Team(bool mine) => [];

    public Actor? GetTeamLastDead(bool mine) => null;
}
