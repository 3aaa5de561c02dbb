using Tornaby.Client.Menus.Buttons;
using Tornaby.Engine.Particles;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league's half of the main menu's event button: offered while the player's league runs and its pack is
/// in, outside the tutorial. The event button is laid out again when the pack arrives and when the league
/// begins or finishes (<see cref="LeagueButtonWatch"/>), and its grains drift while it shows.
/// </summary>
public sealed class MainMenuEventLeagueButton : MainMenuBaseButton
{
    public Text? text { get; set; }

    public MainMenuButtonManager? Events { get; set; }

    public ParticleSystem? Grains { get; set; }

    public override bool CanShow() =>
        !Constants.isTutorial && PlayerProfile.eventLeague is { LastChanceRemainingTime: > 0 } && EventLeagueSpriteLoader.IsAssetBundleDownloaded;

    public override void OnButtonClick()
    {
        EventLeagueManager.Open();
        MainMenuButtonManager.Instance?.ClosePopUp();
    }

    /// <summary>Takes the pack's pictures and lets the event button lay itself out again.</summary>
    public void Refresh()
    {
        if (text is not null && LeagueTexts.PostFix.Length > 0)
        {
            text.Value = LeagueTexts.Get("EVENT_NAME");
        }

        var pack = EventLeagueSpriteLoader.Instance;
        singleButtonSprite = pack.GetSprite(EventLeagueSprites.LeaderBoard_Top_Reward);
        if (Grains is not null && pack.GetSprite(EventLeagueSprites.EventLeague_Particle) is { } grain)
        {
            Grains.Sprite = grain;
        }

        Events?.ResetButton(0);
        Grains?.Object.SetActive(CanShow());
    }
}
