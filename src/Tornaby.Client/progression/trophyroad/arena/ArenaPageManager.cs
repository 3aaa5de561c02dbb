/*
 * Builds an arena's page once as a tree of UI nodes, then refills those same nodes for whichever
 * arena it has to show. Build comes first: it creates the nodes, hands them to the component's
 * properties and wires the details button. Init writes one arena's picture, texts and heroes and
 * remembers its index. A tap on the button swaps the hero row for the chest grid, and the first
 * tap after a change of arena also reads the counts and gold for the remembered index.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Arena;

/// <summary>
/// An arena's page between the road's rewards: its picture, number, name and entry trophies, the heroes it
/// brings, and behind the details button the cards each chest holds there and the gold a battle pays.
/// </summary>
public sealed class ArenaPageManager : Behaviour
{
    public const float Width = 720f;
    /// <summary>
    /// Five entries of 128 take 640 of the page's 720 and leave 80 for the gaps; a sixth would need
    /// 768.
    /// </summary>
    public const int HeroSlots = 5;

    /// <summary>The chests whose card counts the details show, in this order.</summary>
    public static readonly ChestType[] DetailChests =
        [ChestType.Free, ChestType.Wooden, ChestType.Silver, ChestType.Crown, ChestType.Giant, ChestType.Magical, ChestType.SuperMagical];

    /// <summary>
    /// Starts at −1 so that a first Init(0) is not mistaken for a repeat.
    /// </summary>
    public int lastArenaIndex { get; private set; } = -1;

    public bool detailsState { get; private set; }

    /// <summary>
    /// Cleared when Init changes the arena, so the next tap reads that arena's figures instead of
    /// keeping the former ones.
    /// </summary>
    public bool isDetailsInit { get; private set; }

    public CoverImage ArenaImage { get; set; } = null!;

    public Text ArenaText { get; set; } = null!;

    public Text ArenaName { get; set; } = null!;

    public Text TrophyText { get; set; } = null!;

    public SceneObject HeroesContainer { get; set; } = null!;

    public SceneObject DetailsContainer { get; set; } = null!;

    public (SceneObject Entry, Image Portrait, Text Name)[] Heroes { get; set; } = [];

    /// <summary>
    /// Runs parallel to DetailChests: the text at an index belongs to the chest at that index.
    /// </summary>
    public Text[] ChestCounts { get; set; } = [];

    public Text BattleGold { get; set; } = null!;

    public KitButton DetailsButton { get; set; } = null!;

    /// <summary>
    /// Until Init is called the page holds only placeholder pictures, and its details are hidden.
    /// </summary>
    public static ArenaPageManager Build(SceneObject parent)
    {
        var node = Ui.Box(Width, 720).Named("ArenaPage");
        var panel = node.AddComponent<PanelBody>();
        (panel.Kind, panel.Tone) = (PanelKind.Toned, Tone.Slate);

        var picture = Ui.Box(Width - 40, 300).Named("ArenaPicture").Pin(Spot.Top, 0, 20);
        picture.AddComponent<Mask>();
        picture.AddComponent<Image>().CornerRadius = Theme.Radius.Well;
        var art = Ui.Backdrop("arenas/arena_1").Named("Art");
        var artImage = art.GetComponent<CoverImage>()!;
        art.SetParent(picture, worldPositionStays: false);
        picture.SetParent(node, worldPositionStays: false);

        var number = Ui.Text(out var numberText, Theme.Type.Title).Fitted(Width - 60).Pin(Spot.Top, 0, 330);
        number.SetParent(node, worldPositionStays: false);
        var name = Ui.Text(out var nameText, Theme.Type.Body).Fitted(Width - 60).Pin(Spot.Top, 0, 392);
        name.SetParent(node, worldPositionStays: false);
        var trophies = Ui.Row(Ui.Picture("menu/icon-trophy", 48, 48), Ui.Text(out var trophyText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Pin(Spot.Top, 0, 442);
        trophies.SetParent(node, worldPositionStays: false);

        var heroes = Ui.Row().Spaced(Theme.Space.Tight).Named("Heroes").Pin(Spot.Bottom, 0, 40);
        var entries = new (SceneObject, Image, Text)[HeroSlots];
        for (var i = 0; i < HeroSlots; i++)
        {
            var entry = Ui.Box(128, 150).Named("ArenaHero" + i);
            var frame = Ui.Box(100, 100).Pin(Spot.Top);
            frame.AddComponent<PanelBody>().Kind = PanelKind.Well;
            var face = Ui.Picture("menu/icon-heroes", 90, 94).Pin(Spot.Center);
            face.SetParent(frame, worldPositionStays: false);
            frame.SetParent(entry, worldPositionStays: false);
            var label = Ui.Text(out var heroName, Theme.Type.Small).Fitted(136).Pin(Spot.Bottom);
            label.SetParent(entry, worldPositionStays: false);
            entry.SetParent(heroes, worldPositionStays: false);
            entries[i] = (entry, face.GetComponent<Image>()!, heroName);
        }

        heroes.SetParent(node, worldPositionStays: false);

        var counts = new Text[DetailChests.Length];
        // Pinned to the bottom like the hero row, so the two share one space and only one may be
        // active at a time.
        var grid = Ui.Column().Spaced(4).Named("Details").Pin(Spot.Bottom, 0, 30);
        var row = Ui.Row().Spaced(Theme.Space.Tight);
        for (var i = 0; i < DetailChests.Length; i++)
        {
            // Indexes 0 to 4 fill the first row; Magical, at 5, starts the second. The full row
            // must be hung on the grid before the variable takes the new one, or its five chests
            // would be lost.
            if (i == 5)
            {
                row.SetParent(grid, worldPositionStays: false);
                row = Ui.Row().Spaced(Theme.Space.Tight);
            }

            Ui.Column(Ui.Picture(ChestLooks.Closed(DetailChests[i]), 80, 62), Ui.Text(out counts[i], Theme.Type.Small))
                .Spaced(0).Named("ChestCount " + DetailChests[i]).SetParent(row, worldPositionStays: false);
        }

        // The row is the second one here, so the gold follows SuperMagical as its third entry.
        Ui.Column(Ui.Icon(IconKind.Coin, 58), Ui.Text(out var gold, Theme.Type.Small)).Spaced(0).Named("BattleGold").SetParent(row, worldPositionStays: false);
        row.SetParent(grid, worldPositionStays: false);
        grid.SetParent(node, worldPositionStays: false);
        grid.SetActive(false);

        var details = Ui.IconButton(IconKind.Info, Tone.Blue, out var detailsButton, Theme.Size.SmallIconButton).Named("ArenaDetails").Pin(Spot.TopRight, 14, 14);
        details.SetParent(node, worldPositionStays: false);
        node.SetParent(parent, worldPositionStays: false);

        // The tuples pair by position, and several members are of type Text, so a swapped pair
        // would compile and fill the wrong label.
        var page = node.AddComponent<ArenaPageManager>();
        (page.ArenaImage, page.ArenaText, page.ArenaName, page.TrophyText) = (artImage, numberText, nameText, trophyText);
        (page.HeroesContainer, page.DetailsContainer, page.Heroes, page.ChestCounts, page.BattleGold) = (heroes, grid, entries, counts, gold);
        page.DetailsButton = detailsButton;
        detailsButton.AddListener(page.OnDetailsButtonClicked);
        return page;
    }

    /// <summary>
    /// A repeat call for the arena already shown changes nothing, so opened details stay open.
    /// </summary>
    public void Init(int arenaIndex)
    {
        if (arenaIndex == lastArenaIndex)
        {
            return;
        }

        lastArenaIndex = arenaIndex;
        (isDetailsInit, detailsState) = (false, false);
        HeroesContainer.SetActive(true);
        DetailsContainer.SetActive(false);
        var info = InformationAsset.Instance;
        // An index outside the list gives no heroes and hides every slot, while the backdrop is
        // clamped to the nearest one.
        var units = arenaIndex >= 0 && arenaIndex < info.arenaInfo.Count ? info.arenaInfo[arenaIndex].units : [];
        for (var i = 0; i < Heroes.Length; i++)
        {
            var (entry, portrait, name) = Heroes[i];
            // Slots are reused, so each is switched both ways: three units show entries 0 to 2 and
            // hide 3 and 4.
            entry.SetActive(i < units.Length);
            if (i < units.Length)
            {
                portrait.Sprite = RoadArt.Portrait(units[i]);
                // Without a picture the portrait turns clear and only its frame and name remain;
                // white restores a slot that was cleared for an earlier arena.
                portrait.Color = portrait.Sprite is null ? Color.Clear : Color.White;
                name.Value = RoadArt.HeroName(units[i]);
            }
        }

        ArenaImage.Sprite = RoadArt.Arena(arenaIndex);
        ArenaText.Value = RoadArt.ArenaNumber(arenaIndex);
        ArenaName.Value = Constants.FormatString(TC.GetArenaName(arenaIndex));
        TrophyText.Value = Constants.FormatString("+" + info.GetArenaMinTrophy(arenaIndex).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The object's name carries the raw index: "ArenaPage 2" is the page that reads "ARENA 3".
        Object.Name = "ArenaPage " + arenaIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The first tap shows the details, the next one the heroes again.</summary>
    public void OnDetailsButtonClicked()
    {
        if (!isDetailsInit)
        {
            InitDetails();
        }

        // Both calls use the state before the tap, so the flip comes last: at first false hides
        // the heroes and shows the details, then the state becomes true.
        HeroesContainer.SetActive(detailsState);
        DetailsContainer.SetActive(!detailsState);
        detailsState = !detailsState;
    }

    /// <summary>
    /// Works on the index Init stored; at −1 each figure falls back to 0.
    /// </summary>
    public void InitDetails()
    {
        isDetailsInit = true;
        var info = InformationAsset.Instance;
        var chests = info.GetChestInfo();
        for (var i = 0; i < DetailChests.Length; i++)
        {
            // Follows chest name, "arena" list, this arena's entry, then its count; a null at any
            // of these steps ends as "x 0".
            var count = At(chests[DetailChests[i].ToString()]?["arena"], lastArenaIndex)?["totalCardCount"];
            ChestCounts[i].Value = Constants.FormatString("x " + (count?.ValueText ?? "0"));
        }

        BattleGold.Value = Constants.FormatString(At(info.JsonArenaInfo["arenas"], lastArenaIndex)?["goldReward"]?.ValueText ?? "0");
    }

    /// <summary>
    /// Turns a missing list or an index out of range into null: with 12 entries, both −1 and 12
    /// give null.
    /// </summary>
    private static JSONObject? At(JSONObject? array, int index) =>
        array is { IsArray: true } && index >= 0 && index < array.Count ? array[index] : null;
}
