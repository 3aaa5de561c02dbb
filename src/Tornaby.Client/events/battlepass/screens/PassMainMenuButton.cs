/*
 * Keeps the main page's battle-pass button in step with the player's profile. Build makes the
 * parts and adds the component, Awake subscribes to the profile's events, and Start draws the
 * first look and sends off hats not yet shown. ReInit picks the look, the texts and the click
 * action together, while Update pulses the two looks that have something to collect. Flight takes
 * over the hat counter while it runs: the flying flag holds ReInit off until the last hat has
 * landed, and OnDisable clears it.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// The main page's battle-pass button. Its looks, first that applies: an ended season's bank to collect; no season;
/// a reward to claim; the season's bank once every step is reached; else the hats towards the next step, or the
/// season's clock once the road is done. After a battle the new hats fly in one by one and the counts rise with them.
/// </summary>
public sealed class PassMainMenuButton : Behaviour
{
    public const float Width = 420f;
    public const float Height = 124f;

    /// <summary>
    /// Set by ReInit together with the look; null while there is no season, so a press then does
    /// nothing.
    /// </summary>
    private Action? onclick;
    private bool flying;
    /// <summary>
    /// Seconds spent pulsing, the phase of the sine in Update.
    /// </summary>
    private float glow;

    /// <summary>"ClaimableBank", "CommingSoon", "ForceClaim", "Bank", "Normal" or "Complete".</summary>
    public string Look { get; private set; } = "";

    /// <summary>
    /// Stays at 1 after the last hat lands and drops to 0 once the final look is drawn, so 0 means
    /// the button has settled.
    /// </summary>
    public int HatsInFlight { get; private set; }

    public ButtonBody Body { get; set; } = null!;

    public SceneObject Content { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Text Title { get; set; } = null!;

    public Text Line { get; set; } = null!;

    public PassHatSection Hats { get; set; } = null!;

    public SceneObject Ticket { get; set; } = null!;

    /// <summary>
    /// The object that holds Picture; the hats fly to its position.
    /// </summary>
    public SceneObject Slot { get; set; } = null!;

    public static PassMainMenuButton Build()
    {
        var node = Ui.Box(Width, Height).Named("BattlePassButton");
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Violet;
        var button = node.AddComponent<KitButton>();
        var hats = PassHatSection.Build(inPanel: false, withTimer: false, barWidth: 170);
        var content = Ui.Row(
                Ui.Picture(PassLooks.Button, 88, 88).Ref(out var picture),
                Ui.Column(
                        Ui.Text(out var title, Theme.Type.Body, Texts.Get("KEY_BATTLEPASS")).Fitted(290),
                        Ui.Text(out var line, Theme.Type.Small).Fitted(290),
                        hats.Object)
                    .Spaced(2)
                    .Align(TextAlign.Left))
            .Spaced(Theme.Space.Tight)
            .Pin(Spot.Center, 0, 4);
        content.SetParent(node, worldPositionStays: false);
        var ticket = Ui.Picture("inventory/pass-ticket", 60, 60).Named("PassHeld").Pin(Spot.TopRight, -14, -14);
        ticket.SetParent(node, worldPositionStays: false);
        var widget = node.AddComponent<PassMainMenuButton>();
        (widget.Body, widget.Content, widget.Picture, widget.Title, widget.Line, widget.Hats, widget.Ticket, widget.Slot) =
            (body, content, picture.GetComponent<Image>()!, title, line, hats, ticket, picture);
        button.AddListener(widget.OnButtonClick);
        return widget;
    }

    public void OnButtonClick() => onclick?.Invoke();

    /// <summary>Rebuilds the look from the season, the banks of ended seasons and the pass.</summary>
    public void ReInit()
    {
        // A profile event during a flight must not overwrite the rising counts; Flight calls
        // ReInit itself when it ends.
        if (flying)
        {
            return;
        }

        // Back to the common look first, because each branch below sets just what differs from it.
        // The ticket thus stays hidden for an ended season's bank and when no season runs.
        Ticket.SetActive(false);
        Hats.Object.SetActive(false);
        Line.Object.SetActive(true);
        Picture.Sprite = Art.Get(PassLooks.Button);
        Title.Value = Texts.Get("KEY_BATTLEPASS");
        // The first unclaimed bank wins over the running season; once it is claimed, the event
        // brings ReInit back here for the next one.
        if (Array.Find(PlayerProfile.claimableGoldBanks ?? [], static bank => !bank.claimed) is { } ended)
        {
            Look = "ClaimableBank";
            Body.Tone = Tone.Gold;
            Picture.Sprite = Art.Get(PassLooks.Bank(ended.goldAmount, ended.bankImageThresholds));
            Title.Value = Constants.FormatString(ended.seasonName ?? "");
            Title.Color = PassLooks.Parse(ended.seasonColor, Color.White);
            Line.Value = Texts.Format("KEY_BATTLEPASS_BANK_COLLECT", ended.goldAmount);
            // The point is worked out at the press, so it follows the line's place at that moment.
            onclick = () => MenuManager.Instance?.ClaimBattlePassBankGold(ended, Line.Object.Rect.TransformPoint(Vector2.Zero));
            return;
        }

        Title.Color = Color.White;
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is null)
        {
            Look = "CommingSoon";
            Body.Tone = Tone.Slate;
            Line.Value = Texts.Get("KEY_BATTLE_PASS_NOT_ACTIVE");
            onclick = null;
            return;
        }

        Ticket.SetActive(pass.hasBattlePass);
        onclick = () => MenuManager.Instance?.OpenBattlePass();
        if (pass.CanClaim)
        {
            Look = "ForceClaim";
            Body.Tone = Tone.Green;
            Line.Value = Texts.Get("KEY_BATTLEPASS_CLAIM_NOW");
        }
        else if (pass.HasGoldBank && pass.gainedHatCount >= pass.MaxHatCapacity)
        {
            Look = "Bank";
            Body.Tone = Tone.Gold;
            // With thresholds 1, 100 and 500, a stash of 250 passes the first two and stays under
            // the third, which gives "pass/bank-half".
            Picture.Sprite = Art.Get(PassLooks.Bank(pass.StashedGold, BattlePass.config.goldBank!.bankImageThresholds));
            Line.Value = PassLooks.Fraction(pass.StashedGold, BattlePass.config.goldBank.maxGoldCapacity);
            // Returns right after this, since the shared ending below would turn the line white
            // again.
            Line.Color = pass.BankIsUnlocked ? Theme.TextGold : Theme.TextMuted;
            return;
        }
        else
        {
            // Indexes start at 0, so with 30 rewards the road is done from index 29.
            var complete = pass.LastReachedAvailableIndex >= (BattlePass.config.rewards.Length - 1);
            Look = complete ? "Complete" : "Normal";
            Body.Tone = Tone.Violet;
            Line.Object.SetActive(complete);
            Hats.Object.SetActive(!complete);
            Line.Value = Texts.Format("KEY_BATTLEPASS_ENDS_IN", Utils.FormatTime(pass.RemainingTime, true));
            Hats.Init();
        }

        Line.Color = Color.White;
    }

    protected override void Awake()
    {
        // Build fills in the parts after adding this component, so the first drawing is left to
        // Start instead of being asked for here.
        PlayerProfile.BattlePassWatched.Bind(this, ReInit, now: false);
        PlayerProfile.OnBattlePassGoldBankClaimedEvent += ReInit;
        PlayerProfile.OnBattlePassRewardClaimedEvent += OnRewardClaim;
        PlayerProfile.OnBattlePassHatCountUpdatedEvent += OnCrownsCountUpdated;
    }

    protected override void Start()
    {
        ReInit();
        OnCrownsCountUpdated();
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the page; a handler left on them would keep calling
        // a destroyed button.
        PlayerProfile.OnBattlePassGoldBankClaimedEvent -= ReInit;
        PlayerProfile.OnBattlePassRewardClaimedEvent -= OnRewardClaim;
        PlayerProfile.OnBattlePassHatCountUpdatedEvent -= OnCrownsCountUpdated;
    }

    protected override void Update()
    {
        if (Look is "ForceClaim" or "ClaimableBank")
        {
            glow += Time.DeltaTime;
            // Swings between 0.96 and 1.04 of full size, one swing taking 2π / 5, about 1.26
            // seconds.
            var scale = 1f + (0.04f * MathF.Sin(glow * 5f));
            Content.Rect.LocalScale = new Vector2(scale, scale);
        }
        else
        {
            Content.Rect.LocalScale = Vector2.One;
        }
    }

    private void OnRewardClaim(int index, bool isNormalReward) => ReInit();

    /// <summary>Hats the button has not shown yet (a battle's) fly in from the battle button one by one.</summary>
    public void OnCrownsCountUpdated()
    {
        // An inactive button leaves without marking anything as shown, so the hats still count as
        // new at a later call.
        if (PlayerProfile.battlePass is not { } pass || flying || !Object.ActiveInHierarchy)
        {
            return;
        }

        var shown = PlayerProfile.Pass.ShownHats(pass);
        // Both counters together: 40 hats and 0 extra shown against 43 and 2 now gives 5.
        var added = pass.gainedHatCount - shown.Hats + (pass.afterCompletionGainedHatCount - shown.Extra);
        if (added <= 0)
        {
            PlayerProfile.Pass.Shown(pass);
            return;
        }

        StartRoutine(Flight(pass, shown.Hats, shown.Extra));
    }

    // The season itself never changes here: a copy counts up with the flight, so a flight cut short by leaving the
    // page leaves the season as the server sent it.
    private IEnumerator Flight(BattlePass pass, int lastHats, int lastExtra)
    {
        var shown = pass.Copy();
        var (a, e) = (pass.gainedHatCount - lastHats, pass.afterCompletionGainedHatCount - lastExtra);
        var total = Math.Max(0, a) + Math.Max(0, e);
        (shown.gainedHatCount, shown.afterCompletionGainedHatCount) = (lastHats, lastExtra);
        HatsInFlight = total;
        flying = true;
        // Marked before the first hat leaves, so a flight that is cut short is not owed again.
        PlayerProfile.Pass.Shown(pass);
        Hats.Init(shown);
        // The hats hang two levels above the button, so it must already be placed in the page when
        // a flight starts.
        var canvas = Object.Parent!.Parent!;
        var target = Slot.Transform.Position;
        var start = target + new Vector2(-520, -360);
        for (var j = 0; j < total; j++)
        {
            var hat = Ui.Picture(PassLooks.Hat, 64, 54).Named("FlyingHat");
            hat.SetParent(canvas, worldPositionStays: false);
            // Starting points step 12 to the left and repeat after five hats: 0, -12, -24, -36,
            // -48.
            var from = start + new Vector2(-(j % 5) * 12, 0);
            hat.Transform.Position = from;
            var t = 0f;
            const float duration = 0.45f;
            while (t < duration)
            {
                t += Time.DeltaTime;
                var k = Math.Clamp(t / duration, 0f, 1f);
                // k * k makes the hat speed up towards the picture, and the sine lifts it by up to
                // 160 halfway and by nothing at either end.
                hat.Transform.Position = Vector2.Lerp(from, target, k * k) + new Vector2(0, 160 * MathF.Sin(k * MathF.PI));
                yield return null;
            }

            hat.Destroy();
            // Road hats are counted before the extra ones: with a = 3 and e = 2, the first three
            // landings raise gainedHatCount and the last two the other count.
            if (a-- > 0)
            {
                shown.gainedHatCount++;
            }
            else if (e-- > 0)
            {
                shown.afterCompletionGainedHatCount++;
            }

            HatsInFlight = Math.Max(1, total - j - 1);
            Hats.Init(shown);
            // Large gains go faster: up to 3 hats wait 0.12 seconds between flights, while 30 wait
            // 0.01 + 0.11 * 0.1, about 0.02. The total is at least 1 here, because a flight starts
            // just for a positive gain.
            yield return Wait.Seconds(Lerp(0.01f, 0.12f, 3f / total));
        }

        // Cleared before ReInit, which would otherwise return at once and leave the counter on the
        // copy.
        flying = false;
        ReInit();
        HatsInFlight = 0;
    }

    protected override void OnDisable()
    {
        // A flight stopped midway does not reach its own ending, and a flag left set would block
        // ReInit and later flights.
        flying = false;
        HatsInFlight = 0;
    }

    private static float Lerp(float a, float b, float f) => a + ((b - a) * Math.Clamp(f, 0f, 1f));
}
