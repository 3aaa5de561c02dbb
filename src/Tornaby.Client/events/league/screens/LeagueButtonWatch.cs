namespace Tornaby.Client.League.Screens;

/// <summary>
/// Sits on the main page's event buttons, which stay active while the league's own button may be hidden, and
/// lays that button out again whenever the league's pack arrives or its phase begins or ends.
/// </summary>
public sealed class LeagueButtonWatch : Engine.Core.Behaviour
{
    public MainMenuEventLeagueButton Button { get; set; } = null!;

    protected override void Start()
    {
        PlayerProfile.OnEventLeagueAssetBundleDownloadEvent += Refresh;
        PlayerProfile.OnEventLeagueBeginEvent += Refresh;
        PlayerProfile.OnEventLeagueFinishEvent += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnEventLeagueAssetBundleDownloadEvent -= Refresh;
        PlayerProfile.OnEventLeagueBeginEvent -= Refresh;
        PlayerProfile.OnEventLeagueFinishEvent -= Refresh;
    }

    private void Refresh() => Button.Refresh();
}
