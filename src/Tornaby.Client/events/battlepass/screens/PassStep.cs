using System.Collections;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// One step of the road: its number on the road (gold once reached), or the countdown to the day that opens it when
/// it is the next in line; its free-track cell above its pass-track cell.
/// </summary>
public sealed class PassStep : Behaviour
{
    private Routine? countdown;

    public BattlePassItem? Item { get; private set; }

    public PanelBody Badge { get; set; } = null!;

    public Text StepName { get; set; } = null!;

    public Text Time { get; set; } = null!;

    public PassCell Free { get; set; } = null!;

    public PassCell Paid { get; set; } = null!;

    /// <summary>True while the step counts down to its day.</summary>
    public bool Counting => countdown is not null;

    public void SetItemData(BattlePassItem item)
    {
        Item = item;
        StepName.Value = Constants.FormatString(item.name);
        Object.Name = "PassStep " + item.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetItemNameOrTime();
        Free.Init(item, true);
        Paid.Init(item, true);
    }

    /// <summary>The step's name in its reached or not-reached look, or the countdown when its day is next.</summary>
    public void SetItemNameOrTime()
    {
        StopRoutine(countdown);
        countdown = null;
        if (Item is not { } item || PlayerProfile.battlePass is not { } pass)
        {
            return;
        }

        var next = item.index == pass.LastAvailableIndex + 1;
        Badge.Tone = pass.ReachedIndex >= item.index ? Tone.Gold : Tone.Slate;
        StepName.Object.SetActive(!next);
        Time.Object.SetActive(next);
        if (next && Object.ActiveInHierarchy)
        {
            countdown = StartRoutine(ShowingTime(pass));
        }
    }

    protected override void OnEnable()
    {
        if (Item is not null)
        {
            SetItemNameOrTime();
        }
    }

    // Ticks once a second; when the season's clock crosses into a new day the panel moves the gate on.
    private IEnumerator ShowingTime(BattlePass pass)
    {
        var last = int.MaxValue;
        while (true)
        {
            var remaining = 86400 - (pass.ElapsedTime % 86400);
            if (last < remaining)
            {
                countdown = null;
                BattlePassPanel.Find()?.OnRewardAvailable(Item!.index + 1);
                SetItemNameOrTime();
                yield break;
            }

            last = remaining;
            Time.Value = Constants.FormatString(Utils.SecondsToShortTime(remaining, false));
            yield return Wait.Seconds(1f);
        }
    }
}
