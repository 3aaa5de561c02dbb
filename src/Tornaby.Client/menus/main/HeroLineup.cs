using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// The deck's three heroes standing in the middle of the main page, the leader in front, each on its
/// shadow: the heroes' own living models from the menu pool, idling as in battle. A hero without a
/// model of its own stands in with the start figures, breathing.
/// </summary>
public sealed class HeroLineup : Behaviour
{
    private static readonly string[] StandIns = ["figures/hero-sniper", "figures/hero-gunner", "figures/hero-butcher"];

    // Slot 0 is the leader, in the middle and a little larger; the others stand back.
    private static readonly (float X, float Y, float Scale)[] Places = [(0f, 0f, 1f), (-250f, 40f, 0.86f), (250f, 40f, 0.86f)];

    private const float FigureHeight = 420f;

    private readonly List<Image> figures = [];
    private readonly List<Deck.MenuActorSpawner> models = [];

    public IReadOnlyList<Image> Figures => figures;

    /// <summary>The living models' places, in the order of <see cref="Figures"/>.</summary>
    public IReadOnlyList<Deck.MenuActorSpawner> Models => models;

    public static HeroLineup Build(SceneObject parent)
    {
        var root = Ui.Box(900, 520).Named("Heroes").Pin(Spot.Center, 0, 20);
        root.SetParent(parent, worldPositionStays: false);
        root.AddComponent<CoverAnchor>();
        var lineup = root.AddComponent<HeroLineup>();
        foreach (var slot in new[] { 1, 2, 0 })
        {
            var (x, y, scale) = Places[slot];
            var stand = Ui.Box(360, 460).Named("Hero" + slot).Pin(Spot.Bottom, x, y);
            stand.SetParent(root, worldPositionStays: false);
            // One size for every shadow: the picture is rasterised once for all three.
            var shadow = Ui.Picture("menu/shadow", 230, 42).Pin(Spot.Bottom, 0, -18);
            shadow.SetParent(stand, worldPositionStays: false);
            var figure = Ui.Picture(StandIns[slot], 360 * scale, 440 * scale).Pin(Spot.Bottom);
            figure.SetParent(stand, worldPositionStays: false);
            var breath = figure.AddComponent<Breathing>();
            breath.Period = 2.6f + (slot * 0.3f);
            lineup.figures.Add(figure.GetComponent<Image>()!);
            var model = Ui.Box(360 * scale, FigureHeight * scale).Named("Model" + slot).Pin(Spot.Bottom);
            model.SetParent(stand, worldPositionStays: false);
            var spawner = model.AddComponent<Deck.MenuActorSpawner>();
            spawner.HeightFill = 1f;
            lineup.models.Add(spawner);
        }

        return lineup;
    }

    protected override void Start()
    {
        MenuManager.OnOpenMainMenuEvent += ShowDeck;
        ShowDeck();
    }

    protected override void OnDestroy() => MenuManager.OnOpenMainMenuEvent -= ShowDeck;

    // A slot's living model when the pool has one for the hero, in its stored skin.
    private bool ShowModel(int index, int hero)
    {
        var spawner = models[index];
        if (hero < 0 || !Enum.IsDefined((UnitName)hero))
        {
            spawner.DestoryActor();
            return false;
        }

        var unit = (UnitName)hero;
        if (Deck.MenuModels.Hero(spawner.Model) is { } shown && shown.actorName == unit)
        {
            return true;
        }

        var skin = PlayerProfile.GetHero(unit, false).skinID;
        if (spawner.SpawnActor(unit, string.IsNullOrEmpty(skin) ? null : skin) is not { } model)
        {
            return false;
        }

        Deck.MenuModels.Init(model, unit, index);
        return true;
    }

    // The deck may have changed on its page: the main page shows it again each time it opens.
    private void ShowDeck() => Show(PlayerProfile.deck);

    /// <summary>Shows the deck's heroes; the order of <see cref="Figures"/> is the back ones, then the leader.</summary>
    public void Show(IReadOnlyList<int> deck)
    {
        // An empty slot, or a hero named again in a later slot, leaves its place bare: one hero stands once.
        var heroes = new int[Places.Length];
        for (var slot = 0; slot < heroes.Length; slot++)
        {
            var hero = slot < deck.Count ? deck[slot] : Deck.DeckRules.Empty;
            heroes[slot] = hero >= 0 && Deck.DeckRules.IndexOf(deck, hero) == slot ? hero : Deck.DeckRules.Empty;
        }

        var chosen = new string?[Places.Length];
        for (var slot = 0; slot < chosen.Length; slot++)
        {
            chosen[slot] = FigureOf(heroes[slot]);
        }

        // Heroes without a figure of their own take the start figures that do not look like one already shown.
        var spare = new Queue<string>(StandIns.Where(standIn => !chosen.Any(art => art is not null && Art.SameSource(art, standIn))));
        for (var slot = 0; slot < chosen.Length; slot++)
        {
            chosen[slot] ??= spare.Count > 0 ? spare.Dequeue() : StandIns[slot];
        }

        for (var i = 0; i < figures.Count; i++)
        {
            var slot = i == 2 ? 0 : i + 1;
            var image = figures[i];
            var empty = heroes[slot] == Deck.DeckRules.Empty;
            image.Object.Parent?.SetActive(!empty);
            var living = ShowModel(i, heroes[slot]);
            image.Object.SetActive(!living);
            image.Sprite = Art.Get(chosen[slot]!);

            // The box takes the figure's own proportions, so its feet stand on the box's bottom edge.
            if (image.Sprite is { Size: { X: > 0, Y: > 0 } size })
            {
                var height = FigureHeight * Places[slot].Scale;
                image.Object.Rect.SizeDelta = new System.Numerics.Vector2(height * size.X / size.Y, height);
            }
        }
    }

    /// <summary>The hero's own figure when its art is in, else none.</summary>
    public static string? FigureOf(int hero)
    {
        if (hero < 0 || !Enum.IsDefined((UnitName)hero))
        {
            return null;
        }

        var name = "heroes/" + (UnitName)hero + "/figure";
        return Art.Has(name) ? name : null;
    }
}
