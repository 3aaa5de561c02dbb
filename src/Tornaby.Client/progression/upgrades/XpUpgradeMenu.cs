using System.Globalization;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// The level-up page: the old level gives way to the new one with a fanfare, the experience bar fills
/// within the new level (full at the top level), and Continue goes back where the upgrade came from.
/// </summary>
public sealed class XpUpgradeMenu : Behaviour
{
    private float shownFill;
    private float fillTarget;

    public Text XpLevel_Pre { get; set; } = null!;

    public Text XpLevel_Next { get; set; } = null!;

    public ProgressBar XpBar { get; set; } = null!;

    public PopView Badge { get; set; } = null!;

    public MenuState lastMenuState { get; private set; } = MenuState.Deck;

    public static XpUpgradeMenu? Find() => World.FindFirst<XpUpgradeMenu>(includeInactive: true);

    public void Init(int prelevel, MenuState lastState)
    {
        XpLevel_Pre.Value = Number(prelevel);
        XpLevel_Next.Value = Number(PlayerProfile.GetXpLevel(PlayerProfile.experience));
        lastMenuState = lastState;
        (shownFill, fillTarget) = (0f, UpgradeNumbers.XpFill(PlayerProfile.experience));
        XpBar.Value = 0f;
        Badge.Reset();
        Badge.Enter();
        UISound.PlayOnce(SoundBank.Default.Find("level_up"));
    }

    /// <summary>Continue: another pending level-up shows again, a clan origin returns there, else the deck.</summary>
    public void GotoDeckMenu() => MenuManager.Instance?.GoFromUpgradeToDeckMenu(lastMenuState);

    protected override void Update()
    {
        if (shownFill < fillTarget)
        {
            shownFill = MathF.Min(fillTarget, shownFill + Time.DeltaTime);
            XpBar.Value = shownFill;
        }
    }

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);
}
