/*
 * Builds the battle that the HUD tests play on, and offers the pointer and time helpers they drive
 * it with. The constructor starts a Duel, loads texts and hero data, places six figures before a
 * camera and then builds the HUD over the level. Language, text hooks, sprites, fault checking and
 * the player name are static state shared by the whole process, so Dispose has to run before
 * another rig or fixture is made. Tests feed input, step frames, and read the results from Hud,
 * Level, Input and Link.
 */
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Client.Heroes;
using Tornaby.Client.Tests.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>
/// A battle with its HUD on a windowless screen: test heroes drawn as figures on a camera, the HUD over
/// them, the pointer driven as a player would.
/// </summary>
internal sealed class HudRig : IDisposable
{
    private static readonly string[] Figures = ["figures/hero-gunner", "figures/hero-butcher", "figures/hero-sniper"];
    private readonly Duel duel;
    /// <summary>
    /// Field initialisers run before the constructor body, so these three fields hold the text
    /// hooks and the language as they were before the rig changed them. Dispose relies on that.
    /// </summary>
    private readonly Func<string, string?> texts = Kit.Texts.Source;
    private readonly Func<string, string> prepare = Kit.Texts.Prepare;
    private readonly Language language = Constants.language;

    public HudRig(bool isMaster = true, int manaPerTurn = 6, bool online = true, Language lang = Language.EN)
    {
        duel = new Duel(isMaster, manaPerTurn: manaPerTurn, online: online);
        // Faults left by an earlier test are dropped before checking is switched on, so what a
        // test finds in Strict.Faults comes from its own rig.
        Strict.Clear();
        Strict.Enabled = true;
        SpriteLibrary.Clear();
        Constants.language = lang;
        TC.InitFromResources();
        HeroTextTable.PopulateActorInfos();
        LanguageSwitch.Install();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Background = Kit.Theme.Ink;
        // Slots run outwards from the middle: own heroes stand at x -2.6, -5.0 and -7.4, and the
        // enemy mirrors them on the positive side, facing left.
        for (var slot = 0; slot < 3; slot++)
        {
            Place(duel.Hero(true, slot), new Vector2(-2.6f - (slot * 2.4f), -1.4f), Figures[slot], facingLeft: false);
            Place(duel.Hero(false, slot), new Vector2(2.6f + (slot * 2.4f), -1.4f), Figures[slot], facingLeft: true);
        }

        Hud = BattleHud.Build(Level);
        PlayerProfile.playerName = "Nima";
        Level.enemyName = "Harbour Fox";
        // A fixed seed makes the action message predictable; TargetingTests expects this same 417
        // in its RND field.
        Input.DrawSeed = () => 417;
        Frames.Step(2);
    }

    public LevelController Level => duel.Level;

    public FakeLink Link => duel.Link;

    public BattleHud Hud { get; }

    public PlayerInput Input => Hud.Input;

    public TestHero Hero(bool mine, int slot) => duel.Hero(mine, slot);

    public AbilityCard Card(int hero, ActionType type) => Hud.Cards.Single(c => c.charNum == hero && c.actionType == type);

    /// <summary>The texts of the warnings shown so far, oldest first.</summary>
    public List<string> Toasts(ScreenMessage? widget = null) =>
        (widget ?? Hud.GeneralMessages).Rows.Where(r => r.Visible).OrderBy(r => r.Age).Reverse().Select(r => r.Text.Value).ToList();

    /// <summary>
    /// The frame stepped here lets the HUD update for the new turn before the test looks at it.
    /// </summary>
    public void TurnStart(int turn, float duration = 30f)
    {
        duel.TurnStart(turn, duration);
        Frames.Step();
    }

    /// <summary>
    /// Time is counted at 60 frames a second, rounded up, with one frame more so that the full span
    /// has surely passed: 0.5 seconds is 31 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Where a hero's body is on the window, in pixels with y up.</summary>
    public static Vector2 ScreenOf(Actor hero) => Camera.Main!.WorldToScreen(hero.Transform.Position + new Vector2(0f, 1.6f));

    public void Tap(Actor hero) => Frames.ClickAt(ScreenOf(hero));

    public void Tap(AbilityCard card) => Frames.Click(card.Parts.FaceNode);

    /// <summary>Presses, holds for the given time and releases.</summary>
    public void Hold(Vector2 screen, float seconds, Action? whileHeld = null)
    {
        Engine.Input.FeedPointerButton(true, screen);
        Seconds(seconds);
        // The callback runs before the release is fed, so it sees what is open only while the
        // pointer is down. The last frame then lets the release take effect.
        whileHeld?.Invoke();
        Engine.Input.FeedPointerButton(false, screen);
        Frames.Step();
    }

    public Vector2 ScreenOf(AbilityCard card) =>
        card.Parts.FaceNode.GetComponentInParent<Canvas>()!.WorldToScreen(card.Parts.FaceNode.Center());

    public void Dispose()
    {
        Strict.Enabled = false;
        Kit.Texts.Source = texts;
        Kit.Texts.Prepare = prepare;
        // The old language has to be back before LanguageSwitch.Apply runs, otherwise the rig's
        // language would be applied again.
        Constants.language = language;
        PlayerProfile.playerName = "";
        LanguageSwitch.Apply();
        SpriteLibrary.Clear();
        duel.Dispose();
    }

    private static void Place(TestHero hero, Vector2 at, string figure, bool facingLeft)
    {
        hero.Transform.LocalPosition = at;
        var puppet = Puppet.Create(figure, hero.Object)!;
        puppet.Scale = 0.4f;
        puppet.FacingLeft = facingLeft;
    }
}
