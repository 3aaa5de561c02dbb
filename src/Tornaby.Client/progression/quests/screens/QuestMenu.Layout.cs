/*
 * Assembles the quest menu's scene objects once and hands them to the QuestMenu component that
 * drives them. Build makes the cards, the chest row and the popup frame, hangs the card reward and
 * the boost pop-up under that frame, then adds the component and gives it its parts. Nothing here
 * reads quest data: pictures and texts are placeholders until Init fills them from a document.
 * Awake attaches the listeners to Frame and Views, so both must be set by the time it runs.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

public sealed partial class QuestMenu
{
    public const int SortingOrder = 20;
    /// <summary>
    /// The number of cards is fixed whatever the document holds: Init passes null to a card that
    /// has no entry, and entries beyond the last card aren't shown.
    /// </summary>
    public const int Slots = 3;
    public const int FreeQuests = 3;

    public MenuViews Views { get; private set; } = null!;

    public static QuestMenu Build()
    {
        var free = Ui.Row().Spaced(Theme.Space.Gap).Named("FreeQuests");
        var slots = Ui.Row().Spaced(Theme.Space.Gap).Named("QuestSlots");
        var freeCards = new List<FreeQuestUI>();
        var slotCards = new List<QuestSlotUI>();
        // The index given to each card is also its place in the list, and Init matches cards to
        // document entries by that place, so the order must hold.
        for (var i = 0; i < FreeQuests; i++)
        {
            var card = FreeQuestUI.Build(i);
            card.Object.SetParent(free, worldPositionStays: false);
            freeCards.Add(card);
        }

        for (var i = 0; i < Slots; i++)
        {
            var card = QuestSlotUI.Build(i);
            card.Object.SetParent(slots, worldPositionStays: false);
            slotCards.Add(card);
        }

        var chestFace = Ui.Box(200, 170, Ui.Picture("chests/Silver", 170, 150).Ref(out var chest).Pin(Spot.Center));
        // Slate marks a chest that can't be claimed yet; OnChestClaimable turns it gold.
        chestFace.AddComponent<ButtonBody>().Tone = Tone.Slate;
        var chestButton = chestFace.AddComponent<KitButton>();
        chestFace.Named("QuestChest");
        var bar = Ui.Column(
                Ui.Row(Ui.Text(out var chestName, Theme.Type.Body).Fitted(560), Ui.Text(out var arena, Theme.Type.Small).Fitted(240)).Spaced(Theme.Space.Wide),
                Ui.Row(Ui.Picture(QuestLooks.Points, 60, 60).Ref(out var pointsIcon), Ui.Bar(out var points, 880, Tone.Blue, 50)).Spaced(Theme.Space.Tight),
                Ui.Text(out var line, Theme.Type.Small).Fitted(940))
            .Spaced(Theme.Space.Tight)
            .Align(TextAlign.Left);
        // Hidden until a claim's points rise; RisePoints moves it and puts it back in this
        // anchored place afterwards.
        var rise = Ui.Text(out var risen, Theme.Type.Title, "+0").Size(260, 80).Pin(Spot.Bottom, 0, 60).Hidden();
        var chestRow = Ui.Box(1560, 190, Ui.Row(chestFace, bar).Spaced(Theme.Space.Wide).Pin(Spot.Center), rise).Named("ChestRow");
        var boostMark = Ui.Picture(QuestLooks.Points, 90, 90).Pin(Spot.TopLeft, 10, 10).Hidden();

        var root = Ui.Screen("QuestMenu",
            Ui.Popup(Texts.Get("KEY_QUESTS"), out var frame, Ui.Column(free, slots, chestRow).Spaced(Theme.Space.Gap), 1700));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        boostMark.SetParent(frame.Box!.Object, worldPositionStays: false);
        var prizeEffect = QuestPointPrizeEffect.Build(frame.Object, pointsIcon);
        // The reward and the boost pop-up each build themselves hidden, and being children of the
        // frame they go with it.
        var reward = QuestCardReward.Build();
        reward.Object.SetParent(frame.Object, worldPositionStays: false);
        var boost = QuestPointBoostChestPopUp.Build();
        boost.Object.SetParent(frame.Object, worldPositionStays: false);

        var menu = frame.Object.AddComponent<QuestMenu>();
        Current = menu;
        menu.Frame = frame;
        menu.questSlots.AddRange(slotCards);
        menu.freeQuestSlots.AddRange(freeCards);
        // The handler sits on the bar's own object and is kept as PointsBar, through which Init
        // and the points effect drive the fill.
        var handler = points.Object.AddComponent<QuestProgressHandler>();
        handler.Bar = points;
        menu.PointsBar = handler;
        menu.cardRewardItem = reward;
        menu.questPointBoostChestPopUp = boost;
        menu.Flight = PrizeFlight.Build(root);
        menu.PrizeEffect = prizeEffect;
        menu.Views = new MenuViews(chest.GetComponent<Image>()!, chestButton, chestName, arena, line, risen, boostMark);
        return menu;
    }

    /// <summary>The pieces of the menu that its behaviour fills.</summary>
    public sealed record MenuViews(Image Chest, KitButton ChestButton, Text ChestName, Text Arena, Text Line, Text Points, SceneObject BoostMark);
}
