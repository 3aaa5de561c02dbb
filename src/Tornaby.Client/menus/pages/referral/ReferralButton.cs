using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Models;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// The main page's way to the referral page. It asks for the own referral programme when it first shows and
/// again whenever the rewards menu is left, and lights its mark while an invited player's award waits.
/// </summary>
public sealed class ReferralButton : Behaviour
{
    private bool subscribed;

    public KitButton Button { get; set; } = null!;

    public SceneObject m_RewardReadyObject { get; set; } = null!;

    /// <summary>"ready" while an award waits, otherwise "idle".</summary>
    public string State { get; private set; } = "idle";

    /// <summary>Editions without the programme show no button.</summary>
    public static bool Offered => Constants.store != Store.CN_AppStore;

    protected override void Start()
    {
        Button.AddListener(OnButtonClicked);
        MenuManager.OnRewardExitEvent += RefreshStatus;
        MenuManager.OnTutorialFinishEvent += RefreshStatus;
        subscribed = true;
        Object.SetActive(Offered);
        RefreshStatus();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            MenuManager.OnRewardExitEvent -= RefreshStatus;
            MenuManager.OnTutorialFinishEvent -= RefreshStatus;
        }
    }

    public void RefreshStatus()
    {
        ShowState(ready: false);
        if (Offered)
        {
            MenuManager.Instance?.FetchReferralInfo(PlayerProfile.HID, OnLoaded);
        }
    }

    public void OnLoaded(JSONObject answer)
    {
        var players = ReferralResponse.Read(answer)?.players ?? [];
        ShowState(players.Any(player => player.HasUnclaimedReward));
    }

    /// <summary>Opens the own profile on its referral page; the tutorial keeps the player on its own way.</summary>
    public void OnButtonClicked()
    {
        if (!Constants.isTutorial)
        {
            MenuPopups.OpenProfile("", ProfileTab.Referral);
        }
    }

    private void ShowState(bool ready)
    {
        State = ready ? "ready" : "idle";
        m_RewardReadyObject.SetActive(ready);
    }
}
