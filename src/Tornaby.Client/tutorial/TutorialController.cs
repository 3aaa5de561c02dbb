using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// The first-run tutorial: ten steps, five scripted battles on the device and five lessons in the menu. One
/// object lives across scenes; it keeps the stored step, runs one step routine at a time and turns the
/// notices of the battle and the menu into flags that the steps look at. The steps live in partial files.
/// </summary>
public sealed partial class TutorialController : PersistentSingleton<TutorialController>
{
    public const string StatusKey = "TutorialStatus";
    public const string HintIndexKey = "TutorialHintIndex";
    public const int BattlesCount = 5;

    public enum GameState
    {
        ConnectionScreen = 0,
        LoadingScreen = 1,
        MainMenu = 2,
        Battle = 3,
    }

    public GameState gameState = GameState.ConnectionScreen;
    public bool isLoggedIn;
    public int tutorialStatus = 1;

    /// <summary>How long a line stays open without a voice.</summary>
    public float dialogueTime = 3f;

    // The flags the notices set; the steps clear a flag before they wait on it.
    public bool playerTakeActionSignal;
    public bool endAttackMenuSignal;
    public bool turnEndSignal;
    public bool onGameOverSignal;
    public bool abilitySelectedSignal;
    public bool openChestSignal;
    public bool chestDoneSignal;
    public bool noMorePickSignal;
    public bool firstHeroCardsCollectedSignal;
    public bool startBattleSignal;
    public bool onButtonClickedSignal;
    public bool OnHeroOrAbilityUpgradedSignal;
    public bool OnLinkAccountSignal;
    public bool changeNameSignal;
    public bool isClicked;

    public ActionType playerActionType = ActionType.FirstAbility;
    public int winstat;
    public AbilityCard? abilityButtonController;

    private SocketIOComponent? socketComponent;

    /// <summary>The one controller, made on first use.</summary>
    public static TutorialController Instance => Current ?? new SceneObject("TutorialController").AddComponent<TutorialController>();

    /// <summary>The controller if one exists, without making one.</summary>
    public static TutorialController? Existing => Current;

    /// <summary>Whether a tutorial battle is to be set up by the steps instead of the server's pushes.</summary>
    public bool DrivesBattle { get; private set; }

    /// <summary>
    /// Where the tutorial's enemy draws its choices and pauses from. Kept apart from the cosmetic chance, whose
    /// draws depend on how many frames ran, so that a fixed seed plays the same battle on any machine.
    /// </summary>
    public Random Chance { get; set; } = Random.Shared;

    /// <summary>Tutorial battles won so far, 0 to 5.</summary>
    public int GetTutorialProgress() => Math.Max(0, tutorialStatus) / 2;

    public int GetTutorialBattlesCount() => BattlesCount;

    /// <summary>The rage preview stays off in the first two battles.</summary>
    public bool IsRagePreviewEnabled() => tutorialStatus > 3;

    /// <summary>Account linking ended while the tutorial ran.</summary>
    public void OnLinkAccount() => OnLinkAccountSignal = true;

    /// <summary>Starts the step the stored status names; false when the tutorial is over.</summary>
    public bool StartTutorial()
    {
        ResetAll();
        Init();
        TurnListenersOn();
        StopVoice();
        isLoggedIn = true;
        if (tutorialStatus <= 0)
        {
            return false;
        }

        if (Constants.store == Store.Tournament)
        {
            tutorialStatus = 10;
        }

        StartRoutine(StepRoutine(tutorialStatus));
        return true;
    }

    /// <summary>Reads the stored status: 1 before anything is done, 0 once finished.</summary>
    public void Init() => tutorialStatus = EncryptedPreferences.Default.GetInt(StatusKey, 1);

    public void TurnListenersOn()
    {
        socketComponent = SocketIOComponent.Instance;
        socketComponent?.On(Pushes.ChangeNameConfirm, ChangeNameConfirm);
    }

    public void TurnListenersOff() => socketComponent?.Off(Pushes.ChangeNameConfirm, ChangeNameConfirm);

    /// <summary>Stops every step, line and voice, and clears the flags.</summary>
    public void ResetAll()
    {
        TurnListenersOff();
        StopAllRoutines();
        openDialogRoutine = null;
        playMenuVoiceRoutine = null;
        DrivesBattle = false;
        winStage = 0;
        endStage = 0;
        ResetVars();
        isLoggedIn = false;
    }

    public void ResetVars()
    {
        playerTakeActionSignal = false;
        startBattleSignal = false;
        onGameOverSignal = false;
        isClicked = false;
        abilitySelectedSignal = false;
        changeNameSignal = false;
        OnLinkAccountSignal = false;
        firstHeroCardsCollectedSignal = false;
        endAttackMenuSignal = false;
        turnEndSignal = false;
        chestDoneSignal = false;
        noMorePickSignal = false;
        playerActionType = ActionType.FirstAbility;
    }

    /// <summary>Stores a status reached: the encrypted preference, the flag the game reads, and this controller.</summary>
    public void StoreStatus(int status)
    {
        tutorialStatus = status;
        EncryptedPreferences.Default.SetInt(StatusKey, status);
        EncryptedPreferences.Default.Save();
        Constants.TutorialStatus = status != 0;
    }

    public static void SetHintIndex(int index) => Preferences.Default.SetInt(HintIndexKey, index);

    public static int GetStored(string key) => EncryptedPreferences.Default.GetInt(key, 0);

    public static void SetStored(string key, int value)
    {
        EncryptedPreferences.Default.SetInt(key, value);
        EncryptedPreferences.Default.Save();
    }

    // The signal handlers: each only raises its flag and keeps its payload.
    public void OnPlayerTakeAction(ActionType action)
    {
        playerActionType = action;
        playerTakeActionSignal = true;
    }

    public void OnEndAttackMenu(int winStat) => endAttackMenuSignal = true;

    public void OnMyTurnEnds() => turnEndSignal = true;

    public void OnGameOver(int winStat)
    {
        winstat = winStat;
        onGameOverSignal = true;
    }

    public void OnAbilitySelected(AbilityCard? card)
    {
        abilityButtonController = card;
        abilitySelectedSignal = true;
    }

    public void OnOpenChest() => openChestSignal = true;

    public void OnChestDone() => chestDoneSignal = true;

    public void OnNoMorePickSignal() => noMorePickSignal = true;

    public void OnHeroCardsCollectedfirstChest(UnitName hero)
    {
        if (firstHeroCardsCollectedSignal)
        {
            ReportStep(12);
        }

        firstHeroCardsCollectedSignal = true;
    }

    public void OnStartBattle() => startBattleSignal = true;

    public void OnButtonClicked() => onButtonClickedSignal = true;

    public void OnHeroOrAbilityUpgraded(UnitName hero, CardType card) => OnHeroOrAbilityUpgradedSignal = true;

    /// <summary>A numbered moment of the tutorial for the analytics services.</summary>
    public static void ReportStep(int step) => AnalyticsReporter.ReportTutorialStep(step);

    /// <summary>A design event such as "Tutorial:Step_01:Start".</summary>
    public static void DesignEvent(int step, string moment) =>
        Analytics.MenuAnalytics.Event("Tutorial:Step_" + step.ToString("00", CultureInfo.InvariantCulture) + ":" + moment);

    protected override void OnAwake()
    {
        Scenes.Loaded += OnSceneLoaded;
        Linking.AccountLinker.TutorialLinkStepDone += OnLinkAccount;
        Init();
        gameState = SceneState(World.ActiveScene.Name);
    }

    protected override void OnRelease()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Linking.AccountLinker.TutorialLinkStepDone -= OnLinkAccount;
    }

    protected override void Update()
    {
        // A press that answers a question over the tutorial (the link's sign-in, a message box) is not a tap on it.
        if (Input.PointerDown && !AQuestionIsOpen())
        {
            isClicked = true;
        }
    }

    private static bool AQuestionIsOpen() =>
        World.FindFirst<Linking.SignInDialog>()?.IsOpen() == true || World.FindFirst<Menus.Popups.PopupMessageManager>() is { isOpen: true };

    private void OnSceneLoaded(Scene scene)
    {
        gameState = SceneState(scene.Name);
        switch (gameState)
        {
            case GameState.ConnectionScreen:
                ResetAll();
                Init();
                TurnListenersOn();
                StopVoice();
                break;
            case GameState.LoadingScreen:
                StopVoice();
                break;
        }
    }

    private static GameState SceneState(string scene) => scene switch
    {
        "ConnectionScreen" or "" => GameState.ConnectionScreen,
        "LoadingScreen" => GameState.LoadingScreen,
        "MainMenu" => GameState.MainMenu,
        _ => GameState.Battle,
    };

    /// <summary>The routine of a step by its number; an odd step past the first is never stored, so it maps to the menu step before it.</summary>
    private System.Collections.IEnumerator StepRoutine(int step) => step switch
    {
        1 => Step1(),
        2 => Step2(),
        3 => Step3(),
        4 => Step4(),
        5 => Step5(),
        6 => Step6(),
        7 => Step7(),
        8 => Step8(),
        9 => Step9(),
        _ => Step10(),
    };

    /// <summary>Starts the next step as a step's last act.</summary>
    private void Next(int step) => StartRoutine(StepRoutine(step));
}
