using Tornaby.Client.Clans.Rental;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Draft;

/// <summary>
/// The pick phase before a draft battle: both decks and both ban rows, the hero heads, the turn clock and
/// the end-turn button. The server decides whose turn it is, what it is and how long it lasts; this only
/// shows it, sends the player's choices through the battle controller, and hands over to the spawn at the end.
/// Topics live in partial files beside this one.
/// </summary>
public partial class DraftModeManager : Behaviour
{
    public DraftState draftState = DraftState.Starting;
    public bool isTurnStarted;
    public int turnNumber;
    public int selectedUnitIndex = -1;
    public int lastHeroSelected = -1;
    public int lastDeckIndex = -1;
    public bool isAlert;
    public HeroRentBase? rentedHero;
    public HeroRentBase? borrowedHero;
    public DeckHero[]? heroesLevels;
    public DeckHero boostedHero = new();
    public DeckHero enemyBoostedHero = new();
    public float rageBarMax = 1f;

    public DraftDeck[] draftDeck = [];
    public DraftDeck[] banDeck = [];
    public DraftDeck[] enemyDraftDeck = [];
    public DraftDeck[] enemyBanDeck = [];

    public event Action? OnMyPickBeginEvent;

    public event Action? OnMyBanBeginEvent;

    public event Action? OnMyTurnEndEvent;

    public event Action<UnitName>? OnUnitSelectedEvent;

    public event Action<UnitName, bool, bool, bool>? OnUnitLockedEvent;

    public LevelController Level { get; set; } = null!;

    public DraftView View { get; set; } = null!;

    public DraftActorHeadButton[] actorHeads { get; protected set; } = [];

    public int availableHerosCount { get; protected set; }

    /// <summary>The mode of this battle; read once as the screen is set up.</summary>
    public BattleMode Mode { get; set; } = BattleMode.NormalDraft;

    /// <summary>The trigger the pick and ban flourish got last, for the heads and slots that start it.</summary>
    public string PickAnimation { get; set; } = "";

    public string BanAnimation { get; set; } = "";

    public bool IsMyTurnState => draftState is DraftState.MyPick or DraftState.MyBan;

    public virtual void Init()
    {
        View.PlayerName.Value = Constants.FormatInputString(PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID);
        View.PlayerTrophy.Value = LevelController.TrophyText(PlayerProfile.trophy);
        if (Mode == BattleMode.EnemyDraft)
        {
            SwapRowViews();
        }

        SetUpRows();
        View.EndTurn.RemoveAllListeners();
        View.EndTurn.AddListener(OnEndTurnClicked);
        View.ModeIcon.Sprite = HeroArt.ModeIcon(Mode);
        View.ModeName.Value = Constants.FormatString(TC.GetBattleModeName(Mode));
    }

    public virtual void InitStartMode(
        string enemyName,
        string enemyTrophy,
        string enemyClanName,
        int enemyClanBadg,
        HeroRentBase? rentedHero,
        HeroRentBase? borrowedHero,
        DeckHero[]? heroesLevels,
        DeckHero? boostedHero = null,
        DeckHero? enemyBoostedHero = null)
    {
        this.boostedHero = boostedHero ?? new DeckHero();
        this.enemyBoostedHero = enemyBoostedHero ?? new DeckHero();
        this.rentedHero = rentedHero;
        this.borrowedHero = borrowedHero;
        this.heroesLevels = heroesLevels;
        InitActorHeads();
        ShowBoostedHead();

        // The opponent stays unnamed until the battle.
        View.EnemyName.Value = "- ? -";
        View.EnemyTrophy.Value = enemyTrophy;
        View.SetState("Start");
        draftState = DraftState.Starting;
        SetTurnColor();
        SetTurnEndButton();
        selectedUnitIndex = -1;
        ClearAbilityCardsAndActor();
    }

    public bool IsInDeck(int hero, bool isBan, bool isEnemy) => FindDeckIndex(hero, isBan, isEnemy) != -1;

    public bool IsDeckFull() => Array.TrueForAll(draftDeck, slot => slot.unitIndex != -1);

    /// <summary>The boosted hero's own head beside the list, while the player has one.</summary>
    private void ShowBoostedHead()
    {
        if (View.BoostedHead is not { } head)
        {
            return;
        }

        var hero = (UnitName)boostedHero.heroId;
        var shown = boostedHero.heroId >= 0 && Enum.IsDefined(hero);
        head.Object.SetActive(shown);
        if (shown)
        {
            head.SetData(hero, Array.Find(actorHeads, each => each.unitName == hero), Power(hero));
        }
    }

    public bool IsBoostedHero(int hero) => hero != -1 && (hero == boostedHero.heroId || hero == enemyBoostedHero.heroId);

    public int FindDeckIndex(int hero, bool isBan, bool isEnemy)
    {
        var row = Row(isBan, isEnemy);
        return Array.FindIndex(row, slot => slot.unitIndex == hero);
    }

    public DraftDeck[] Row(bool isBan, bool isEnemy) => (isBan, isEnemy) switch
    {
        (false, false) => draftDeck,
        (true, false) => banDeck,
        (false, true) => enemyDraftDeck,
        _ => enemyBanDeck,
    };

    protected void RaiseMyPickBegin() => OnMyPickBeginEvent?.Invoke();

    protected void RaiseMyBanBegin() => OnMyBanBeginEvent?.Invoke();

    protected void RaiseMyTurnEnd() => OnMyTurnEndEvent?.Invoke();

    protected void RaiseUnitSelected(UnitName hero) => OnUnitSelectedEvent?.Invoke(hero);

    protected void RaiseUnitLocked(UnitName hero, bool isBan, bool isEnemy, bool reconnecting) => OnUnitLockedEvent?.Invoke(hero, isBan, isEnemy, reconnecting);

    /// <summary>In the enemy draft the player picks what the opponent plays, so his picks show on the other side.</summary>
    protected void SwapRowViews() => View.SwapSides();

    private void SetUpRows()
    {
        draftDeck = Rows(View.OwnPicks, false, false);
        banDeck = Rows(View.OwnBans, true, false);
        enemyDraftDeck = Rows(View.EnemyPicks, false, true);
        enemyBanDeck = Rows(View.EnemyBans, true, true);
    }

    private DraftDeck[] Rows(IReadOnlyList<DraftDeckButton> views, bool isBan, bool isEnemy)
    {
        var row = new DraftDeck[views.Count];
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Init(this, i, isBan, isEnemy);
            row[i] = new DraftDeck { draftDeckButton = views[i] };
        }

        return row;
    }
}
