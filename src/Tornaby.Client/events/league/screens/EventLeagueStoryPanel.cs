using System.Collections;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>
/// The league's introduction: its name, story, prizes and countdown. Before the event starts it tells when it
/// opens; once started it offers Enter until the player pressed it for this event, and after that a Close that
/// leads to the main panel.
/// </summary>
public sealed partial class EventLeagueStoryPanel : EventLeaguePanelBase
{
    public const string IS_FIRST_TIME_KEY = LeaguePrefs.FirstTimeKey;
    public const float NORMAL_Y_POS = 40f;
    public const float FIRST_TIME_Y_POS = 192f;

    /// <summary>The prizes shown while the section is folded.</summary>
    public const int FoldedPrizes = 3;

    private static int onEnterClicked = -1;

    private readonly List<SceneObject> prizeRows = [];
    private Routine? countdown;

    public override PanelType Type => PanelType.Story;

    public bool areRewardsSpawned { get; private set; }

    public bool isRewardOpen { get; private set; }

    public bool isStoryOpen { get; private set; }

    public bool canShowOverPoweredError { get; private set; }

    /// <summary>
    /// Whether the last panel change came from Enter: each query counts down a token that Enter sets to 2, so
    /// the story's own closing and the main panel's opening in that change both answer true.
    /// </summary>
    public static bool OnEnterClicked
    {
        get
        {
            onEnterClicked = Math.Max(-1, onEnterClicked - 1);
            return onEnterClicked >= 0;
        }
    }

    private SectionViews Chosen => Texts.RightToLeft ? storySection_RTL : storySection_LTR;

    public override void OpenPanel(PanelType? previousPanel)
    {
        canShowOverPoweredError = true;
        Trigger(previousPanel is null ? "MainManu_Entrance" : "MainPanel_Entrance");
        Init();
        base.OpenPanel(previousPanel);
    }

    public override void ClosePanel(PanelType? nextPanel)
    {
        canShowOverPoweredError = false;
        if (isRewardOpen)
        {
            OnRewardReadLessClick();
        }

        if (isStoryOpen)
        {
            OnStoryReadLessClick();
        }

        Trigger(OnEnterClicked ? "MainPanel_Enter" : nextPanel is not null ? "MainPanel_Exit" : "MainManu_Exit");
        base.ClosePanel(nextPanel);
    }

    /// <summary>Lays the panel out for the league's phase.</summary>
    public void Init()
    {
        if (PlayerProfile.eventLeague is not { } league || InformationAsset.Instance.eventLeagueConfig is not { } config)
        {
            return;
        }

        var started = league.ElapsedTime > 0;
        availableInObj.SetActive(!started);
        var chosen = Chosen;
        storySection_LTR.Root.SetActive(!chosen.RightToLeft);
        storySection_RTL.Root.SetActive(chosen.RightToLeft);
        chosen.EventName.Value = LeagueTexts.Get("EVENT_NAME");
        chosen.Story.Value = LeagueTexts.Get("EVENT_DESCRIPTION");
        chosen.ReadMore.Value = Texts.Get(isStoryOpen ? "EVENT_READ_LESS" : "EVENT_READ_MORE");
        if (!areRewardsSpawned)
        {
            SpawnReward(chosen, config);
        }

        StopRoutine(countdown);
        var manager = EventLeagueManager.Current;
        if (started)
        {
            countdown = StartRoutine(ShowingRemainingTime(chosen.RemainingTime));
            var entered = LeaguePrefs.Entered(config.eventLeagueId);
            chosen.Place(entered ? NORMAL_Y_POS : FIRST_TIME_Y_POS);
            enterButton.Object.SetActive(!entered);
            closeButton.Object.SetActive(entered);
            manager?.SetBackButtonActive(!entered, false);
        }
        else
        {
            manager?.SetBackButtonActive(true, false);
            chosen.Place(NORMAL_Y_POS);
            countdown = StartRoutine(ShowingAvailableInTime(availableInText));
            chosen.RemainingTime.Value = "";
            enterButton.Object.SetActive(false);
            closeButton.Object.SetActive(false);
            if (config.IsCompetitive)
            {
                // Told before the league starts: a player too strong for its board, the trophies it allows.
                Menus.MenuManager.Instance?.GetOverPoweredState(answer =>
                {
                    if (canShowOverPoweredError && Tornaby.Client.Core.Link.WirePayload.Read<Tornaby.Wire.OverPoweredAnswer>(answer).IsOverPowered)
                    {
                        Competitive.LeagueBoardRequests.ShowOverPowered(answer);
                    }
                });
            }
        }
    }

    public void OnEnterClick()
    {
        if (InformationAsset.Instance.eventLeagueConfig is not { } config)
        {
            return;
        }

        onEnterClicked = 2;
        LeaguePrefs.Enter(config.eventLeagueId);
        EventLeagueManager.Current?.ChangePanel(PanelType.Main);
        MenuAnalytics.Event("eventLeague:enterBtnClicked");
    }

    public void OnStoryCloseClick() => EventLeagueManager.Current?.ChangePanel(PanelType.Main);

    public void OnStoryClick()
    {
        if (isStoryOpen)
        {
            OnStoryReadLessClick();
        }
        else
        {
            OnStoryReadMoreClick();
        }
    }

    public void OnStoryReadMoreClick() => FoldStory(true);

    public void OnStoryReadLessClick() => FoldStory(false);

    public void OnRewardClick()
    {
        if (isRewardOpen)
        {
            OnRewardReadLessClick();
        }
        else
        {
            OnRewardsReadMoreClick();
        }
    }

    public void OnRewardsReadMoreClick() => FoldPrizes(true);

    public void OnRewardReadLessClick() => FoldPrizes(false);

    private void FoldStory(bool open)
    {
        isStoryOpen = open;
        Chosen.StoryAnimator.SetTrigger(open ? "Open" : "Exit");
        Chosen.ReadMore.Value = Texts.Get(open ? "EVENT_READ_LESS" : "EVENT_READ_MORE");
    }

    private void FoldPrizes(bool open)
    {
        isRewardOpen = open;
        Chosen.PrizeAnimator.SetTrigger(open ? "Open" : "Exit");
        Chosen.PrizesMore.Object.SetActive(prizeRows.Count > FoldedPrizes);
        Chosen.PrizesMore.Value = Texts.Get(open ? "EVENT_READ_LESS" : "EVENT_READ_MORE");
    }

    // The prizes past the first few come in as the section unfolds, fading with it, and go when it is folded.
    public void ShowPrizes(float share)
    {
        for (var i = FoldedPrizes; i < prizeRows.Count; i++)
        {
            prizeRows[i].SetActive(share > 0);
            prizeRows[i].GetComponent<CanvasGroup>()!.Alpha = share;
        }
    }

    // A row per kind of prize in the league's order; chests, new heroes, exclusive skins and custom items one per distinct one.
    private void SpawnReward(SectionViews section, EventLeagueConfig config)
    {
        var width = PrizeWidth - 80;
        foreach (var kind in config.SortedRewardTypes)
        {
            if (kind == EventReward.Chest)
            {
                foreach (var chest in config.chestList ?? [])
                {
                    prizeRows.Add(LeaguePrizeRow.Build(kind, chest, width, section.RightToLeft));
                }
            }
            else
            {
                prizeRows.Add(LeaguePrizeRow.Build(kind, null, width, section.RightToLeft));
            }
        }

        foreach (var row in prizeRows)
        {
            row.SetParent(section.PrizeList, worldPositionStays: false);
            if (row.GetComponent<CanvasGroup>() is null)
            {
                row.AddComponent<CanvasGroup>();
            }
        }

        ShowPrizes(section.PrizeFold.Openness);
        FoldPrizes(false);
        areRewardsSpawned = true;
    }

    // Every second the time left of the play days (or of the last chance); at zero a last chance that has begun is counted next.
    private IEnumerator ShowingRemainingTime(Text text)
    {
        var manager = EventLeagueManager.Current;
        var lastChance = PlayerProfile.eventLeague?.IsLastChance == true;
        text.Color = lastChance && manager is not null ? manager.lastChanceTextColor : Color.White;
        for (var tick = 0; PlayerProfile.eventLeague is { } league; tick++)
        {
            var seconds = lastChance ? league.LastChanceRemainingTime : league.RemainingTime;
            text.Value = LeagueTexts.Countdown(lastChance, seconds);
            if (tick > 0 && seconds < 0)
            {
                if (!lastChance && league.IsLastChance)
                {
                    countdown = StartRoutine(ShowingRemainingTime(text));
                }

                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }

    // Every second the time until the event opens; when it has, the panel lays itself out for the started event.
    private IEnumerator ShowingAvailableInTime(Text text)
    {
        for (var tick = 0; PlayerProfile.eventLeague is { } league; tick++)
        {
            text.Value = Texts.Then("KEY_QUEST_AVAILABLE_XP", " " + Utils.SecondsToShortTime(league.RemainingAnnounceTime, false));
            if (tick > 0 && league.RemainingAnnounceTime < 0)
            {
                Init();
                yield break;
            }

            yield return Wait.Seconds(1f);
        }
    }
}
