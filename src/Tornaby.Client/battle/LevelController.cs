using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle;

/// <summary>
/// The one controller of a battle arena: the two teams, the turns and their clock, the kill score and the
/// action log. It runs without a window; what is shown follows its notifications and <see cref="Show"/>.
/// The topics live in partial files beside this one.
/// </summary>
public sealed partial class LevelController : Behaviour, IBattleField
{
    private static LevelController? instance;

    // A second controller of the same arena never set up, so it has nothing to take down either.
    private bool isDuplicate;
    private int[]? manaPerTurn;

    public bool isMaster;
    public bool isAttackOver;
    public bool isBattleStarted;
    public bool isSafeToLeave = true;
    public bool desync;
    public bool isReplay;

    /// <summary>A bot or the tutorial builds the pushes and drives the other side; the clock check stays off.</summary>
    public bool isBotPlaying;
    public bool isTutorial;

    public string battleTypeString = string.Empty;

    public LevelController()
    {
        PlayerSide = new PlayerController(this);
        EnemySide = new EnemyRageInfo(this);
    }

    /// <summary>The arena's controller: the cached one, or the one found in the loaded scene.</summary>
    public static LevelController? Instance
    {
        get
        {
            if (!instance.Exists())
            {
                instance = World.FindFirst<LevelController>();
            }

            return instance;
        }
    }

    /// <summary>The last turn of a battle.</summary>
    public int turnLimit { get; } = 30;

    public List<Actor> ourUnits { get; } = [];

    public List<Actor> enemyUnits { get; } = [];

    /// <summary>The server connection; none in a battle started without one.</summary>
    public IBattleLink? Link { get; set; }

    public IBattleShow Show { get; set; } = NoBattleShow.Instance;

    public PlayerController PlayerSide { get; }

    public EnemyRageInfo EnemySide { get; }

    /// <summary>Mana by turn number − 1; the game data's table unless the battle is given its own.</summary>
    public int[] ManaPerTurn { get => manaPerTurn ?? InformationAsset.Instance.manaPerTurn; set => manaPerTurn = value; }

    bool IBattleField.IsAttackOver => isAttackOver;

    public int EnemyMana => EnemySide.GetMana();

    public bool EnemyRageFull => EnemySide.IsRageFull();

    /// <summary>Sets the battle up: its analytics prefix, the server's pushes, the empty log and the own turn handlers.</summary>
    public void InitLevelController()
    {
        battleTypeString = Constants.battleType switch
        {
            BattleType.Friendly => "FB_",
            BattleType.Tournament => "TR_",
            BattleType.ClanWar => "CW_",
            _ => string.Empty,
        };
        BindSync();
        TurnListenersOn();
        playersActions.Clear();
        OnMyTurnEndsEvent += OnMyTurnEnds;
        OnGameOverEvent += OnGameOver;
        Show.SetScores(0, 0);
    }

    /// <summary>Places a hero in its team and binds it to this battle; heroes come in slot order.</summary>
    public void AddUnit(Actor actor, bool mine)
    {
        actor.Battle = this;
        (mine ? ourUnits : enemyUnits).Add(actor);
    }

    public List<Actor> GetTeam(bool myteam) => myteam ? ourUnits : enemyUnits;

    public IReadOnlyList<Actor> Team(bool mine) => GetTeam(mine);

    public bool IsMyTurn() => isMyturn;

    /// <summary>1 before the battle starts, so that nothing reads as unaffordable; then the side's mana.</summary>
    public int GetMana(bool isMine) => !isBattleStarted ? 1 : isMine ? PlayerSide.GetMana() : EnemySide.GetMana();

    public static bool IsActorInTeam(UnitName actorIndex, List<Actor> team)
    {
        foreach (var actor in team)
        {
            if (actor.actorName == actorIndex)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A hero named from the other device's view: its own slots 0–2 are our enemies.</summary>
    public Actor? FindActorByOrderIndex(int orderIndex)
    {
        var team = orderIndex < 3 ? enemyUnits : ourUnits;
        var slot = orderIndex < 3 ? orderIndex : orderIndex - 3;
        return slot >= 0 && slot < team.Count ? team[slot] : null;
    }

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            isDuplicate = true;
            DestroyComponent();
            return;
        }

        instance = this;
    }

    protected override void Update()
    {
        FlushScoreCheck();
        CheckTurnClock();
    }

    private void OnMyTurnEnds() => turnDiuration = 0f;
}
