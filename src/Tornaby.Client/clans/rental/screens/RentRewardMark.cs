using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The mark on the clan screen's Rent tab while a rent reward waits: the owner's gold of a loan, or the borrower's
/// Rent chest. It follows the loans' notifications and goes with the tab.
/// </summary>
public sealed class RentRewardMark : Behaviour
{
    public SceneObject Dot { get; set; } = null!;

    /// <summary>Puts the breathing mark on the corner of <paramref name="tab"/>.</summary>
    public static RentRewardMark On(SceneObject tab)
    {
        var dot = Ui.Picture(ClanChatLooks.Dot, 40, 40).Named("RentRewardMark");
        dot.GetComponent<Image>()!.Color = Theme.Colors(Tone.Red).Body;
        dot.SetParent(tab, worldPositionStays: false);
        dot.Pin(Spot.TopRight, -6f, -6f);
        Animate.Pulse(dot, 0.12f, 1f);
        var mark = tab.AddComponent<RentRewardMark>();
        mark.Dot = dot;
        return mark;
    }

    /// <summary>Shows the mark exactly while a rent reward waits; the argument is not used.</summary>
    public void SetClaimRewardMessage(int heroIndex) => Dot.SetActive(PlayerProfile.HasRentReward());

    protected override void Start()
    {
        PlayerProfile.OnRentedHeroUpdated += SetClaimRewardMessage;
        PlayerProfile.OnBorrowedHeroUpdated += SetClaimRewardMessage;
        SetClaimRewardMessage(-1);
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnRentedHeroUpdated -= SetClaimRewardMessage;
        PlayerProfile.OnBorrowedHeroUpdated -= SetClaimRewardMessage;
    }
}
