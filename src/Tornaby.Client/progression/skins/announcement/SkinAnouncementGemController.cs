/*
 * Keeps the gem number shown on the announcement, which may lag behind PlayerProfile.gem while it
 * counts. SetGem writes a number outright, and the other paths go through it. StartLerpGem runs
 * Lerping to count towards the profile's total, while NotifyGemAndSkinBuying shows the two amounts
 * for two seconds and jumps to that total.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins.Announcement;

/// <summary>The announcement's own gem counter: a bought pack shows its gems in and the skin's out, a purchase counts down to the new total.</summary>
public sealed class SkinAnouncementGemController : Behaviour
{
    public const float LerpSeconds = 1.5f;

    private Routine? lerp;

    public int currentGem { get; private set; }

    public Text GemText { get; set; } = null!;

    public Text AddedText { get; set; } = null!;

    public Text SubtractedText { get; set; } = null!;

    public SceneObject Notice { get; set; } = null!;

    public void SetGem(int gem)
    {
        currentGem = gem;
        GemText.Value = N(gem);
    }

    public void NotifyGemAndSkinBuying(int addedGem, int substractedGem)
    {
        AddedText.Value = Constants.FormatString("+" + addedGem.ToString(CultureInfo.InvariantCulture), LTR: true);
        SubtractedText.Value = Constants.FormatString("-" + substractedGem.ToString(CultureInfo.InvariantCulture), LTR: true);
        Notice.SetActive(true);
        StartRoutine(HideNotice());
        StopLerp();
        SetGem(PlayerProfile.gem);
    }

    public void StartLerpGem()
    {
        // Two counts at once would both move currentGem.
        StopLerp();
        lerp = StartRoutine(Lerping());
    }

    private void StopLerp()
    {
        if (lerp is not null)
        {
            StopRoutine(lerp);
            lerp = null;
        }
    }

    // Each frame from the number shown the frame before, so it runs quickly at first.
    private IEnumerator Lerping()
    {
        var timer = 0f;
        while (currentGem != PlayerProfile.gem)
        {
            timer += Time.DeltaTime;
            // Read anew each frame, so a total that changes during the count is still reached.
            var target = PlayerProfile.gem;
            // From 100 towards 40 with frames of 0.15 seconds, the fractions 0.1 and 0.2 give 94,
            // then 83. At 1.5 seconds the fraction is 1, so the count ends on the target.
            var next = (int)(currentGem + ((target - currentGem) * Math.Clamp(timer / LerpSeconds, 0f, 1f)));
            SetGem(next);
            if (next == target)
            {
                break;
            }

            yield return null;
        }

        SetGem(PlayerProfile.gem);
    }

    private IEnumerator HideNotice()
    {
        yield return Wait.Seconds(2f);
        Notice.SetActive(false);
    }

    private static string N(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
