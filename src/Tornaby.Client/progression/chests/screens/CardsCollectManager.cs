using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Wire;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The card page of an opening: the chest shakes, bursts open with a flash and a fanfare, deals its cards
/// face down, and each pick turns one over and credits it. Once the picks run out the player may buy one
/// more for gems; Done pays the held-back gold and gems and leaves, or says how many picks are left. The chest stays shut, shaking, until the
/// server's cards arrive, and a touch meanwhile only says it is waiting; a refused opening deals nothing.
/// </summary>
public sealed partial class CardsCollectManager : Behaviour
{
    public const int MaxCards = 12;
    private const float ShakeSeconds = 0.9f;
    private const float BurstSeconds = 0.45f;
    private const float TwoRowScale = 0.8f;
    private static readonly Vector2 ChestRest = new(0, 300);

    /// <summary>The box the chest shakes in; the opened chest fills its height, the closed one stands at that scale.</summary>
    public static readonly Vector2 ChestBox = new(260, 290);

    private readonly List<ChestCardView> cards = [];
    private readonly List<UnitName> newHeroes = [];
    private Phase phase = Phase.Idle;
    private float phaseTime;
    private int dealt;
    private int previouslyOpened;
    private bool answered;
    private bool replaying;

    private enum Phase
    {
        Idle,
        Shaking,
        Bursting,
        Dealing,
        Picking,
    }

    public ChestType chestType { get; private set; }

    public ChestGroups chestGroup { get; private set; }

    public int picks { get; private set; }

    public int usedPicks { get; private set; }

    public int boughtPicks { get; private set; }

    public int costMultiplier { get; private set; }

    public int heldGold { get; private set; }

    public int heldGem { get; private set; }

    public SceneObject Chest { get; set; } = null!;

    public Image ChestImage { get; set; } = null!;

    /// <summary>Puts the downloaded chest art on the chest, or the built-in art until it is in.</summary>
    public ChestAnimateHelper ChestArt { get; set; } = null!;

    public Image Flash { get; set; } = null!;

    public Text Title { get; set; } = null!;

    public Text PicksLeft { get; set; } = null!;

    /// <summary>How many of the dealt cards are hero cards, and how many special ones, once the answer is in.</summary>
    public Text HeroCount { get; set; } = null!;

    public Text SpecialCount { get; set; } = null!;

    public SceneObject GoldRow { get; set; } = null!;

    public Text GoldAmount { get; set; } = null!;

    public SceneObject GemRow { get; set; } = null!;

    public Text GemAmount { get; set; } = null!;

    public KitButton ExtraPick { get; set; } = null!;

    public KitButton Done { get; set; } = null!;

    public SceneObject CardArea { get; set; } = null!;

    public IReadOnlyList<ChestCardView> Cards => cards;

    /// <summary>An opening or a replay is on the page.</summary>
    public bool Collecting => phase != Phase.Idle;

    /// <summary>Picks the player may still take: granted, not used, with a card left to turn; none while a replay plays.</summary>
    public int PicksLeftToTake => !answered || replaying ? 0 : Math.Min(picks - usedPicks, PlayerProfile.chestcards.Count);

    /// <summary>Cards on the table: the chest's "cardTypeCount", with a place for a video card that would otherwise take a pick's.</summary>
    public int DealtCount => dealt;

    public void AddCard(ChestCardView card) => cards.Add(card);

    /// <summary>A new opening: the chest shakes, shut, while the request is on its way.</summary>
    public void StartCollectingCards(ChestType type, ChestGroups group)
    {
        Reset(type, group);
        Listen(true);
        phase = Phase.Shaking;
    }

    /// <summary>
    /// The server's "chestcards": the cards wait in the player state, the picks and the held-back amounts show,
    /// and the chest opens to deal them. An answer without cards is a refusal: the chest taken for it is given
    /// back and the page leaves without dealing.
    /// </summary>
    public void CardsRecived(JSONObject answer)
    {
        if (answered || phase == Phase.Idle)
        {
            return;
        }

        PlayerProfile.GetChestRewards(answer, chestType, chestType, out var gold, out var gem, out var granted, out var multiplier, out _, out var previously);
        if (PlayerProfile.chestcards.Count == 0)
        {
            Refused();
            return;
        }

        answered = true;
        ReadVideo();
        (heldGold, heldGem, costMultiplier, previouslyOpened) = (gold, gem, multiplier, previously);
        picks = granted >= 0 ? granted : ConfigInt("pickCardCount", 1);
        RefreshBar();
    }

    /// <summary>Ends the opening once its picks are taken: the held-back amounts paid, the menu goes back.</summary>
    public void DoneCollectingCards()
    {
        if (phase == Phase.Idle)
        {
            return;
        }

        if (!answered)
        {
            MenuManager.Instance?.Toast(Texts.Get("KEY_WAITING_FOR_SERVER"), Color.White);
            return;
        }

        // Picks still to take keep the page: the player is told how many, and turns them himself.
        if (PicksLeftToTake is > 0 and var left)
        {
            MenuManager.Instance?.Toast(Texts.Format("KEY_MORE_PICK_LEFT", left.ToString(CultureInfo.InvariantCulture)), Color.White);
            return;
        }

        if (!replaying)
        {
            ReportEnd();
        }

        phase = Phase.Idle;
        Listen(false);

        // The held-back amounts fly to the top bar from the rows that showed them, not from the last reward's spot.
        if (GoldRow.ActiveInHierarchy)
        {
            Constants.GoldParticlePos = GoldRow.Rect.WorldRect.Center;
        }

        if (GemRow.ActiveInHierarchy)
        {
            Constants.GemParticlePos = GemRow.Rect.WorldRect.Center;
        }

        ProfileActions.ChestDone();
        if (MenuManager.Instance is { } menu)
        {
            menu.isCollectingCards = false;
            if (newHeroes.Count > 0 && MenuPages.Has(MenuState.NewHero))
            {
                // Every hero the chest brought is presented before the menu goes back.
                var back = chestGroup == ChestGroups.EventLeague ? TakeLeft() : null;
                menu.GoToNewHeroMenu_Multiple([.. newHeroes], back is null ? BackState() : MenuState.EventLeagueShop, back);
                newHeroes.Clear();
            }
            else
            {
                Leave(menu);
            }
        }

        MenuManager.OnChestDoneEvent?.Invoke();
    }

    protected override void Update()
    {
        if (phase == Phase.Idle)
        {
            return;
        }

        phaseTime += Time.DeltaTime;
        switch (phase)
        {
            case Phase.Shaking:
                Shake();
                break;
            case Phase.Bursting:
                Burst();
                break;
            case Phase.Dealing when !cards[dealt - 1].Flying:
                phase = Phase.Picking;
                TurnPreviouslyOpened();
                RefreshBar();
                break;
        }

        if (phase == Phase.Picking && replaying)
        {
            ReplayStep();
        }
    }

    protected override void OnDestroy() => Listen(false);

    // The cards a reconnection found already taken turn over once they lie on the table, without being credited again.
    private void TurnPreviouslyOpened()
    {
        for (var i = 0; i < dealt && previouslyOpened > 0 && usedPicks < picks && PlayerProfile.chestcards.Count > 0; i++)
        {
            if (!cards[i].Turned)
            {
                TurnCard(cards[i], previouslyCollected: true);
                previouslyOpened--;
            }
        }
    }

    private void TurnCard(ChestCardView view, bool previouslyCollected)
    {
        var next = PlayerProfile.chestcards.Count > 0 ? PlayerProfile.chestcards[0] : default;
        var newHero = next.type == CardType.hero && !PlayerProfile.heros.ContainsKey(next.heroIndex);
        var card = PlayerProfile.CollectChestCard(chestType, previouslyCollected);
        view.Turn(card, newHero);
        if (newHero)
        {
            newHeroes.Add(next.heroIndex);
        }

        if (card.type == CardType.hero)
        {
            SpeakHero(card.heroIndex, newHero);
        }

        usedPicks++;
        Play(newHero ? "level_up" : "card_pick");
        if (usedPicks == picks)
        {
            MenuManager.OnNoMorePickEvent?.Invoke();
        }

        RefreshBar();
    }

    private void Reset(ChestType type, ChestGroups group)
    {
        (chestType, chestGroup, answered, replaying) = (type, group, false, false);
        (picks, usedPicks, boughtPicks, costMultiplier, heldGold, heldGem, previouslyOpened, phaseTime) = (0, 0, 0, 0, 0, 0, 0, 0f);
        replayClock = 0f;
        ResetVideo();
        newHeroes.Clear();
        dealt = Math.Clamp(InformationAsset.Instance.GetChestDealtCards(type), 1, MaxCards);
        Title.Value = ChestLooks.Name(type);
        ChestArt.ChestType = type;
        ShowChest(open: false);
        Chest.Rect.AnchoredPosition = new Vector2(0, 20);
        Chest.Rect.LocalScale = new Vector2(1.4f, 1.4f);
        Flash.Color = Color.Clear;
        foreach (var card in cards)
        {
            card.Object.SetActive(false);
        }

        RefreshBar();
    }

    private void RefreshBar()
    {
        PicksLeft.Value = !answered ? Texts.Get("KEY_CHEST_PICK_CARD")
            : usedPicks >= picks ? Texts.Get("KEY_CHEST_NO_PICKS")
            : Texts.Format("KEY_CHEST_PICKS_LEFT", (picks - usedPicks).ToString(CultureInfo.InvariantCulture));
        HeroCount.Object.SetActive(answered && PlayerProfile.heroChestcardsCount > 0);
        HeroCount.Value = Texts.Format("KEY_CHEST_HERO_COUNT", StillHidden(CardType.hero, PlayerProfile.heroChestcardsCount));
        SpecialCount.Object.SetActive(answered && PlayerProfile.spChestcardsCount > 0);
        SpecialCount.Value = Texts.Format("KEY_CHEST_SP_COUNT", StillHidden(CardType.ab3, PlayerProfile.spChestcardsCount));
        GoldRow.SetActive(heldGold > 0);
        GoldAmount.Value = ChestLooks.Number(heldGold);
        GemRow.SetActive(heldGem > 0);
        GemAmount.Value = ChestLooks.Number(heldGem);
        var price = phase == Phase.Picking ? ExtraPickPrice() : 0;
        ExtraPick.Object.SetActive(price > 0);
        ExtraPick.SetPrice(ChestLooks.Number(price));
    }

    // The chest's cards of a kind that are not turned over yet, so the count goes down as they are picked.
    private string StillHidden(CardType type, int inChest)
    {
        var turned = 0;
        for (var i = 0; i < dealt && i < cards.Count; i++)
        {
            turned += cards[i].Turned && cards[i].Shown.type == type ? 1 : 0;
        }

        return Math.Max(0, inChest - turned).ToString(CultureInfo.InvariantCulture);
    }

    private int ConfigInt(string key, int fallback) =>
        InformationAsset.Instance.GetChestEntry(chestType) is { } entry ? entry.GetInt(key, fallback) : fallback;

    private void Listen(bool on)
    {
        if (SocketIOComponent.Instance is not { } link)
        {
            return;
        }

        link.Off(Pushes.ChestCards, OnChestCards);
        if (on)
        {
            link.On(Pushes.ChestCards, OnChestCards);
        }
    }

    private void OnChestCards(SocketIOEvent e) => CardsRecived(e.data ?? JSONObject.CreateObject());

    private static void Play(string sound) => UISound.PlayOnce(SoundBank.Default.Find(sound));
}
