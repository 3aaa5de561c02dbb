using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle.Hud;

/// <summary>What the pilot reads of the battle HUD and where it points: cards, heroes, toasts and panels.</summary>
public static class HudAutomation
{
    /// <summary>How often the ability panel and the hero hint have opened in this run.</summary>
    public static int InfoOpened { get; internal set; }

    public static int HintOpened { get; internal set; }

    private static BattleHud Hud => World.FindFirst<BattleHud>() ?? throw new InvalidOperationException("no battle HUD");

    /// <summary>
    /// A busy moment for a picture: every hero carries two lines of effect marks, the turn is announced
    /// and two warnings show.
    /// </summary>
    public static void ShowToasts()
    {
        foreach (var hero in Hud.Level.GetTeam(true).Concat(Hud.Level.GetTeam(false)))
        {
            if (hero.View is Presentation.HeroPresentation { Bar: { } bar })
            {
                for (var slot = 0; slot < 6; slot++)
                {
                    bar.SetIndicator(slot, true, slot + 1);
                }
            }
        }

        Hud.Turn.ShowTurnMessage(Hud.Level.turnNumber);
        Hud.GeneralMessages.ShowWarningsByTag(MessageTag.wrongTarget, Constants.redColor);
        Hud.GeneralMessages.ShowWarningsByTag(MessageTag.NoMana, Constants.redColor);
    }

    /// <summary>The centre of a card on the window (pixels, y up).</summary>
    public static float[] CardAt(int hero, int ability)
    {
        var face = Card(hero, ability).Parts.FaceNode;
        return Point(face.GetComponentInParent<Canvas>()!.WorldToScreen(face.Rect.WorldRect.Center));
    }

    /// <summary>The middle of a hero's figure, or of a fallen one's stone, on the window (pixels, y up).</summary>
    public static float[] HeroAt(bool mine, int slot)
    {
        var hero = Hud.Level.GetTeam(mine)[slot];
        if (hero.isDead && hero.View is Presentation.HeroPresentation { Stone: { } stone } && stone.Object.ActiveInHierarchy)
        {
            // A fallen hero is his death stone.
            var bounds = stone.LocalBounds;
            return Point(Camera.Main!.WorldToScreen(Vector2.Transform(bounds.Center, stone.Transform.LocalToWorld)));
        }

        var world = hero.Object.GetComponentInChildren<Puppet>() is { } puppet
            ? puppet.WorldBounds.Center
            : hero.Transform.Position + new Vector2(0f, 1.5f);
        return Point(Camera.Main!.WorldToScreen(world));
    }

    public static float[] EndTurnAt()
    {
        var button = Hud.Turn.Button.Object;
        return Point(button.GetComponentInParent<Canvas>()!.WorldToScreen(button.Rect.WorldRect.Center));
    }

    public static string CardLook(int hero, int ability) => Card(hero, ability).currentAnim;

    public static bool CardSelected(int hero, int ability) => Card(hero, ability).selected;

    public static int CardCost(int hero, int ability) => Card(hero, ability).owner?.GetManaCost(Card(hero, ability).actionType) ?? 0;

    public static int Mana() => Hud.Level.PlayerSide.playerMana;

    /// <summary>The own rage as a share of its full bar, 0 to 1.</summary>
    public static float Rage() => Hud.Level.PlayerSide.playerRage / Hud.Level.PlayerSide.maxPlayerRage;

    public static bool RageFull() => Hud.Level.PlayerSide.IsRageFull;

    public static int Marked() => Hud.Input.PossibleTargets.Count;

    /// <summary>The marked heroes as "mine:slot" or "enemy:slot", comma-separated.</summary>
    public static string MarkedHeroes()
    {
        var names = new List<string>();
        foreach (var hero in Hud.Input.PossibleTargets)
        {
            names.Add((hero.isMine ? "mine:" : "enemy:") + Hud.Level.GetTeam(hero.isMine).IndexOf(hero));
        }

        return string.Join(",", names);
    }

    /// <summary>The name of the picture a card's face shows.</summary>
    public static string CardIcon(int hero, int ability) => Card(hero, ability).Parts.Icon.Sprite?.Name ?? "";

    /// <summary>The tone of a card's face: violet for a special that needs the rage, red for one that does not.</summary>
    public static string CardTone(int hero, int ability) => Card(hero, ability).Parts.Face.Tone.ToString();

    /// <summary>The hero a card shows now, "mine Name" or "enemy Name": a replay shows the opponent's in his turns.</summary>
    public static string CardHero(int hero, int ability) =>
        Card(hero, ability).CurrentHero is { } shown ? (shown.isMine ? "mine " : "enemy ") + shown.actorName : "";

    /// <summary>Whether a side's score is pulsing after a change.</summary>
    public static bool ScorePulsing(bool mine) =>
        (mine ? Hud.OwnScore : Hud.EnemyScore).Object.GetComponentInParent<ScorePulse>()?.IsPulsing ?? false;

    /// <summary>Whether the voice button takes no press (for a while after a message).</summary>
    public static bool VoiceLocked() => !Hud.Voice.OpenButton.Interactable;

    /// <summary>The text a side's speech bubble shows, or "" while it is hidden.</summary>
    public static string Bubble(bool mine) =>
        (mine ? Hud.Voice.PlayerBubble : Hud.Voice.EnemyBubble) is { IsShown: true } bubble ? bubble.Text.Value : "";

    /// <summary>The block overlay over an own card: its trigger ("Play", "Idle", "Exit"), or "" when none stands.</summary>
    public static string CardOverlay(int hero, int ability) =>
        Card(hero, ability).Own.Overlay is { } overlay && overlay.Object.ActiveInHierarchy ? overlay.Trigger : "";

    public static bool Chosen() => Hud.Input.firstSActor is not null;

    public static string TurnCount() => Hud.Turn.TurnNumberText.Value;

    /// <summary>The two names over the bars, "own|rival".</summary>
    public static string Names() => Hud.OwnName.Value + "|" + Hud.EnemyName.Value;

    /// <summary>Which of the two names wear the subscriber's colours, "own|rival" as true or false.</summary>
    public static string NamesSubscribed() => Hud.OwnName.UseGradient + "|" + Hud.EnemyName.UseGradient;

    /// <summary>Visible warning toasts, newest first, each as "colour text": "warning", "red", "green" or the hex.</summary>
    public static string[] Toasts() => Lines(Hud.GeneralMessages);

    public static string[] TurnToasts() => Lines(Hud.TurnMessages);

    public static bool HintOpen() => Hud.Hint.isOpen;

    public static bool InfoOpen() => Hud.Info.isOpen;

    /// <summary>The server gives the battle up as out of step: the notice shows.</summary>
    public static void Desync() => Hud.Level.MT_OnDesynced();

    /// <summary>Opens a hero's hint as a long press would, for a picture.</summary>
    public static void OpenHint(bool mine, int slot)
    {
        var hero = Hud.Level.GetTeam(mine)[slot];
        Hud.Hint.OpenHint(hero, hero.isMine);
    }

    /// <summary>Opens a card's ability panel as a held card would, for a picture.</summary>
    public static void OpenInfo(int hero, int ability)
    {
        Card(hero, ability).OpenInformation();
    }

    /// <summary>Fills the own rage, as turns of charging would, for a picture of the specials ready.</summary>
    public static void FillRage() => Hud.Level.PlayerSide.SetPlayerRage(Hud.Level.PlayerSide.maxPlayerRage, 0f, false, true);

    public static void OpenVoice() => Hud.Voice.OnOpenClicked();

    public static void SendVoice(int message) => Hud.Voice.SendMessage(message);

    private static AbilityCard Card(int hero, int ability)
    {
        foreach (var card in Hud.Cards)
        {
            if (card.charNum == hero && card.Object.Name == "Ability" + (ability + 1))
            {
                return card;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(hero), $"no card {hero}/{ability}");
    }

    private static float[] Point(Vector2 p) => [p.X, p.Y];

    private static string ColorName(Color color) =>
        color == HudLook.Warning ? "warning" : color == Constants.redColor ? "red" : color == Constants.greenColor_Hud ? "green" : color.ToHtml();

    private static string[] Lines(ScreenMessage widget)
    {
        var shown = new List<ScreenMessage.Row>();
        foreach (var row in widget.Rows)
        {
            if (row.Visible)
            {
                shown.Add(row);
            }
        }

        shown.Sort(static (a, b) => a.Age.CompareTo(b.Age));
        var lines = new string[shown.Count];
        for (var i = 0; i < shown.Count; i++)
        {
            lines[i] = ColorName(shown[i].Text.Color) + " " + shown[i].Text.Value;
        }

        return lines;
    }
}
