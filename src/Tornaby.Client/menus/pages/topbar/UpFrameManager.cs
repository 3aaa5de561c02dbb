using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Topbar;

/// <summary>
/// The bar across the top of the main menu: name, experience level and bar, gold and gems. It follows the
/// player state; a gain shows a "+" toast at once and, after a pause, counts the number up while its icon
/// pulses. Losses show at once. A newer change stops the older count and starts from the value last recorded.
/// </summary>
public sealed class UpFrameManager : Behaviour
{
    public const float XpToastDelay = 1.5f;

    private readonly CountUp goldCount = new();
    private readonly CountUp gemCount = new();
    private readonly CountUp xpCountUp = new();
    private float xpToastWait = -1;
    private int xpToastGain;
    private bool subscribed;

    public Text xpLevelText { get; set; } = null!;

    public ProgressBar xpBar { get; set; } = null!;

    public Text playerNameText { get; set; } = null!;

    public Text goldText { get; set; } = null!;

    public Text gemText { get; set; } = null!;

    public SceneObject goldImage { get; set; } = null!;

    public SceneObject gemImage { get; set; } = null!;

    public SceneObject xpImage { get; set; } = null!;

    /// <summary>The news page the menu's start-up news check fills; handed to the menu once it stands.</summary>
    public MenuNews? NewsPage { get; set; }

    /// <summary>The name and level: a press opens the own profile.</summary>
    public KitButton ProfileButton { get; set; } = null!;

    /// <summary>Values the bar last took as its own; counts start from them.</summary>
    public int xpCount { get; private set; }

    public int goldValue { get; private set; }

    public int gemValue { get; private set; }

    public float gemAndGoldDelay { get; set; } = 1.3f;

    public float xpDelay { get; set; } = 1.3f;

    /// <summary>
    /// Off while a screen of its own shows gem changes: the text jumps without a toast, and the new value is
    /// still recorded so the next change toasts only its own difference.
    /// </summary>
    public bool shouldPlayGemEffect { get; set; } = true;

    public static UpFrameManager Place(SceneObject parent) => TopBarLayout.Build(parent);

    protected override void Start()
    {
        xpCount = PlayerProfile.experience;
        goldValue = PlayerProfile.gold;
        gemValue = PlayerProfile.gem;
        goldText.Value = Number(goldValue);
        gemText.Value = Number(gemValue);
        SetXpLevel(xpCount);
        PlayerProfile.OnExperinceChangedEvent += OnExperinceChanged;
        PlayerProfile.OnGoldChangedEvent += OnGoldChanged;
        PlayerProfile.OnGemChangedEvent += OnGemChanged;
        PlayerProfile.OnSubscriptionStateChangedEvent += OnSubscriptionStateChanged;
        PlayerProfile.onBattlePassChange += OnSubscriptionStateChanged;
        subscribed = true;
        SetPlayerName();
        ProfileButton.AddListener(() => MenuPopups.OpenProfile(""));
        if (MenuManager.Instance is { } menu && NewsPage is not null)
        {
            menu.NewsPage = NewsPage;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            PlayerProfile.OnExperinceChangedEvent -= OnExperinceChanged;
            PlayerProfile.OnGoldChangedEvent -= OnGoldChanged;
            PlayerProfile.OnGemChangedEvent -= OnGemChanged;
            PlayerProfile.OnSubscriptionStateChangedEvent -= OnSubscriptionStateChanged;
            PlayerProfile.onBattlePassChange -= OnSubscriptionStateChanged;
        }
    }

    public void SetXpLevel(int experience)
    {
        var level = PlayerProfile.GetXpLevel(experience);
        var min = GameData.InformationAsset.GetLevelMinXp(experience);
        var range = GameData.InformationAsset.GetLevelMaxXp(experience) - min;
        xpLevelText.Value = Number(level);

        // The top level has no range left: its bar shows full.
        xpBar.Value = range > 0 ? (experience - min) / (float)range : 1f;
        xpBar.Caption = Constants.FormatString((experience - min).ToString(CultureInfo.InvariantCulture) + (range > 0 ? " / " + range.ToString(CultureInfo.InvariantCulture) : ""), LTR: true);
    }

    public void SetPlayerName()
    {
        playerNameText.Value = Constants.FormatInputString(PlayerProfile.playerName);
        playerNameText.Color = PlayerProfile.HasVIPFeature ? Theme.TextGold : Theme.Text;
    }

    public void OnGoldChanged(int value) => Change(value, goldCount, goldText, goldValue, v => goldValue = v, PageToast.GoldColor, goldImage, "coin");

    public void OnGemChanged(int value)
    {
        if (!shouldPlayGemEffect)
        {
            gemCount.Stop();
            gemText.Value = Number(value);
            gemValue = value;
            return;
        }

        Change(value, gemCount, gemText, gemValue, v => gemValue = v, PageToast.GemColor, gemImage, "gem");
    }

    public void OnExperinceChanged(int value)
    {
        xpCountUp.Stop();
        xpToastWait = -1;
        var gain = value - xpCount;
        if (gain <= 0)
        {
            SetXpLevel(value);
        }
        else
        {
            xpToastGain = gain;
            xpToastWait = XpToastDelay;
            xpCountUp.Start(xpCount, value, XpToastDelay + xpDelay);
        }

        xpCount = value;
    }

    public void OnSubscriptionStateChanged() => SetPlayerName();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Tick(goldCount, goldText, goldImage, dt);
        Tick(gemCount, gemText, gemImage, dt);
        if (xpToastWait > 0 && (xpToastWait -= dt) <= 0)
        {
            ShowGain(Plus(xpToastGain), PageToast.XpColor, GainToast.Gain.Xp);
            UISound.PlayOnce(SoundBank.Default.Find("xp_gain"));

            // Only the gain its place was set for flies from there: an upgrade's experience from the upgraded hero.
            GainBurst.Play(Constants.xpParticlePos, xpImage, GainBurst.Xp, xpToastGain);
            Constants.xpParticlePos = Vector2.Zero;
        }

        if (xpCountUp.Running)
        {
            SetXpLevel(xpCountUp.Step(dt));
            Pulse(xpImage, xpCountUp.Counting);
        }
    }

    private void Change(int value, CountUp count, Text text, int recorded, Action<int> record, Color color, SceneObject icon, string sound)
    {
        count.Stop();
        var gain = value - recorded;
        if (gain <= 0)
        {
            text.Value = Number(value);
            Pulse(icon, false);
        }
        else
        {
            count.Start(recorded, value, gemAndGoldDelay);
            var gold = count == goldCount;
            ShowGain(Plus(gain), color, gold ? GainToast.Gain.Gold : GainToast.Gain.Gem);
            UISound.PlayOnce(SoundBank.Default.Find(sound));
            GainBurst.Play(gold ? Constants.GoldParticlePos : Constants.GemParticlePos, icon, gold ? ParticleTextures.Coin : GainBurst.Gem, gain);
        }

        record(value);
    }

    private static void Tick(CountUp count, Text text, SceneObject icon, float dt)
    {
        if (!count.Running)
        {
            return;
        }

        text.Value = Number(count.Step(dt));
        Pulse(icon, count.Counting);
    }

    private static void Pulse(SceneObject icon, bool on)
    {
        var scale = on ? 1f + (0.06f * MathF.Sin(Time.UnscaledElapsed * 18f)) + 0.04f : 1f;
        icon.Transform.LocalScale = new Vector2(scale, scale);
    }

    // In the menu the gain stands beside its icon in the bar's row; elsewhere the toast line says it.
    private static void ShowGain(string text, Color color, GainToast.Gain gain)
    {
        if (MenuManager.Instance?.GainToast is { } toast)
        {
            toast.Show(text, color, gain);
            return;
        }

        PageToast.Show(text, color);
    }

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);

    private static string Plus(int gain) => Constants.FormatString("+" + gain.ToString(CultureInfo.InvariantCulture), LTR: true);
}
