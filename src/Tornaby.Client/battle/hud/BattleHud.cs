using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The battle's heads-up display, placed by the arena scene with <see cref="Build"/>. It shows both sides'
/// bars, the scores and the turn clock, the local cards and the toasts, and takes the player's input.
/// Score particles belong to the arena: they go to <see cref="Stage"/>.
/// </summary>
public sealed class BattleHud : Behaviour, IBattleShow
{
    private static readonly TextGradient SubscriberGradient = new(Color.Hex("#fff3a6"), Color.Hex("#f9a11b"));

    public LevelController Level { get; private set; } = null!;

    public List<AbilityCard> Cards { get; } = [];

    public RageBar OwnRage { get; set; } = null!;

    public RageBar EnemyRage { get; set; } = null!;

    public Text OwnName { get; set; } = null!;

    public Text EnemyName { get; set; } = null!;

    /// <summary>Each side's trophies, "*" for none.</summary>
    public Text OwnTrophy { get; set; } = null!;

    public Text EnemyTrophy { get; set; } = null!;

    /// <summary>The battle room's id, for a player's report of the battle.</summary>
    public Text RoomId { get; set; } = null!;

    /// <summary>Stays up once the battle is out of step, until the player is taken out of it.</summary>
    public Text DesyncNotice { get; set; } = null!;

    public TurnInfo Turn { get; set; } = null!;

    public Text OwnScore { get; set; } = null!;

    public Text EnemyScore { get; set; } = null!;

    /// <summary>The score line under the turn panel, after each shown death or revival.</summary>
    public ScoreToast ScoreLineToast { get; set; } = null!;

    public ManaBar Mana { get; set; } = null!;

    /// <summary>Turn announcements.</summary>
    public ScreenMessage TurnMessages { get; set; } = null!;

    /// <summary>Warnings and the battle's notices.</summary>
    public ScreenMessage GeneralMessages { get; set; } = null!;

    public VoicePanel Voice { get; set; } = null!;

    public SurrenderButton Surrender { get; set; } = null!;

    public HeroHint Hint { get; set; } = null!;

    public AbilityInfoPanel Info { get; set; } = null!;

    public PlayerInput Input { get; private set; } = null!;

    public SideBars PlayerBars { get; private set; } = null!;

    public SideBars EnemyBars { get; private set; } = null!;

    /// <summary>What the arena shows of the score sequence; the HUD shows the rest.</summary>
    public IBattleShow Stage { get; set; } = NoBattleShow.Instance;

    /// <summary>
    /// Builds the HUD over the arena and binds it to the battle: the sides' bars, the show, the input, the
    /// cards (set up when the battle begins) and the voice messages.
    /// </summary>
    public static BattleHud Build(LevelController level)
    {
        HudTemplates.Register();
        var hud = BattleHudLayout.Build();
        hud.Attach(level);
        return hud;
    }

    public void SetNames(string own, string rival)
    {
        OwnName.Value = own;
        EnemyName.Value = rival;
    }

    public void Toast(string text, Color color, float scale, float speed) => GeneralMessages.ShowMessage(text, color, scale, speed);

    /// <summary>
    /// The score line belongs with the score boxes: a battle that hides them (the tutorial's) has no score to
    /// show, and neither its line nor a star flying to a box that is not there.
    /// </summary>
    private bool ShowsScore => OwnScore.Object.ActiveInHierarchy;

    public void ScoreLine(int playerScore, int enemyScore, bool pointLost)
    {
        if (ShowsScore)
        {
            ScoreLineToast.Show(playerScore, enemyScore, pointLost);
        }
    }

    public void SetScores(int playerScore, int enemyScore)
    {
        OwnScore.Value = Constants.LocalNumber(playerScore);
        EnemyScore.Value = Constants.LocalNumber(enemyScore);
    }

    public void PlayScoreParticle(Actor dead, bool scorerIsMine)
    {
        if (ShowsScore)
        {
            Stage.PlayScoreParticle(dead, scorerIsMine);
        }
    }

    public void AttractScoreParticle(bool scorerIsMine, int slot, float attraction) => Stage.AttractScoreParticle(scorerIsMine, slot, attraction);

    public void PulseScore(bool scorerIsMine, int score)
    {
        var text = scorerIsMine ? OwnScore : EnemyScore;
        text.Value = Constants.LocalNumber(score);
        text.Object.GetComponentInParent<ScorePulse>()?.Pulse();
        Stage.PulseScore(scorerIsMine, score);
    }

    protected override void OnDestroy()
    {
        if (Level is null)
        {
            return;
        }

        Level.OnBattleBeginsEvent -= InitCards;
        Level.OnBattlePreBeginsEvent -= ShowNames;
        Level.OnSyncTurnInfoEvent -= Turn.SyncTurnInfo;
        Turn.LastTurnStarted -= ShowLastTurnEffects;
        OwnRage.OnRageBarChangeEndEvent -= Level.PlayerSide.OnPlayerRageChangeEnd;
        if (Level.Show == this)
        {
            Level.Show = Stage;
        }

        if (Level.ShowDesyncedText == ShowDesyncNotice)
        {
            Level.ShowDesyncedText = null;
        }
    }

    private void Attach(LevelController level)
    {
        Level = level;
        PlayerBars = new SideBars(Mana, OwnRage);
        EnemyBars = new SideBars(null, EnemyRage);
        level.PlayerSide.Bars = PlayerBars;
        level.EnemySide.Bars = EnemyBars;
        OwnRage.OnRageBarChangeEndEvent += level.PlayerSide.OnPlayerRageChangeEnd;
        Stage = level.Show;
        level.Show = this;
        Input = Object.AddComponent<PlayerInput>();
        Input.ScreenMessage = GeneralMessages;
        Input.HeroHint = Hint;
        Input.ManaBar = Mana;
        Input.Bind(level);
        foreach (var card in Cards)
        {
            card.Level = level;
            card.Input = Input;
            card.InfoPanel = Info;
        }

        Turn.Bind(level);
        // A replay speaks with the sets of the recorded players' trophies, not the viewer's.
        Voice.OwnTrophies = () => level.isReplay ? level.ReplayPlayerTrophy : PlayerProfile.trophy;
        Voice.RivalTrophies = () => Math.Max(0, level.enemyTrophy);
        Voice.Bind(level);
        Surrender.Bind(level);
        level.ShowDesyncedText = ShowDesyncNotice;
        level.OnBattlePreBeginsEvent += ShowNames;
        level.OnSyncTurnInfoEvent += Turn.SyncTurnInfo;
        level.OnBattleBeginsEvent += InitCards;
        Turn.LastTurnStarted += ShowLastTurnEffects;
        if (level.isBattleStarted)
        {
            InitCards();
        }
    }

    /// <summary>The subscriber's colours over a name; a replay draws every other name plainly red.</summary>
    public static void PaintName(Text name, bool subscribed, bool replay)
    {
        name.UseGradient = subscribed;
        name.Gradient = SubscriberGradient;
        name.Color = subscribed ? Constants.whiteColor : replay ? Constants.redColor : Theme.Text;
    }

    private void ShowDesyncNotice(string text)
    {
        DesyncNotice.Value = text;
        DesyncNotice.Object.Parent?.SetActive(true);
    }

    private void ShowNames()
    {
        SetNames(Constants.FormatInputString(Level.LocalName), Constants.FormatInputString(Level.enemyName));
        PaintName(OwnName, Level.LocalHasSubscribed, Level.isReplay);
        PaintName(EnemyName, Level.enemyHasSubscribed, Level.isReplay);
        OwnTrophy.Value = LevelController.TrophyText(Level.isReplay ? Level.ReplayPlayerTrophy : PlayerProfile.trophy);
        EnemyTrophy.Value = LevelController.TrophyText(Level.enemyTrophy);
        RoomId.Value = Level.roomID;
    }

    private void ShowLastTurnEffects() => Level.ToggleLastTurnEffects(true);

    private void InitCards()
    {
        foreach (var card in Cards)
        {
            card.Init();
        }
    }
}
