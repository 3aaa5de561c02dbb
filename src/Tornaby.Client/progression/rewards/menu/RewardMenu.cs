using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Rewards.Menu;

/// <summary>
/// The rewards menu: one reward document at a time, a card per entry. Each tap claims its entry (gold and
/// gems fly to the top bar, a chest opens on the card page, a hero or skin is given) and tells the server;
/// when every entry is claimed the document is done and the next one follows, or the menu goes back.
/// </summary>
public sealed partial class RewardMenu : Behaviour
{
    public const int MaxCards = 6;
    public const float DelayBetweenAppear = 0.2f;
    public const float ChestMenuDelay = 1.2f;
    public const float HeroMenuDelay = 2f;
    public const float rewardParticleDelay = 1f;
    public const float FinishDelay = 2f;

    private readonly List<RewardCard> cards = [];

    // Gem and gold entries the server was told of whose fly-in has not come yet.
    private readonly List<RewardEntry> unpaid = [];

    // The entry whose claim waits before a chest, hero or exchange screen: nothing given or told yet.
    private RewardEntry? waiting;
    private float finishLeft = -1f;
    private float finishedFor;

    public RewardData? m_Data { get; private set; }

    public MenuState backState { get; private set; } = MenuState.Main;

    public Action? callback { get; private set; }

    public string? lastClaimedReward { get; private set; }

    public bool inAnotherMenu { get; private set; }

    public bool isClicked { get; private set; }

    public Text m_TitleText { get; set; } = null!;

    public Text m_DescText { get; set; } = null!;

    public SceneObject m_Container { get; set; } = null!;

    public IReadOnlyList<RewardCard> Cards => cards;

    public void AddCard(RewardCard card) => cards.Add(card);

    public void SetData(RewardData rewardData, MenuState back, Action? cb)
    {
        (m_Data, backState, callback, lastClaimedReward, finishLeft, inAnotherMenu) = (rewardData, back, cb, null, -1f, false);
        var entries = rewardData.entries ?? [];
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Object.SetActive(i < entries.Length);
            if (i < entries.Length)
            {
                cards[i].SetData(entries[i]);
                cards[i].PlayAppearAnimation(i * DelayBetweenAppear);
            }
        }

        m_TitleText.Value = Constants.FormatString(TC.GetRewardTitle(rewardData.reason));
        m_DescText.Value = Description(rewardData);
        if (Array.Exists(entries, e => e.rewardType == RewardType.DailyGem && !e.claimed) && DailyGemRunning())
        {
            TellDailyGemRuns();
        }

        // A document whose every entry was claimed before its finish came (the page was left) has nothing to tap.
        CheckFinish(false);
    }

    /// <summary>A daily gem still paying out is kept; a second one in a reward is taken without replacing it.</summary>
    public static bool DailyGemRunning() => PlayerProfile.dailyGem is { } held && held.claimedDayCount < held.durationInDay;

    /// <summary>A tap on a card claims its entry, unless it is claimed or another screen is in front.</summary>
    public void OnRewardClick(int index)
    {
        if (m_Data?.entries is not { } entries || index >= entries.Length || entries[index].claimed || inAnotherMenu)
        {
            return;
        }

        StartRoutine(Claim(index, entries[index]));
    }

    /// <summary>Finishes at once after another screen, else two seconds on (or at the next press).</summary>
    public void CheckFinish(bool afterAnotherMenu)
    {
        if (m_Data?.entries is not { } entries || Array.Exists(entries, e => !e.claimed))
        {
            return;
        }

        if (afterAnotherMenu)
        {
            OnFinished();
        }
        else
        {
            finishLeft = FinishDelay;
            finishedFor = 0f;
        }
    }

    public void OnFinished()
    {
        finishLeft = -1f;
        if (m_Data?.rewardId is not { } id || lastClaimedReward == id)
        {
            return;
        }

        PlayerProfile.ClaimReward(id);
        lastClaimedReward = id;
        foreach (var card in cards)
        {
            card.CleanUp();
        }

        if (PlayerProfile.GetTopUnclaimedReward() is { } next)
        {
            SetData(next, MenuState.Main, callback);
            return;
        }

        if (MenuManager.Instance is { } menu)
        {
            if (backState == MenuState.Main)
            {
                menu.GotoMainMenu();
            }
            else
            {
                menu.SetAnimTrigger(backState);
            }
        }

        var done = callback;
        callback = null;
        done?.Invoke();
    }

    protected override void Start()
    {
        if (MenuManager.Instance is { } menu)
        {
            menu.StateChanged += OnMenuState;
        }
    }

    // Leaving the page stops the claim's routine: what was told to the server is paid now, a claim that was
    // still waiting for its screen is undone, and a document with nothing left to claim is done.
    protected override void OnDisable()
    {
        foreach (var entry in unpaid.ToArray())
        {
            Pay(entry, null);
        }

        if (waiting is { } undone)
        {
            undone.claimed = false;
            waiting = null;
            inAnotherMenu = false;
        }

        if (!inAnotherMenu && m_Data is { rewardId: { } id, entries: { } entries } && lastClaimedReward != id && !Array.Exists(entries, e => !e.claimed))
        {
            finishLeft = -1f;
            PlayerProfile.ClaimReward(id);
            lastClaimedReward = id;
            callback = null;
        }
    }

    protected override void OnDestroy()
    {
        if (MenuManager.Instance is { } menu)
        {
            menu.StateChanged -= OnMenuState;
        }
    }

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            isClicked = true;
        }

        if (finishLeft < 0)
        {
            return;
        }

        finishLeft -= Time.DeltaTime;
        finishedFor += Time.DeltaTime;
        if (finishLeft < 0 || (Input.PointerDown && finishedFor > 0.1f))
        {
            OnFinished();
        }
    }

    private IEnumerator WaitOrPress(float seconds)
    {
        isClicked = false;
        var waited = 0f;
        while (waited < seconds && !isClicked)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
    }

    // Back from a chest or hero screen: the entry that sent us there may have been the last.
    private void OnMenuState(MenuState state)
    {
        if (state == MenuState.Reward && inAnotherMenu)
        {
            inAnotherMenu = false;
            CheckFinish(true);
        }
    }

    private static void TellDailyGemRuns()
    {
        var box = MenuManager.Instance?.popupMessage ?? World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        box.ShowMessage(Texts.Get("KEY_YOU_HAVE_DAILYGEM_TITLE"), Texts.Get("KEY_YOU_HAVE_DAILYGEM_DESCRIPTION"), Texts.Get("KEY_YOU_HAVE_DAILYGEM_BUTTON"), "", false, null, null, null);
    }

    private static bool CanOpenChest() => MenuManager.Instance is { isCollectingCards: false };

    private static string Description(RewardData data)
    {
        if (data.customText is not { Length: > 0 } texts)
        {
            return "";
        }

        var language = (int)Constants.language;
        var text = language < texts.Length ? texts[language] : null;
        text ??= (int)Constants.GetDefualtLanguage() < texts.Length ? texts[(int)Constants.GetDefualtLanguage()] : "";
        return Constants.FormatInputString(text ?? "");
    }
}
