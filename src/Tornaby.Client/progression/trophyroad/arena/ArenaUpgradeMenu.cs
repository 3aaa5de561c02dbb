/*
 * Lays out and animates the screen shown for an arena promotion. Build creates the page once, adds
 * the component to it and hands over the texts, images and hero row, so Init can be called again
 * without a new layout. Init must run while PlayerProfile.arena still holds the old index, because
 * it takes that index plus one as the new arena. It queues one entry per hero in the appearing
 * list at scale zero, and Update grows each of them by a clock that Init resets. GoBack passes
 * control to MenuManager.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Arena;

/// <summary>
/// The screen after a promotion: the old arena and the new one, the new arena's welcome, number and entry
/// trophies, and its heroes popping in one by one. Leaving opens the road at the new arena.
/// </summary>
public sealed class ArenaUpgradeMenu : Behaviour
{
    /// <summary>
    /// Seconds between the starts of neighbouring heroes, counted from initiateTime: hero 0 starts
    /// at 1.0, hero 2 at 1.2.
    /// </summary>
    public const float animDelay = 0.1f;
    public const float initiateTime = 1f;
    private const float AppearSeconds = 0.3f;

    /// <summary>
    /// Pairs each hero entry with the clock time at which its pop begins. Finished entries stay
    /// listed until the next Init clears them.
    /// </summary>
    private readonly List<(SceneObject Entry, float Start)> appearing = [];
    private float clock;

    public Text arenaWelcomeText { get; set; } = null!;

    public Text arenaThrophyText { get; set; } = null!;

    public Text arenaIndexText { get; set; } = null!;

    public CoverImage preArenaImage { get; set; } = null!;

    public CoverImage nextArenaImage { get; set; } = null!;

    public SceneObject ArenaHeroes { get; set; } = null!;

    /// <summary>The arena the screen shows as new; −1 before it was filled.</summary>
    public int ShownArena { get; private set; } = -1;

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("ArenaUpgrade").Fill();
        var welcome = Ui.Text(out var welcomeText, Theme.Type.Hero).Fitted(1600).Pin(Spot.Top, 0, 40);
        welcome.SetParent(page, worldPositionStays: false);
        var arenas = Ui.Row(Framed("ArenaBefore", out var before, 420, 236), Ui.Icon(IconKind.Back, 90), Framed("ArenaAfter", out var after, 660, 372)).Spaced(Theme.Space.Wide).Named("Arenas").Pin(Spot.Center, 0, 90);
        // Mirrors the arrow so it points the other way. The index depends on the icon being the
        // second item given to the row.
        arenas.GetChild(1).Transform.LocalScale = new Vector2(-1, 1);
        arenas.SetParent(page, worldPositionStays: false);
        var number = Ui.Text(out var numberText, Theme.Type.Title).Fitted(700).Pin(Spot.Center, 0, -150);
        number.SetParent(page, worldPositionStays: false);
        var trophies = Ui.Row(Ui.Picture("menu/icon-trophy", 56, 56), Ui.Text(out var trophyText, Theme.Type.Body)).Spaced(Theme.Space.Tight).Pin(Spot.Center, 0, -215);
        trophies.SetParent(page, worldPositionStays: false);
        var heroes = Ui.Row().Spaced(Theme.Space.Gap).Named("NewHeroes").Pin(Spot.Bottom, 0, 70);
        heroes.SetParent(page, worldPositionStays: false);
        var ok = Ui.Button(Tone.Gold, "KEY_CONTINUE_BUTTON", out var okButton, 360).Pin(Spot.BottomRight, 60, 40);
        ok.SetParent(page, worldPositionStays: false);

        var menu = page.AddComponent<ArenaUpgradeMenu>();
        (menu.arenaWelcomeText, menu.arenaThrophyText, menu.arenaIndexText) = (welcomeText, trophyText, numberText);
        (menu.preArenaImage, menu.nextArenaImage, menu.ArenaHeroes) = (before, after, heroes);
        // The listener is bound to this menu instance, so the component has to exist before the
        // button is wired.
        okButton.AddListener(menu.GoBack);
        return page;
    }

    /// <summary>Fills the screen for a promotion out of the arena the profile still holds.</summary>
    public void Init()
    {
        var info = GameData.InformationAsset.Instance;
        var old = PlayerProfile.arena;
        var next = old + 1;
        ShownArena = next;
        // Goes from the last child to the first, so the indexes still to visit stay valid even if
        // Destroy takes a child out at once.
        for (var i = ArenaHeroes.ChildCount - 1; i >= 0; i--)
        {
            ArenaHeroes.GetChild(i).Destroy();
        }

        // The list still refers to the entries just destroyed, and Update would go on scaling them
        // if it were not emptied.
        appearing.Clear();
        clock = 0f;
        // An index outside the arena table ends here: with 10 arenas, leaving arena 9 gives 10.
        // ShownArena is already set and the hero row empty, but images and texts keep their former
        // values and no event is sent.
        if (next < 0 || next >= info.arenaInfo.Count)
        {
            return;
        }

        var units = info.arenaInfo[next].units;
        for (var i = 0; i < units.Length; i++)
        {
            var entry = HeroEntry(units[i]);
            entry.SetParent(ArenaHeroes, worldPositionStays: false);
            // Keeps the hero out of sight from the first frame; Update writes zero too until the
            // entry's start time has passed.
            entry.Transform.LocalScale = Vector2.Zero;
            appearing.Add((entry, initiateTime + (i * animDelay)));
        }

        preArenaImage.Sprite = RoadArt.Arena(old);
        nextArenaImage.Sprite = RoadArt.Arena(next);
        arenaIndexText.Value = RoadArt.ArenaNumber(next);
        arenaWelcomeText.Value = Constants.FormatString(string.Format(CultureInfo.InvariantCulture, Texts.Raw("ARENA_WELCOME"), TC.GetArenaName(next)));
        arenaThrophyText.Value = Constants.FormatString("+" + info.GetArenaMinTrophy(next).ToString(CultureInfo.InvariantCulture), true);
        // The event carries the new arena counted from one: leaving index 0 shows index 1 and
        // reports "2".
        MenuAnalytics.Event("Arena_LevelUp", ("Arena", (old + 2).ToString(CultureInfo.InvariantCulture)),
            ("Level", PlayerProfile.GetXpLevel(PlayerProfile.experience).ToString(CultureInfo.InvariantCulture)));
    }

    public void GoBack() => MenuManager.Instance?.ArenaUpgardeToMain();

    protected override void Update()
    {
        if (appearing.Count == 0)
        {
            return;
        }

        // Runs only while heroes are queued, so the start times count from the Init that queued
        // them.
        clock += Time.DeltaTime;
        foreach (var (entry, start) in appearing)
        {
            var t = Math.Clamp((clock - start) / AppearSeconds, 0f, 1f);
            // A pop rather than a steady growth: once started, the scale jumps from 0 to just over
            // 1, swells to 1.25 halfway and settles at 1. For a start of 1.0, the peak comes at
            // clock 1.15 and the rest at 1.3.
            var s = t <= 0f ? 0f : 1f + (0.25f * MathF.Sin(t * MathF.PI));
            entry.Transform.LocalScale = new Vector2(s, s);
        }
    }

    /// <summary>
    /// Nests a backdrop in a masked area 16 units smaller than the frame, which leaves an 8-unit
    /// rim on each side. The image handed out shows arena_1 until Init puts another sprite on it.
    /// </summary>
    private static SceneObject Framed(string name, out CoverImage image, float width, float height)
    {
        var frame = Ui.Box(width, height).Named(name);
        frame.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var art = Ui.Box(width - 16, height - 16).Pin(Spot.Center);
        art.AddComponent<Mask>();
        art.AddComponent<Image>().CornerRadius = Theme.Radius.Well;
        var picture = Ui.Backdrop("arenas/arena_1");
        image = picture.GetComponent<CoverImage>()!;
        picture.SetParent(art, worldPositionStays: false);
        art.SetParent(frame, worldPositionStays: false);
        return frame;
    }

    /// <summary>
    /// The card fills the upper 150 of the entry's 200 units and the name goes at the bottom. Both
    /// are children of the entry, so the pop scales them together.
    /// </summary>
    private static SceneObject HeroEntry(GameData.UnitName hero)
    {
        var entry = Ui.Box(150, 200).Named("NewArenaHero " + hero);
        var card = Ui.Box(150, 150).Pin(Spot.Top);
        card.AddComponent<ButtonBody>().Tone = Tone.Gold;
        var face = Ui.Picture("menu/icon-heroes", 130, 130).Pin(Spot.Center, 0, 4);
        var image = face.GetComponent<Image>()!;
        image.Sprite = RoadArt.Portrait(hero);
        face.SetParent(card, worldPositionStays: false);
        card.SetParent(entry, worldPositionStays: false);
        Ui.Text(out _, Theme.Type.Small, RoadArt.HeroName(hero)).Fitted(160).Pin(Spot.Bottom).SetParent(entry, worldPositionStays: false);
        return entry;
    }
}
