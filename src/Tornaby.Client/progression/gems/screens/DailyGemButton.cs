using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Gems.Screens;

/// <summary>The main page's daily-gem button: shown while an offer runs, pulsing while a day waits to be claimed.</summary>
public sealed class DailyGemButton : Behaviour
{
    public const float Size = 170f;

    private float pulse;
    private System.Numerics.Vector2 rest;

    public static DailyGemButton? Instance { get; private set; }

    public bool Pulsing { get; private set; }

    public SceneObject NewReward { get; set; } = null!;

    public ButtonBody Body { get; set; } = null!;

    public static DailyGemButton Build()
    {
        var node = Ui.Box(Size, Size).Named("DailyGemButton");
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Violet;
        var button = node.AddComponent<KitButton>();
        var content = Ui.Column(Ui.Picture("gems/daily", 96, 96), Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_DAILY_GEM")).Fitted(Size - 16)).Spaced(0).Pin(Spot.Center, 0, 4);
        content.SetParent(node, worldPositionStays: false);
        var mark = Ui.Icon(IconKind.Plus, 48).Pin(Spot.TopRight, -10, -10).Hidden();
        mark.SetParent(node, worldPositionStays: false);
        var view = node.AddComponent<DailyGemButton>();
        (view.NewReward, view.Body) = (mark, body);
        button.AddListener(view.OnButtonClick);
        return view;
    }

    public void HandleButton()
    {
        if (PlayerProfile.dailyGem is not { ShouldShowButton: true } offer)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        Pulsing = offer.IsClaimable;
        NewReward.SetActive(Pulsing);
        Body.Tone = Pulsing ? Tone.Gold : Tone.Violet;
    }

    public void OnButtonClick() => DailyGemHandler.Open();

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        PlayerProfile.onDailyGemChange += HandleButton;
    }

    protected override void Start()
    {
        rest = Object.Rect.AnchoredPosition;
        HandleButton();
    }

    protected override void OnDestroy()
    {
        PlayerProfile.onDailyGemChange -= HandleButton;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        // A day that can be claimed makes the button beat; the offer's days open by the clock, so it looks each frame.
        if (PlayerProfile.dailyGem is { } offer && offer.IsClaimable != Pulsing)
        {
            HandleButton();
        }

        // A ready day makes the button hop; it moves rather than scales, so its picture keeps its one size.
        if (!Pulsing && pulse == 0f)
        {
            return;
        }

        pulse = Pulsing ? pulse + Time.DeltaTime : 0f;
        Object.Rect.AnchoredPosition = rest + new System.Numerics.Vector2(0, 8f * MathF.Max(0f, MathF.Sin(pulse * 5f)));
    }
}
