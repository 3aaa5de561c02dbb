/*
 * Builds the pick screen's nodes in code and returns a DraftView whose fields point at the parts
 * that change during play. Build makes the parts, gathers them under one root and then fills the
 * view, while Side and Slot create the pick and ban slots and collect them in lists. Head works
 * apart from Build and makes one hero head for a given grid and size. No state is kept here, but
 * the order of the slot lists matters: the mode manager turns them into its deck rows by index.
 * The root is returned inactive, so the screen stays unseen until it is switched on.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Draft;

/// <summary>
/// The pick screen over the arena: names and the turn line at the top, each side's picks and bans down its
/// edge, the hero heads in the middle, and the chosen hero, end-turn button and mode along the bottom.
/// </summary>
public static class DraftLayout
{
    public const int SortingOrder = 45;
    /// <summary>
    /// Edge of a pick slot; a ban slot takes 0.8 of it, so 120 against 150.
    /// </summary>
    public const float SlotSize = 150f;

    /// <summary>
    /// The draft screen with <paramref name="banSlots"/> ban slots a side, or with <paramref name="random"/>
    /// the random one: three big heads and no bans or details.
    /// </summary>
    public static DraftView Build(SceneObject parent, bool random, int banSlots = 1)
    {
        var back = Ui.Node("Back").Fill();
        back.AddComponent<Image>().Color = Theme.Ink;
        // The random screen asks for 0 ban slots, so both ban lists come back empty. The manager's
        // ban rows then have length 0, and its search for a free ban slot gives -1.
        var ownSide = Side(out var ownPicks, out var ownBans, random ? 0 : banSlots, enemy: false);
        var enemySide = Side(out var enemyPicks, out var enemyBans, random ? 0 : banSlots, enemy: true);
        var turnColour = Ui.Node("TurnColour").Size(760f, 12f);
        var colour = turnColour.AddComponent<Image>();
        // The timer and the alert mark share the centre of one box. The alert starts hidden, and
        // the turn clock blanks the timer's text whenever it shows the alert, so the two do not
        // overlap.
        var top = Ui.Row(
                Player(out var playerName, out var playerTrophy),
                Ui.Column(
                        Ui.Text(out var turnInfo, Theme.Type.Title).Fitted(720f),
                        turnColour,
                        Ui.Box(160f, 96f,
                            Ui.Text(out var timer, Theme.Type.Title).Size(160f, 90f).Pin(Spot.Center),
                            Ui.Picture("battle/draft/alert", 92f, 92f).Named("Alert").Pin(Spot.Center).Hidden().Ref(out var alert)))
                    .Spaced(6f)
                    .Width(760f),
                Player(out var enemyName, out var enemyTrophy))
            .Spaced(Theme.Space.Gap)
            .Named("Top")
            .Pin(Spot.Top, 0, 20f);
        // The random grid is 600 wide because it holds three heads of 180 in a row, 540 in all,
        // which leaves 60 for the gaps.
        var grid = Ui.Node("HeroPanle").Size(random ? 600f : 960f, random ? 300f : 680f).Pin(Spot.Center, 0, random ? -20f : -10f);
        var details = Ui.Row(
                Ui.Picture("battle/badge-unknown", 110f, 110f).Ref(out var portrait),
                Ui.Column(Ui.Text(out var detailsName, Theme.Type.Body).Fitted(340f), Ui.Text(out var detailsLevel, Theme.Type.Small)).Spaced(4f).Width(340f))
            .Spaced(Theme.Space.Tight)
            .Named("HeroDetails");
        // The details are switched off rather than left out, so the view's name, level and
        // portrait fields are still set and selecting a hero can write to them in either layout.
        if (random)
        {
            details.SetActive(false);
        }

        var bottom = Ui.Row(
                details,
                Ui.Button(Tone.Slate, "KEY_BANWAIT", out var endTurn, 360f).Named("DraftEndTurn"),
                Ui.Row(Ui.Picture("battle/modes/Normal", 80f, 80f).Ref(out var modeIcon), Ui.Text(out var modeName, Theme.Type.Body).Fitted(300f)).Spaced(Theme.Space.Tight).Width(400f))
            .Spaced(40f)
            .Named("Bottom")
            .Pin(Spot.Bottom, 0, 30f);
        var flourish = Ui.Column(
                Ui.Picture("battle/badge-unknown", 260f, 260f).Ref(out var flourishIcon),
                Ui.Text(out var flourishText, Theme.Type.Hero))
            .Spaced(Theme.Space.Tight)
            .Named("Flourish")
            .Pin(Spot.Center)
            .Hidden();
        var root = Ui.Screen(random ? "RandomCanvas" : "DraftCanvas",
            back,
            top,
            ownSide.Pin(Spot.Left, 60f, -40f),
            enemySide.Pin(Spot.Right, 60f, -40f),
            grid,
            bottom,
            flourish);
        root.Layer(parent, SortingOrder);
        var view = root.AddComponent<DraftView>();
        // Without this head the view's BoostedHead is not set here, and the manager's
        // ShowBoostedHead returns early when it finds none.
        if (!random)
        {
            view.BoostedHead = DraftBoostedHeroHeadButton.Build(root);
            view.BoostedHead.Object.Pin(Spot.Center, -582f, -10f);
        }

        view.PlayerName = playerName;
        // Names are typed by players, so rich text is off and any markup in a name shows as plain
        // characters.
        playerName.RichText = enemyName.RichText = false;
        view.PlayerTrophy = playerTrophy;
        view.EnemyName = enemyName;
        view.EnemyTrophy = enemyTrophy;
        view.TurnInfo = turnInfo;
        view.Timer = timer;
        view.AlertMark = alert;
        view.TurnColour = colour;
        view.EndTurn = endTurn;
        // Ui.Picture hands back a node, while the view wants the Image on it. The null-forgiving
        // mark here and below relies on each picture node carrying that component.
        view.ModeIcon = modeIcon.GetComponent<Image>()!;
        view.ModeName = modeName;
        view.DetailsName = detailsName;
        view.DetailsLevel = detailsLevel;
        view.DetailsPortrait = portrait.GetComponent<Image>()!;
        view.HeadGrid = grid;
        view.FlourishRoot = flourish;
        view.FlourishIcon = flourishIcon.GetComponent<Image>()!;
        view.FlourishText = flourishText;
        // The manager's Init reads these four lists to build its rows, so they have to be in place
        // before it runs. A slot's position in its list becomes the deck index sent with a pick or
        // ban.
        view.OwnPicks = ownPicks;
        view.OwnBans = ownBans;
        view.EnemyPicks = enemyPicks;
        view.EnemyBans = enemyBans;
        // Only the random screen overrides the column count and head size; otherwise the view
        // keeps its own values.
        if (random)
        {
            view.Columns = 3;
            view.HeadSize = 180f;
        }

        root.SetActive(false);
        return view;
    }

    /// <summary>One hero head: portrait with its power bar, and the marks a draft puts on it.</summary>
    public static DraftActorHeadButton Head(SceneObject grid, float size)
    {
        // The extra 20 of height makes room for the power bar under the portrait. At size 180 the
        // node is 180 by 200, holding a portrait of 164 and a bar of 14.
        var node = Ui.Node("Head").Size(size, size + 20f);
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Well;
        body.CornerRadius = Theme.Radius.Well;
        var button = node.AddComponent<KitButton>();
        // The button's own greying is off because the head names the parts to grey itself, in
        // Greyed below.
        button.GreysWhenDisabled = false;
        var portrait = Ui.Picture("battle/badge-unknown", size - 16f, size - 16f).Named("ActorHeadImage").Pin(Spot.Top, 0, 4f);
        var bar = Ui.Bar(out var power, size - 24f, Tone.Gold, 14f).Named("UpgradeBar").Pin(Spot.Bottom, 0, 6f);
        // The marks start hidden. The two frames have the same size and place, and the glow
        // reaches 5 past the head's width on each side.
        var own = Mark("battle/draft/own-frame", size, Spot.Center, "SelectedImage");
        var enemy = Mark("battle/draft/enemy-frame", size, Spot.Center, "EnemySelectedImage");
        var open = Mark("battle/draft/glow", size + 10f, Spot.Center, "OpenImage");
        var banned = Mark("battle/draft/banned", size * 0.8f, Spot.Center, "BanedImage");
        var lockIcon = Mark("battle/draft/lock", 40f, Spot.TopRight, "LockImage");
        var hat = Mark("battle/draft/hat", 44f, Spot.TopLeft, "HatImage");
        var dead = Mark("battle/draft/dead", 44f, Spot.BottomRight, "DeadIconImage");
        // Keeping world positions off preserves the local placement that Pin gave each child;
        // otherwise it would be recalculated from where the child stood before.
        foreach (var child in new[] { portrait, bar, own, enemy, open, banned, lockIcon, hat, dead })
        {
            child.SetParent(node, worldPositionStays: false);
        }

        node.SetParent(grid, worldPositionStays: false);
        // Anchoring at the grid's centre makes a head's position an offset from that centre, not
        // from a corner.
        node.Rect.AnchorMin = node.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        var head = node.AddComponent<DraftActorHeadButton>();
        head.button = button;
        head.ActorHeadImage = portrait.GetComponent<Image>()!;
        head.UpgradeBar = power;
        head.SelectedImage = own.GetComponent<Image>()!;
        head.EnemySelectedImage = enemy.GetComponent<Image>()!;
        head.OpenImage = open.GetComponent<Image>()!;
        head.BanedImage = banned.GetComponent<Image>()!;
        head.LockImage = lockIcon.GetComponent<Image>()!;
        head.HatImage = hat.GetComponent<Image>()!;
        head.DeadIconImage = dead.GetComponent<Image>()!;
        // Only the portrait and the panel grey out; the frames, lock and other marks keep their
        // colours.
        head.Greyed = [head.ActorHeadImage, body];
        return head;
    }

    private static SceneObject Mark(string art, float size, Spot spot, string name) =>
        Ui.Picture(art, size, size).Named(name).Pin(spot).Hidden();

    /// <summary>
    /// Both players get the same fixed width of 440, so the length of a name does not push the turn
    /// line between them off centre.
    /// </summary>
    private static SceneObject Player(out Text name, out Text trophy) =>
        Ui.Column(
                Ui.Text(out name, Theme.Type.Title).Fitted(420f),
                Ui.Row(Ui.Picture("menu/icon-trophy", 44f, 44f), Ui.Text(out trophy, Theme.Type.Body)).Spaced(6f))
            .Spaced(4f)
            .Width(440f);

    /// <summary>
    /// There are three pick slots whatever the mode. Both lists are created before any slot is
    /// added, so the caller gets an empty list, not null, when there are no bans.
    /// </summary>
    private static SceneObject Side(out List<DraftDeckButton> picks, out List<DraftDeckButton> bans, int banSlots, bool enemy)
    {
        picks = [];
        bans = [];
        var column = Ui.Column().Spaced(Theme.Space.Tight).Named(enemy ? "EnemySide" : "OwnSide");
        for (var i = 0; i < 3; i++)
        {
            Slot(column, isBan: false, picks);
        }

        if (banSlots > 0)
        {
            // The bans sit side by side under their label, so more of them keep the column's height.
            Ui.Label("KEY_DRAFT_BANS", Theme.Type.Small).SetParent(column, worldPositionStays: false);
            var row = Ui.Row().Spaced(Theme.Space.Tight).Named("BanRow");
            row.SetParent(column, worldPositionStays: false);
            for (var i = 0; i < banSlots; i++)
            {
                Slot(row, isBan: true, bans);
            }
        }

        return column;
    }

    /// <summary>
    /// Pick and ban slots get the same children, so one button type serves both; isBan changes only
    /// the size and the node's name. Slots are appended in the order they are made, which fixes
    /// their index.
    /// </summary>
    private static void Slot(SceneObject parent, bool isBan, List<DraftDeckButton> into)
    {
        var size = isBan ? SlotSize * 0.8f : SlotSize;
        var node = Ui.Node(isBan ? "BanSlot" : "PickSlot").Size(size, size);
        var body = node.AddComponent<PanelBody>();
        body.Kind = PanelKind.Well;
        body.CornerRadius = Theme.Radius.Well;
        var button = node.AddComponent<KitButton>();
        button.GreysWhenDisabled = false;
        var icon = Ui.Picture("battle/badge-unknown", size - 18f, size - 18f).Named("HeroIcon").Pin(Spot.Center).Hidden();
        var ban = Ui.Picture("battle/draft/banned", size * 0.9f, size * 0.9f).Named("BanIndicator").Pin(Spot.Center);
        var glow = Ui.Picture("battle/draft/glow", size + 12f, size + 12f).Named("Glow").Pin(Spot.Center).Hidden();
        var lockIcon = Ui.Picture("battle/draft/lock", 40f, 40f).Named("Lock").Pin(Spot.TopRight, 8f, 8f).Hidden();
        foreach (var child in new[] { icon, ban, glow, lockIcon })
        {
            child.SetParent(node, worldPositionStays: false);
        }

        node.SetParent(parent, worldPositionStays: false);
        var slot = node.AddComponent<DraftDeckButton>();
        slot.heroIcon = icon.GetComponent<Image>()!;
        slot.banIndicatorImage = ban.GetComponent<Image>()!;
        slot.glowImage = glow.GetComponent<Image>()!;
        slot.lockImage = lockIcon.GetComponent<Image>()!;
        slot.button = button;
        into.Add(slot);
    }
}
