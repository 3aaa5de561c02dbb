using Tornaby.Client.Ads;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.End;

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
