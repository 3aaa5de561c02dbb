/*
 * Shows hat progress as a bar with a step badge or a bank coin, and optionally a ticking season
 * countdown. Build creates the row and wires it; Init works out which goal the bar counts towards
 * and restarts the countdown. Init runs each time the object is enabled, and callers can also pass
 * it a pass of their own to display.
 */
using System.Collections;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// The hats towards the next step (in the panel, towards the next bank step once every step is reached), the
/// step's number and, where it has a line for it, the season's countdown.
/// </summary>
public sealed class PassHatSection : Behaviour
{
    /// <summary>
    /// The running countdown, kept so that Init can stop it before starting another.
    /// </summary>
    private Routine? countdown;

    public bool IsInBpPanel { get; set; }

    public SceneObject StepBadge { get; set; } = null!;

    public Text StepText { get; set; } = null!;

    public SceneObject GoldCoin { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public Text? RemainingTimeText { get; set; }

    public static PassHatSection Build(bool inPanel, bool withTimer, float barWidth)
    {
        var badge = Ui.Box(72, 72).Named("HatStep");
        var badgeBody = badge.AddComponent<PanelBody>();
        (badgeBody.Kind, badgeBody.Tone, badgeBody.CornerRadius) = (PanelKind.Toned, Tone.Gold, 36f);
        Ui.Text(out var step, Theme.Type.Body).Fitted(60).Pin(Spot.Center, 0, 2).SetParent(badge, worldPositionStays: false);
        var coin = Ui.Icon(IconKind.Coin, 64).Named("BankCoin").Hidden();
        var bar = Ui.Bar(out var progress, barWidth, Tone.Gold, 44);
        var bars = Ui.Row(Ui.Picture(PassLooks.Hat, 76, 64), bar, badge, coin).Spaced(Theme.Space.Tight);
        Text? time = null;
        var column = withTimer
            ? Ui.Column(bars, Ui.Text(out time, Theme.Type.Small).Fitted(barWidth + 160)).Spaced(2).Named("HatSection")
            : bars.Named("HatSection");
        var section = column.AddComponent<PassHatSection>();
        (section.IsInBpPanel, section.StepBadge, section.StepText, section.GoldCoin, section.Bar) = (inPanel, badge, step, coin, progress);
        section.RemainingTimeText = time;
        return section;
    }

    protected override void OnEnable() => Init();


    /// <summary>Fills the section from the season, or from <paramref name="shown"/>, a copy of it with the hats shown so far.</summary>
    public void Init(BattlePass? shown = null)
    {
        // Enabled once while its layout is still being built.
        if (Bar is null || (shown ?? PlayerProfile.battlePass) is not { } pass || BattlePass.config is not { } config || config.rewards.Length == 0)
        {
            return;
        }

        var each = config.requiredHatsForEachReward;
        var have = pass.RelativeGainedHat;
        var step = pass.ReachedIndex;
        // The bank case below swaps the badge for the coin, so both are put back first in case the
        // section showed the bank earlier.
        if (IsInBpPanel)
        {
            StepBadge.SetActive(true);
            GoldCoin.SetActive(false);
        }

        if (pass.gainedHatCount < pass.MaxHatCapacity)
        {
            // While hats are still missing, the badge names the step being worked towards: with
            // ReachedIndex 4 it shows the name of reward 5.
            step = pass.ReachedIndex + 1;
        }
        else if (IsInBpPanel && config.goldBank is { } bank)
        {
            each = bank.requiredHatsPerStep;
            // A full bank shows a complete bar, each out of each, in place of the extra hats.
            have = pass.BankIsFull ? each : pass.RelativeGainedExtraHat;
            step = config.rewards.Length - 1;
            StepBadge.SetActive(false);
            GoldCoin.SetActive(true);
        }
        else
        {
            // Outside the panel, or without a bank, a finished road stays at the last step with a
            // full bar.
            have = each;
            step = config.rewards.Length - 1;
        }

        step = Math.Clamp(step, 0, config.rewards.Length - 1);
        Bar.Caption = PassLooks.Fraction(have, each);
        StepText.Value = Constants.FormatString(config.rewards[step].name);
        // 30 hats of 50 give 0.6. A requirement of zero counts as met and fills the bar, which
        // also avoids the division.
        Bar.Value = each > 0 ? Math.Clamp(have / (float)each, 0f, 1f) : 1f;
        if (RemainingTimeText is { } text)
        {
            // Without this stop, each refill would leave one more routine writing to the same
            // text.
            StopRoutine(countdown);
            text.Value = Texts.Format("KEY_BATTLEPASS_ENDS_IN", Utils.FormatTime(pass.RemainingTime, true));
            // No routine is started on an inactive object; OnEnable calls Init again and starts it
            // then. The text is set above so that it is right in the meantime.
            countdown = Object.ActiveInHierarchy ? StartRoutine(Countdown(pass, text)) : null;
        }
    }

    /// <summary>
    /// Rewrites the text once a second and ends when no time remains, leaving the last text in
    /// place.
    /// </summary>
    private static IEnumerator Countdown(BattlePass pass, Text text)
    {
        while (pass.RemainingTime > 0)
        {
            text.Value = Texts.Format("KEY_BATTLEPASS_ENDS_IN", Utils.FormatTime(pass.RemainingTime, true));
            yield return Wait.Seconds(1f);
        }
    }
}
