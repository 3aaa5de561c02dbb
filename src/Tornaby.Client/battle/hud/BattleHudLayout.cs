using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The HUD's tree over the arena: both sides' rage panels at the top corners, the score and turn clock
/// between them, the mana drop, nine cards and the end-turn button along the bottom, the two toast
/// widgets, the voice messages, the hint and the ability panel, and the tutorial's lesson panels.
/// </summary>
public static class BattleHudLayout
{
    /// <summary>Under the arena's own panels (intro, end) and every popup.</summary>
    private const int SortingOrder = -1;

    public static BattleHud Build()
    {
        var cards = new List<AbilityCard>();

        // The root comes first so that the pieces drawn apart above it (heads, hint, panel) sort after it.
        var root = Ui.Screen("BattleHud");
        root.With(
            RagePanel(true, out var ownRage, out var ownName, out var ownTrophy).Tagged("battlePlayerRage"),
            RagePanel(false, out var enemyRage, out var enemyName, out var enemyTrophy).Tagged("battleEnemyRage"),
            Abilities(cards, out var mana).Tagged("battleAbilities"),
            TurnPanel(out var turn, out var ownScore, out var enemyScore).Tagged("battleTurnInfo"),
            HudUi.Caption("RoomId", out var roomId, Theme.Type.Small, 420, 34).At(Spot.Top, 0, 178),
            DesyncPanel(out var desyncNotice).At(Spot.Center, 0, 60),
            // The toasts come after the voice messages, so that a bubble or the open list never hides a turn's words.
            VoiceLayout.Build(out var voice),
            Toasts("TurnMessage", 3, out var turnMessages).At(Spot.Center, 0, 150).Tagged("battleTurnMessage"),
            OverPicks(Toasts("GeneralMessage", 4, out var general).At(Spot.Bottom, 0, 330).Tagged("battleGeneralMessage")),
            ScoreLine(out var scoreLine).At(Spot.Top, 0, 22 + HudLook.TurnPanelHeight + 18),
            SurrenderLayout(out var surrender).Tagged("battleSurrender"),
            Above(HeroHintLayout.Build(out var hint)),
            Above(AbilityInfoLayout.Build(out var info)),
            LessonLayout.Panel("ManaLesson").Tagged("battleManaTut"),
            LessonLayout.Panel("RageLesson").Tagged("battleRageTut"),
            LessonLayout.Panel("EffectLesson").Tagged("battleAbEffectTut"),
            LessonLayout.Panel("HintLesson").Tagged("battleHintTut"),
            LessonLayout.Panel("HeroLesson").Tagged("battleHintTut_2"),
            // Over the card row, clear of a lifted card's amounts: the mana hint right above the drop, the
            // target's hint between the teams, under the heroes' bars. The clock's hint hangs under the turn
            // panel, short enough to end above the bars of the heroes nearest the middle.
            LessonLayout.Hint("ManaHint", Spot.BottomLeft, 30, LessonLayout.OverCards).Tagged("BattleHintMana"),
            LessonLayout.Hint("RageHint", Spot.Bottom, 0, LessonLayout.OverCards).Tagged("BattleHintRage"),
            LessonLayout.Hint("TimeHint", Spot.Top, 0, 22 + HudLook.TurnPanelHeight + 8, LessonLayout.ShortHintHeight).Tagged("BattleHintTime"));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var hud = root.AddComponent<BattleHud>();
        hud.Cards.AddRange(cards);
        hud.OwnRage = ownRage;
        hud.EnemyRage = enemyRage;
        hud.OwnName = ownName;
        hud.EnemyName = enemyName;
        hud.OwnTrophy = ownTrophy;
        hud.EnemyTrophy = enemyTrophy;
        hud.RoomId = roomId;
        roomId.Color = HudLook.RoomIdColor;
        hud.DesyncNotice = desyncNotice;
        hud.Turn = turn;
        hud.OwnScore = ownScore;
        hud.EnemyScore = enemyScore;
        hud.ScoreLineToast = scoreLine;
        hud.Mana = mana;
        hud.TurnMessages = turnMessages;
        hud.GeneralMessages = general;
        hud.Voice = voice;
        hud.Surrender = surrender;
        hud.Hint = hint;
        hud.Info = info;
        turn.ScreenMessage = turnMessages;
        return hud;
    }

    /// <summary>
    /// Draws a piece after the rest of the HUD (but under the arena's panels) while it keeps its place in
    /// the tree: a head crowns its lifted card, the hint covers the heads.
    /// </summary>
    // The warnings also answer the pick screen's end-turn and its clock, so they draw over that screen (and under the end panel).
    private static SceneObject OverPicks(SceneObject node)
    {
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = Draft.DraftLayout.SortingOrder + 1;
        return node;
    }

    private static SceneObject Above(SceneObject node)
    {
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        return node;
    }

    private static SceneObject RagePanel(bool mine, out RageBar rage, out Text name, out Text trophy)
    {
        var barSpot = mine ? Spot.BottomLeft : Spot.BottomRight;
        var panel = HudUi.Back(mine ? "PlayerRage" : "EnemyRage", PanelKind.Raised, Tone.Slate, HudLook.SidePanelWidth, HudLook.SidePanelHeight)
            .At(mine ? Spot.TopLeft : Spot.TopRight, 28, 22)
            .With(
                HudUi.Picture("Flame", out _, 70, 88, HudArt.RageFlame).At(mine ? Spot.Left : Spot.Right, 16, 0),
                HudUi.Caption("Name", out name, Theme.Type.Body, 226, 46).At(mine ? Spot.TopLeft : Spot.TopRight, 104, 12),
                TrophyCount(out trophy).At(mine ? Spot.TopRight : Spot.TopLeft, 26, 14),
                HudUi.Bar("Bar", out var bar, 356, 42, Theme.TextGold).At(barSpot, 104, 26).With(
                    HudUi.Caption("Percent", out var percent, Theme.Type.Small, 200, 36, Constants.LocalNumber(0) + "%").At(Spot.Center)));
        panel.GetComponent<PanelBody>()!.RaycastTarget = false;
        // Names and trophies keep to their side in every language, so they never meet in the middle.
        name.Alignment = mine ? TextAlign.Left : TextAlign.Right;
        name.RightToLeft = false;
        name.RichText = false;
        bar.FromRight = !mine;
        rage = panel.AddComponent<RageBar>();
        rage.Slider = bar;
        rage.RagePercent = percent;
        rage.HasPreview = mine;
        rage.Flame = panel.Find("Flame");
        // Rage particles gather at the middle of the bar.
        var pull = HudUi.Node("RagePull", 2, 2).At(Spot.Center);
        bar.Object.With(pull);
        rage.particleAttractor = pull.AddComponent<ParticleAttractor>();
        rage.particleAttractor.WorldSpaceParticles = true;
        rage.particleAttractor.Attraction = HudLook.RageParticlePull;
        return panel;
    }

    // A band over the field that stays until the battle is left; the text's object is the band.
    private static SceneObject DesyncPanel(out Text notice)
    {
        var band = HudUi.Back("DesyncNotice", PanelKind.Raised, Tone.Red, 1240, 170)
            .With(HudUi.Caption("Text", out notice, Theme.Type.Body, 1160, 130).At(Spot.Center));
        band.GetComponent<PanelBody>()!.RaycastTarget = false;
        notice.Wrap = true;
        band.SetActive(false);
        return band;
    }

    // The side's trophies beside its name, "*" until they are known.
    private static SceneObject TrophyCount(out Text count)
    {
        var node = HudUi.Node("Trophy", 116, 42).With(
            HudUi.Picture("Icon", out _, 34, 34, "menu/icon-trophy").At(Spot.Left, 0, 0),
            HudUi.Caption("Count", out count, Theme.Type.Small, 78, 40, "*").At(Spot.Left, 38, 0));
        count.Alignment = TextAlign.Left;
        count.RightToLeft = false;
        return node;
    }

    private static SceneObject TurnPanel(out TurnInfo turn, out Text ownScore, out Text enemyScore)
    {
        var panel = HudUi.Back("TurnPanel", PanelKind.Raised, Tone.Slate, HudLook.TurnPanelWidth, HudLook.TurnPanelHeight)
            .At(Spot.Top, 0, 22)
            .With(
                ScoreBox("OwnScore", Tone.Blue, out ownScore).At(Spot.TopLeft, 20, 18),
                HudUi.Caption("Side", out var side, Theme.Type.Body, 280, 44).At(Spot.Top, 0, 16),
                HudUi.Caption("TurnNumber", out var number, HudLook.TurnCount, 280, 46, "-").At(Spot.Top, 0, 60),
                ScoreBox("EnemyScore", Tone.Red, out enemyScore).At(Spot.TopRight, 20, 18),
                HudUi.Bar("TimeBar", out var clock, HudLook.TurnPanelWidth - 56, 36, Constants.greenColor_Hud).At(Spot.Bottom, 0, 24));
        panel.GetComponent<PanelBody>()!.RaycastTarget = false;
        var endTurn = Ui.Button(Tone.Gold, "KEY_SWITCH_TURN", out var button, HudLook.EndTurnWidth)
            .At(Spot.BottomRight, 28, 44)
            .Named("EndTurn");
        endTurn.Rect.SizeDelta = new System.Numerics.Vector2(HudLook.EndTurnWidth, HudLook.EndTurnHeight);

        // The turn's words in the longer languages ("Turno nemico") take the whole face of this wide button.
        button.Room = HudLook.EndTurnWidth - Theme.Space.Pad;
        button.SetIcon(null);

        // The panel and the button hide together: the tutorial hides the whole turn display.
        var node = HudUi.Node("TurnInfo", 0, 0).With(panel, endTurn);
        node.Rect.Stretch();
        turn = node.AddComponent<TurnInfo>();
        turn.TurnTimeSlider = clock;
        turn.TurnNumberText = number;
        turn.SideText = side;
        turn.Button = button;
        turn.TurnInfoText = button.Label!;
        return node;
    }

    /// <summary>The score line: both scores in their boxes on a plate, hidden until a death or revival shows it.</summary>
    private static SceneObject ScoreLine(out ScoreToast toast)
    {
        const float pad = 14f;
        var plate = HudUi.Back("ScoreLine", PanelKind.Toned, Tone.Green, (2 * HudLook.ScoreBox) + (3 * pad), HudLook.ScoreBox + (2 * pad), Theme.Radius.Well)
            .With(
                ScoreBox("OwnPoints", Tone.Blue, out var own).At(Spot.Left, pad, 0),
                ScoreBox("EnemyPoints", Tone.Red, out var enemy).At(Spot.Right, pad, 0));
        var body = plate.GetComponent<PanelBody>()!;
        body.RaycastTarget = false;
        toast = plate.AddComponent<ScoreToast>();
        toast.Own = own;
        toast.Enemy = enemy;
        toast.Plate = body;
        plate.SetActive(false);
        return plate;
    }

    private static SceneObject ScoreBox(string name, Tone tone, out Text score)
    {
        var box = HudUi.Back(name, PanelKind.Toned, tone, HudLook.ScoreBox, HudLook.ScoreBox, Theme.Radius.Well)
            .With(HudUi.Caption("Score", out score, HudLook.Score, HudLook.ScoreBox, HudLook.ScoreBox - 10, Constants.LocalNumber(0)).At(Spot.Center, 0, 4));
        box.GetComponent<PanelBody>()!.RaycastTarget = false;
        box.AddComponent<ScorePulse>();
        return box;
    }

    /// <summary>
    /// The bottom band. Its "MainPanle" holds the heads of heroes 2, 1, 0 and then their card groups in the
    /// same order, so that the tutorial finds each hero's cards and head by child number.
    /// </summary>
    private static SceneObject Abilities(List<AbilityCard> all, out ManaBar mana)
    {
        var heads = new SceneObject[3];
        var groups = new SceneObject[3];
        const float groupWidth = (3 * HudLook.CardWidth) + (2 * HudLook.CardGap);
        const float firstX = 232f;
        for (var hero = 0; hero < 3; hero++)
        {
            var x = firstX + (hero * (groupWidth + HudLook.GroupGap));
            heads[hero] = Above(HudUi.Picture("Head" + hero, out var head, HudLook.HeadSize, HudLook.HeadSize).At(Spot.BottomLeft, x - 24, 150));
            var cards = new SceneObject[3];
            for (var i = 0; i < 3; i++)
            {
                cards[i] = CardLayout.Build(hero, (ActionType)i, i == 0 ? head : null, out var card)
                    .At(Spot.BottomLeft, i * (HudLook.CardWidth + HudLook.CardGap), 0);
                all.Add(card);
            }

            groups[hero] = HudUi.Node("Hero" + hero, groupWidth, HudLook.CardHeight).At(Spot.BottomLeft, x, HudLook.CardRowBottom).With(cards);
        }

        var mainPanel = HudUi.Node("MainPanle", 0, 0).With(heads[2], heads[1], heads[0], groups[2], groups[1], groups[0]);
        mainPanel.Rect.Stretch();
        var band = HudUi.Back("Band", PanelKind.Well, Tone.Slate, 1920, HudLook.BottomBand, 0f);
        band.Rect.AnchorMin = new System.Numerics.Vector2(0, 0);
        band.Rect.AnchorMax = new System.Numerics.Vector2(1, 0);
        band.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0);
        band.Rect.SizeDelta = new System.Numerics.Vector2(0, HudLook.BottomBand);
        band.GetComponent<PanelBody>()!.RaycastTarget = false;

        var manaNode = HudUi.Node("Mana", HudLook.ManaWidth, HudLook.ManaHeight).At(Spot.BottomLeft, 30, 12).With(
            HudUi.Node("Drop", HudLook.ManaWidth, HudLook.ManaHeight).At(Spot.Center).With(
                HudUi.Picture("Empty", out var empty, HudLook.ManaWidth, HudLook.ManaHeight, HudArt.ManaDrop).At(Spot.Center),
                HudUi.Picture("Fill", out var fill, HudLook.ManaWidth, HudLook.ManaHeight, HudArt.ManaDrop).At(Spot.Center),
                HudUi.Caption("Number", out var number, HudLook.ManaNumber, HudLook.ManaWidth, 110, Constants.LocalNumber(0)).At(Spot.Center, 0, -22)),
            HudUi.Caption("Cost", out var cost, HudLook.CardCost.WithColor(Theme.TextRed), 90, 50).At(Spot.TopLeft, -18, 0).Hidden());
        empty.Grey = true;
        empty.Color = Color.White.WithAlpha(0.45f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        mana = manaNode.AddComponent<ManaBar>();
        mana.Slider = fill;
        mana.PlayerManaText = number;
        mana.CostText = cost;

        var shade = HudUi.Node("TutorialShade", 0, 0).Hidden();
        shade.Rect.Stretch();
        var node = HudUi.Node("Abilities", 0, 0).With(band, mainPanel, shade, manaNode);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>The white flag at the top right, mirroring the voice button.</summary>
    private static SceneObject SurrenderLayout(out SurrenderButton surrender)
    {
        var node = Ui.IconButton(IconKind.Info, Tone.Red, out var button, Theme.Size.IconButton).At(Spot.TopRight, 566, 34).Named("SurrenderButton");
        node.GetChild(0).SetActive(false);
        var picture = HudUi.Picture("Flag", out var flag, 64, 64, HudArt.SurrenderFlag).At(Spot.Center, 0, 4);
        picture.SetParent(node, worldPositionStays: false);
        surrender = node.AddComponent<SurrenderButton>();
        surrender.Button = button;
        surrender.Flag = flag;
        return node;
    }

    private static SceneObject Toasts(string name, int rows, out ScreenMessage widget)
    {
        var node = HudUi.Node(name, 1400, 80);
        for (var i = 0; i < rows; i++)
        {
            var row = HudUi.Node("Row" + i, 1400, 80).At(Spot.Center).With(
                HudUi.Caption("Text", out _, HudLook.Toast, 1400, 80).At(Spot.Center));
            row.SetParent(node, worldPositionStays: false);
        }

        widget = node.AddComponent<ScreenMessage>();
        widget.messageHeight = HudLook.ToastStep;
        widget.BuildRows();
        return node;
    }
}
