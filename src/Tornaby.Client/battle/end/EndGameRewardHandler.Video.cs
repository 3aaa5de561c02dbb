using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

public sealed partial class EndGameRewardHandler
{
    /// <summary>The video gold was earned; no second video is offered.</summary>
    public bool isVideoRewardRecived { get; private set; }

    /// <summary>The video gold on offer.</summary>
    public int goldRewardAmount { get; private set; }

    private BattleReward? waitingForVideo;

    /// <summary>Offers the gold the result holds for a video when one is ready; otherwise asks for one and offers it when it comes.</summary>
    public void SetVideoOffer(BattleReward reward)
    {
        if (reward.videoAdGold < 1 || isVideoRewardRecived)
        {
            possibleGoldObj.SetActive(false);
            return;
        }

        if (!VideoAdManager.IsAdAvailable(VideoPlacementID.BattleEndReward))
        {
            possibleGoldObj.SetActive(false);
            if (waitingForVideo is null)
            {
                VideoAdManager.OnAdAvailableEvent += OnVideoAvailable;
            }

            waitingForVideo = reward;
            VideoAdManager.RequestAd(VideoPlacementID.BattleEndReward);
            return;
        }

        StopWaitingForVideo();

        goldRewardAmount = reward.videoAdGold;
        Shown(possibleGoldObj, true);
        videoAdObj.SetActive(true);
        videoAdButton.Interactable = true;
        possibleGoldPlusObj.SetActive(reward.gold > 0);
        possibleGoldText.Value = Plus(reward.videoAdGold);
        MenuAnalytics.Event("EndGameVideoAdGold:Shown", ("value", Number(goldRewardAmount)));
    }

    /// <summary>The video button: a box that plays the video from its one button.</summary>
    public void OnVideoAdClicked()
    {
        if (isVideoRewardRecived)
        {
            return;
        }

        var box = World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        // One main button that carries only the play mark; the back key leaves the box open.
        box.ShowMessage(Texts.Get("KEY_REWARD"), Texts.Get("KEY_WATCH_VIDEO_GET_COINS"), "", "", false, null, IconKind.Play, AcceptShowVideoAd);
        MenuAnalytics.Event("EndGameVideoAdGold:Clicked", ("value", Number(goldRewardAmount)));
    }

    public void AcceptShowVideoAd()
    {
        if (!isVideoRewardRecived)
        {
            VideoAdManager.PlayVideo(VideoPlacementID.BattleEndReward, OnAdShowFinished);
        }
    }

    /// <summary>A video watched to its end adds the offered gold to the battle's gold when the menu collects it.</summary>
    public void OnAdShowFinished(bool completed)
    {
        if (!completed)
        {
            return;
        }

        isVideoRewardRecived = true;
        if (goldRewardAmount > 0)
        {
            PlayerProfile.SetGiveAfterBattleVideoAdGold();
            GivePossibleGoldAnim.SetTrigger(MourphTrigger);
            videoAdObj.SetActive(false);
            videoAdButton.Interactable = false;
            possibleGoldText.Color = Theme.TextGold;
            UISound.PlayOnce(SoundBank.Default.Find("coin"));
            AnalyticsReporter.NewResourceEvent(FlowType.Source, "Gold", goldRewardAmount, "BattleReward", "BattleReward.VideoAdGold", source: "Free_Battle", sourceGeneral: "Free");
            MenuAnalytics.Event("EndGameVideoAdGold:Completed", ("value", Number(goldRewardAmount)));
            LevelController.Instance?.EndGameVideoAdCompleted();
        }
    }

    protected override void OnDestroy() => StopWaitingForVideo();

    public const string MourphTrigger = "Mourph";

    // The offered gold jumps and its coin spins as it becomes gold earned.
    private static AnimatorController PossibleGoldMotion()
    {
        var controller = new AnimatorController("possible gold").Trigger(MourphTrigger);
        controller.State("Idle", new ClipBuilder("possible_idle", 0f).Build());
        controller.State(MourphTrigger, new ClipBuilder("possible_mourph", 0.5f)
            .Scale("Amount", (0f, 1f), (0.15f, 1.4f), (0.35f, 0.95f), (0.5f, 1f))
            .Scale("Coin", (0f, 1f), (0.1f, 1.35f), (0.3f, 1f))
            .Rotation("Coin", (0f, 0f), (0.1f, -20f), (0.25f, 12f), (0.4f, 0f)).Build());
        controller.AnyState(MourphTrigger).If(MourphTrigger);
        return controller;
    }

    private void OnVideoAvailable()
    {
        if (waitingForVideo is { } reward && VideoAdManager.IsAdAvailable(VideoPlacementID.BattleEndReward))
        {
            SetVideoOffer(reward);
        }
    }

    private void StopWaitingForVideo()
    {
        if (waitingForVideo is not null)
        {
            VideoAdManager.OnAdAvailableEvent -= OnVideoAvailable;
            waitingForVideo = null;
        }
    }
}
