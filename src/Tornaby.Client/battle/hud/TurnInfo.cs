/*
 * Keeps the turn panel in step with a battle. Bind subscribes to the level's events, whose
 * handlers set the texts, colours and button for each change of turn, while Update reads the clock
 * every frame for the bar, the blink and the last-seconds alert. The handlers and Update share
 * FillColor and the two alert flags, so a change to one side must keep the other in mind. Unbind,
 * also run on destruction, takes the event handlers off and stops Update's work.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// Whose turn it is, the own turn count out of 15 and the turn clock as a coloured bar that blinks in
/// its last 15 seconds; it announces each turn with a toast and carries the end-turn button.
/// </summary>
public sealed class TurnInfo : Behaviour
{
    public const int LastTurn = 15;
    public const float BlinkSeconds = 15f;
    public const float AlertSeconds = 5f;

    private static readonly Color EnemyFill = new(1f, 0f, 0f, 1f);

    private LevelController? level;
    /// <summary>
    /// The bar position as drawn, which trails the level's clock; Update copies it to the slider
    /// every frame.
    /// </summary>
    private float sliderValue;

    /// <summary>
    /// Keeps the alert from being raised again: set when it is raised and when a turn ends, cleared
    /// when a turn begins or its time is extended past the limit.
    /// </summary>
    public bool isAlert;

    public FillBar TurnTimeSlider { get; set; } = null!;

    public Text TurnInfoText { get; set; } = null!;

    public Text TurnNumberText { get; set; } = null!;

    /// <summary>"Your turn" or the enemy's, in the turn panel.</summary>
    public Text SideText { get; set; } = null!;

    public KitButton Button { get; set; } = null!;

    public ScreenMessage ScreenMessage { get; set; } = null!;

    /// <summary>The clock bar's colour now: green at full time, through yellow, to red; pure red in the enemy's turn.</summary>
    public Color FillColor { get; private set; } = Constants.greenColor_Hud;

    public bool Blinking { get; private set; }

    /// <summary>The alert of the last seconds is showing.</summary>
    public bool AlertShown { get; private set; }

    public float NormalFontSize { get; set; } = HudLook.TurnCount.Size;

    /// <summary>The own last turn begins: the arena plays its last-turn effects.</summary>
    public event Action? LastTurnStarted;

    /// <summary>
    /// Both sides' turns are counted in turnNumber, so two of them make one shown turn: 1 and 2
    /// give 1, 3 gives 2, and 29 and 30 give 15.
    /// </summary>
    public static int GetTurnNumberToShow(int turnNumber) => (int)MathF.Ceiling(turnNumber * 0.5f);

    public void Bind(LevelController battle)
    {
        level = battle;
        battle.OnMyTurnEndsEvent += OnMyTurnEnds;
        battle.OnEnemyTurnEndsEvent += OnEnemyTurnEnds;
        battle.OnMyTurnBeginsEvent += OnMyTurnBegins;
        battle.OnEnemyTurnBeginsEvent += OnEnemyTurnBegins;
        battle.OnGameOverEvent += OnGameOver;
        battle.OnTurnDurationChangedEvent += OnTurnDurationChanged;
        Button.AddListener(OnClicked);
    }

    /// <summary>
    /// Mirrors the subscriptions in Bind, so an event added there needs its removal here. A second
    /// call finds no level and returns.
    /// </summary>
    public void Unbind()
    {
        if (level is null)
        {
            return;
        }

        level.OnMyTurnEndsEvent -= OnMyTurnEnds;
        level.OnEnemyTurnEndsEvent -= OnEnemyTurnEnds;
        level.OnMyTurnBeginsEvent -= OnMyTurnBegins;
        level.OnEnemyTurnBeginsEvent -= OnEnemyTurnBegins;
        level.OnGameOverEvent -= OnGameOver;
        level.OnTurnDurationChangedEvent -= OnTurnDurationChanged;
        level = null;
    }

    /// <summary>
    /// Sets no FillColor, because Update works it out from the clock while the turn is the player's
    /// own. In a replay the button stays off and the labels name the green side.
    /// </summary>
    public void OnMyTurnBegins(int turnNumber)
    {
        isAlert = false;
        var replay = level?.isReplay == true;
        Button.Interactable = !replay;
        SetTurnNumberText(turnNumber);
        TurnInfoText.Value = Texts.Get(replay ? "KEY_REPLAY_GREEN_TURN" : "KEY_SWITCH_TURN");
        TurnNumberText.Color = Constants.greenColor_Hud;
        SideText.Value = Texts.Get(replay ? "KEY_REPLAY_GREEN_TURN" : "KEY_YOUR_TURN");
        ShowTurnMessage(turnNumber);
    }

    public void OnEnemyTurnBegins(int turnNumber)
    {
        isAlert = false;
        Button.Interactable = false;
        SetTurnNumberText(turnNumber);
        TurnInfoText.Value = Texts.Get(EnemyLabel(turnNumber));
        TurnNumberText.Color = Constants.redColor;
        // Set once is enough: Update recolours the bar only in the own turn, so the red stays.
        FillColor = EnemyFill;
        SideText.Value = Texts.Get(EnemyLabel(turnNumber));
        ShowTurnMessage(turnNumber);
    }

    public void OnMyTurnEnds()
    {
        EndTurnLook(Constants.redColor);
        Button.Interactable = false;
    }

    /// <summary>
    /// The number takes the colour of the side that plays next: green here, red after the own turn.
    /// </summary>
    public void OnEnemyTurnEnds() => EndTurnLook(Constants.greenColor_Hud);

    public void SetTurnNumberText(int turnNumber)
    {
        var shown = GetTurnNumberToShow(turnNumber);
        // Turn 13 shows as 7 out of 15. From turn 29 on the words for the final turn replace the
        // count at their own font size, except in a replay, which keeps counting.
        if (shown < LastTurn || level?.isReplay == true)
        {
            TurnNumberText.FontSize = NormalFontSize;
            TurnNumberText.Value = Constants.LocalNumber(shown) + "/" + Constants.LocalNumber(LastTurn);
        }
        else
        {
            TurnNumberText.FontSize = 40f;
            TurnNumberText.Value = Texts.Get("KEY_FINAL_TURN");
        }
    }

    public void ShowTurnMessage(int turnNumber)
    {
        // The side is read from the level, not from the handler that called, so isMyturn must
        // already be switched when a turn-begin event is raised.
        var mine = level?.isMyturn == true;
        var shown = GetTurnNumberToShow(turnNumber);
        // Turns 29 and 30 both show as 15, so the event is raised as each of them is announced.
        if (shown == LastTurn)
        {
            LastTurnStarted?.Invoke();
        }

        // Replay is checked first, so a replay names the sides by colour even in the last turn.
        var key = level?.isReplay == true
            ? mine ? "KEY_REPLAY_GREEN_TURN" : "KEY_REPLAY_RED_TURN"
            : shown == LastTurn
                ? mine ? "KEY_YOUR_FINAL_TURN" : "KEY_ENEMY_FINAL_TURN"
                : mine ? "KEY_YOUR_TURN" : "KEY_ENEMY_TURN";
        // A turn's announcement replaces the last one: fast turns (a replay at speed) would pile them up.
        ScreenMessage.Clear();
        ScreenMessage.ShowMessage(Texts.Get(key), mine ? Constants.greenColor_Hud : Constants.redColor, 1f, 1f);
    }

    public void OnTurnDurationChanged(float duration)
    {
        // More than 5 seconds left in the own turn calls the alert off. Clearing isAlert too lets
        // Update raise it again when the time runs low.
        if (level is { isMyturn: true } && level.turnRemainTime > AlertSeconds)
        {
            AlertShown = false;
            isAlert = false;
        }
    }

    public void OnGameOver(int winStat)
    {
        TurnInfoText.Value = "-";
        // The drawn position is zeroed together with the slider, since Update would otherwise
        // write the old one back.
        sliderValue = 0f;
        TurnTimeSlider.Value = 0f;
        Button.Interactable = false;
    }

    /// <summary>The end-turn button: ends the local turn, and nothing in the enemy's.</summary>
    public void OnClicked()
    {
        // The pattern also fails on a null level, so a press before Bind or after Unbind does
        // nothing.
        if (level is { isMyturn: true })
        {
            level.SwitchTurn(true);
        }
    }

    /// <summary>After a resync has set the turn: the look of that side's turn, without a toast.</summary>
    public void SyncTurnInfo(int turnNumber)
    {
        SetTurnNumberText(turnNumber);
        if (level is { isMyturn: true })
        {
            Button.Interactable = true;
            TurnInfoText.Value = Texts.Get("KEY_SWITCH_TURN");
            TurnNumberText.Color = Constants.greenColor_Hud;
            SideText.Value = Texts.Get("KEY_YOUR_TURN");
        }
        else
        {
            Button.Interactable = false;
            TurnInfoText.Value = Texts.Get(EnemyLabel(turnNumber));
            TurnNumberText.Color = Constants.redColor;
            FillColor = EnemyFill;
            SideText.Value = TurnInfoText.Value;
        }

        level?.PlayerSide.SyncPreviewRage(turnNumber);
    }

    protected override void Update()
    {
        if (level is null)
        {
            return;
        }

        if (!level.isAttackOver)
        {
            // Covers a share of the remaining gap each frame, one third at 60 frames a second, so
            // a jump in the clock appears as a quick slide.
            sliderValue = Mathf.Lerp(sliderValue, level.NormalizedturnRemainTime, Time.DeltaTime * 20f);
            if (level.isMyturn)
            {
                // The hue falls from 0.361, a green at 130 degrees, to 0, which is red; half the
                // time gives 65 degrees, a yellow.
                FillColor = Color.FromHsv(Mathf.Lerp(0f, 0.3611111f, level.NormalizedturnRemainTime), 1f, 1f);
            }
        }

        Blinking = level.turnRemainTime <= BlinkSeconds;
        // Alpha swings between 0.55 and 1. Blinking follows the clock alone, but the bar fades
        // only once the battle has started.
        var blinkAlpha = Blinking && level.isBattleStarted ? 0.55f + (0.45f * MathF.Abs(MathF.Cos(Time.Elapsed * 5f))) : 1f;
        TurnTimeSlider.Value = sliderValue;
        TurnTimeSlider.Fill = FillColor.WithAlpha(blinkAlpha);
        // Only the own turn raises the alert, and isAlert limits it to once until a handler clears
        // the flag.
        if (level.turnRemainTime <= AlertSeconds && !isAlert && level.isMyturn && level.isBattleStarted)
        {
            AlertShown = true;
            isAlert = true;
        }

        // The turn number throbs between 1 and 1.12 and returns to 1 as soon as the alert or the
        // own turn is over.
        var alertScale = AlertShown && level.isMyturn ? 1f + (0.12f * MathF.Abs(MathF.Sin(Time.Elapsed * 8f))) : 1f;
        TurnNumberText.Object.Transform.LocalScale = new System.Numerics.Vector2(alertScale, alertScale);
    }

    /// <summary>
    /// The level's events hold references to this object's handlers, so they must go when it is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => Unbind();

    /// <summary>
    /// More than 14 means turn 29 or later: turn 28 shows as 14 and gets the plain label, turn 30
    /// shows as 15 and gets the final one.
    /// </summary>
    private string EnemyLabel(int turnNumber) =>
        level?.isReplay == true ? "KEY_REPLAY_RED_TURN" : GetTurnNumberToShow(turnNumber) > 14 ? "KEY_ENEMY_FINAL_TURN" : "KEY_ENEMY_TURN";

    private void EndTurnLook(Color numberColor)
    {
        if (AlertShown)
        {
            AlertShown = false;
        }

        // Set, not cleared, so that Update can't raise a new alert while the turn passes; the next
        // turn's begin handler clears it.
        isAlert = true;
        TurnInfoText.Value = Texts.Get("TI_SWINGTURN");
        TurnNumberText.Color = numberColor;

        // Between two turns a battle shows "-" while the turn passes; a replay keeps the turn it is at.
        if (level?.isReplay != true)
        {
            TurnNumberText.Value = "-";
        }
    }
}
