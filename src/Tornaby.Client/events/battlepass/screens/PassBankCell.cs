/*
 * Lays out and fills the panel for the bank that collects gold past the last step. Build makes the
 * node tree once and wires its texts, picture and bar into the component; it leaves the amounts
 * and states blank. InitBank then writes every value from the player's pass and the season config,
 * so it has to run after Build and again whenever gold, hats or pass ownership change.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// The gold bank at the end of the road: its picture by its gold, the gold against its capacity (or the most it
/// can hold before the last step), the hats a bank step takes and the gold it adds, and what still keeps it locked.
/// </summary>
public sealed class PassBankCell : Behaviour
{
    public const float Width = 330f;

    public Text Title { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    public Text Formula { get; set; } = null!;

    public Text Description { get; set; } = null!;

    public Text PlayMore { get; set; } = null!;

    public Text BuyPass { get; set; } = null!;

    public SceneObject Errors { get; set; } = null!;

    public float VisualWidth => Width;

    public static PassBankCell Build()
    {
        var node = Ui.Box(Width, 520).Named("PassBank");
        var body = node.AddComponent<PanelBody>();
        (body.Kind, body.Tone) = (PanelKind.Toned, Tone.Slate);
        var column = Ui.Column(
                Ui.Text(out var title, Theme.Type.Body, Texts.Get("KEY_BATTLEPASS_BANK_TITLE")).Fitted(Width - 40),
                Ui.Picture("pass/bank-locked", 180, 150).Ref(out var picture),
                Ui.Bar(out var bar, Width - 60, Tone.Gold, 40),
                Ui.Text(out var amount, Theme.Type.Body).Fitted(Width - 40),
                Ui.Text(out var formula, Theme.Type.Small).Fitted(Width - 40),
                Ui.Text(out var description, Theme.Type.Muted).Width(Width - 40),
                Ui.Column(
                        Ui.Text(out var playMore, Theme.Type.Small).Fitted(Width - 40),
                        Ui.Text(out var buyPass, Theme.Type.Small).Fitted(Width - 40))
                    .Spaced(2)
                    .Ref(out var errors))
            .Spaced(Theme.Space.Tight)
            .Pin(Spot.Center);
        column.SetParent(node, worldPositionStays: false);
        var cell = node.AddComponent<PassBankCell>();
        (cell.Title, cell.Picture, cell.Bar, cell.Amount, cell.Formula, cell.Description) = (title, picture.GetComponent<Image>()!, bar, amount, formula, description);
        (cell.PlayMore, cell.BuyPass, cell.Errors) = (playMore, buyPass, errors);
        playMore.Color = Theme.TextRed;
        buyPass.Color = Theme.TextRed;
        return cell;
    }

    /// <summary>
    /// Leaves the cell as it was when there is no pass, no season config or no gold bank in it. Two
    /// separate conditions drive the rest: BankIsUnlocked sets colours and the error block, while
    /// the hat count sets the bar, amount and description.
    /// </summary>
    public void InitBank()
    {
        if (PlayerProfile.battlePass is not { } pass || BattlePass.config is not { goldBank: { } bank } config)
        {
            return;
        }

        var gold = pass.StashedGold;
        var unlocked = pass.BankIsUnlocked;
        Title.Color = unlocked ? Theme.TextGold : Theme.TextRed;
        Picture.Sprite = Art.Get(PassLooks.Bank(gold, bank.bankImageThresholds));
        Picture.Color = unlocked ? Color.White : new Color(0.55f, 0.55f, 0.6f, 1f);
        // Once the gold equals the capacity no further step can add any, so the formula line is
        // hidden.
        Formula.Object.SetActive(gold != bank.maxGoldCapacity);
        Formula.Value = Texts.Format("KEY_BATTLEPASS_BANK_FORMULA", bank.requiredHatsPerStep, bank.rewardedGoldPerStep);
        var locked = pass.gainedHatCount < pass.MaxHatCapacity;
        // Missing hats come first, whether or not the pass is owned; only with the hats complete
        // does owning the pass choose between the other two texts.
        Description.Value = Texts.Get(locked ? "KEY_BATTLEPASS_BANK_DESCRIPTION_2" : pass.hasBattlePass ? "KEY_BATTLEPASS_BANK_DESCRIPTION" : "KEY_BATTLEPASS_BANK_DESCRIPTION_3");
        Bar.Object.SetActive(!locked);
        Amount.Value = locked ? Texts.Format("KEY_BATTLEPASS_BANK_MAX_AMOUNT", bank.maxGoldCapacity) : PassLooks.Fraction(gold, bank.maxGoldCapacity);
        Amount.Color = unlocked ? Theme.TextGold : Theme.TextMuted;
        // The float cast keeps the fraction: 250 gold of 1000 gives 0.25, where whole-number
        // division would give 0. A capacity of zero shows an empty bar instead of dividing by it.
        Bar.Value = bank.maxGoldCapacity > 0 ? gold / (float)bank.maxGoldCapacity : 0f;
        Errors.SetActive(!unlocked);
        // Both lines sit inside Errors, so they show only while that parent is active; either or
        // both can apply at once.
        PlayMore.Object.SetActive(locked);
        // The last reward's name tells the player how far to play; the length check is needed
        // because [^1] throws on an empty array.
        PlayMore.Value = Texts.Format("KEY_BATTLEPASS_BANK_PLAY_MORE", config.rewards.Length > 0 ? config.rewards[^1].name : "");
        BuyPass.Object.SetActive(!pass.hasBattlePass);
        BuyPass.Value = Texts.Get("KEY_BATTLEPASS_BANK_BUY_PASS");
    }
}
