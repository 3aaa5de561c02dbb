using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>The card page's tree: the chest and its flash, the dealt cards, the picks, the held amounts and the buttons.</summary>
public static class CardsCollectLayout
{
    /// <summary>From the top: where a line about the cards stands, between a row of cards and the held amounts.</summary>
    public const float HintTop = 740f;

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("CardsCollect").Fill();
        var flash = Ui.Box(0, 0).Named("Flash").Fill();
        var flashImage = flash.AddComponent<Image>();
        flashImage.Color = Color.Clear;
        flash.SetParent(page, worldPositionStays: false);

        var title = Ui.Text(out var titleText, Theme.Type.Title).Fitted(900).Pin(Spot.Top, 0, 40);
        title.SetParent(page, worldPositionStays: false);
        // The chest box shakes and pops; the picture stands on its floor, so the opened chest (lid and light
        // above the body) keeps the body where the closed one had it.
        var chest = Ui.Box(CardsCollectManager.ChestBox.X, CardsCollectManager.ChestBox.Y).Named("Chest").Pin(Spot.Center, 0, 20);
        chest.SetParent(page, worldPositionStays: false);
        var chestPicture = Ui.Picture(ChestLooks.Closed(GameData.ChestType.Wooden), CardsCollectManager.ChestBox.X, CardsCollectManager.ChestBox.Y).Pin(Spot.Bottom);
        chestPicture.SetParent(chest, worldPositionStays: false);

        var area = Ui.Box(0, 0).Named("Cards").Pin(Spot.Center);
        area.SetParent(page, worldPositionStays: false);

        var screen = page.AddComponent<CardsCollectManager>();
        for (var i = 0; i < CardsCollectManager.MaxCards; i++)
        {
            var card = ChestCardView.Build(i, screen.Pick);
            card.Object.SetParent(area, worldPositionStays: false);
            card.Object.Pin(Spot.Center);
            card.Object.SetActive(false);
            screen.AddCard(card);
        }

        // The buttons-and-info group under the cards: one row of the picks left and what the chest holds
        // (its hero and special cards, the gold and gems held back), centred above the buttons.
        var held = Ui.Row(
                Ui.Text(out var picksText, Theme.Type.Body),
                Ui.Text(out var heroCount, Theme.Type.Body),
                Ui.Text(out var specialCount, Theme.Type.Body),
                Ui.Row(Ui.Icon(IconKind.Coin), Ui.Text(out var goldText, Theme.Type.Body, "0")).Spaced(Theme.Space.Tight).Ref(out var goldRow),
                Ui.Row(Ui.Icon(IconKind.Gem), Ui.Text(out var gemText, Theme.Type.Body, "0")).Spaced(Theme.Space.Tight).Ref(out var gemRow))
            .Spaced(Theme.Space.Wide)
            .Pin(Spot.Bottom, 0, 160);
        held.SetParent(page, worldPositionStays: false);
        var extra = Ui.Button(Tone.Violet, "KEY_CHEST_EXTRA_PICK", out var extraButton, 420, price: "0").Pin(Spot.Bottom, 0, 40);
        extra.SetParent(page, worldPositionStays: false);
        var done = Ui.Button(Tone.Gold, "KEY_CHEST_DONE", out var doneButton, 320).Pin(Spot.BottomRight, 60, 40);
        done.SetParent(page, worldPositionStays: false);

        (screen.Chest, screen.ChestImage, screen.Flash, screen.Title) = (chest, chestPicture.GetComponent<Image>()!, flashImage, titleText);
        screen.ChestArt = chestPicture.AddComponent<ChestAnimateHelper>();
        (screen.PicksLeft, screen.GoldRow, screen.GoldAmount, screen.GemRow, screen.GemAmount) = (picksText, goldRow, goldText, gemRow, gemText);
        (screen.ExtraPick, screen.Done, screen.CardArea) = (extraButton, doneButton, area);
        (screen.HeroCount, screen.SpecialCount) = (heroCount, specialCount);
        // The flash lies under everything else on the page, so a touch that meets nothing else meets it.
        flash.AddComponent<Menus.Widgets.Hints.ClickListener>().OnClickedEv += screen.Touched;
        extraButton.AddListener(screen.AskExtraPick);
        doneButton.AddListener(screen.DoneCollectingCards);
        return page;
    }
}
