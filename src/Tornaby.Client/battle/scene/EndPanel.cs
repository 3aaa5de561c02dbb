/*
 * Build makes the result screen once, over a dimming layer, and leaves it switched off; Open later
 * fills in the texts, shows it and pops the panel up. ShowShare can switch the share button on or
 * off independently of Open. Both buttons hand over to the current LevelController, so the screen
 * itself decides nothing about what follows the battle.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>The battle's result: won, lost or drawn, the gold and trophies it brought, and the way back to the menu.</summary>
public sealed class EndPanel : Behaviour
{
    public Text Title { get; private set; } = null!;

    public Text Gold { get; private set; } = null!;

    public Text Trophies { get; private set; } = null!;

    public Text Kills { get; private set; } = null!;

    public KitButton Continue { get; private set; } = null!;

    /// <summary>Shown once the finished battle's log is known and sharing is offered.</summary>
    public KitButton Share { get; private set; } = null!;

    /// <summary>
    /// One or more is a win, below zero a loss, and zero a draw. Open picks the title's colour by
    /// the same thresholds, so change both together.
    /// </summary>
    public static string TitleKey(int winStat) => winStat >= 1 ? "KEY_BATTLE_WON" : winStat < 0 ? "KEY_BATTLE_LOST" : "KEY_BATTLE_DRAW";

    public static EndPanel Build(SceneObject parent)
    {
        var dimmer = Ui.Node("Dimmer").Fill();
        dimmer.AddComponent<Image>().Color = Theme.Dimmer;
        var root = Ui.Screen("EndCanvas",
            dimmer,
            Ui.Panel(
                    Ui.Column(
                        Ui.Text(out var title, Theme.Type.Hero),
                        Ui.Row(
                            Ui.Icon(IconKind.Coin), Ui.Text(out var gold, Theme.Type.Title),
                            Ui.Space(0f).Size(40f, 0f),
                            Ui.Label("KEY_BATTLE_TROPHIES", Theme.Type.Body), Ui.Text(out var trophies, Theme.Type.Title)).Spaced(16f),
                        Ui.Row(Ui.Label("KEY_BATTLE_KILLS", Theme.Type.Body), Ui.Text(out var kills, Theme.Type.Title)).Spaced(16f),
                        Ui.Row(
                            Ui.Button(Tone.Blue, "KEY_BATTLE_SHARE", out var share).Hidden(),
                            Ui.Button(Tone.Gold, "KEY_BATTLE_CONTINUE", out var button)).Spaced(24f)).Spaced(36f))
                .Named("EndPanel")
                .Pin(Spot.Center));
        root.SetParent(parent, worldPositionStays: false);
        root.Fill();
        root.GetComponent<Canvas>()!.SortingOrder = 50;
        var panel = root.AddComponent<EndPanel>();
        panel.Title = title;
        panel.Gold = gold;
        panel.Trophies = trophies;
        panel.Kills = kills;
        panel.Continue = button;
        panel.Share = share;
        // The controller is looked up at each click, not when the screen is built; with no
        // instance the click does nothing.
        share.AddListener(() => LevelController.Instance?.OnShareButton());
        button.AddListener(() => LevelController.Instance?.ContinueToMainMenu());
        root.SetActive(false);
        return panel;
    }

    public void Open(int winStat, BattleReward reward, int kills)
    {
        Title.Value = Texts.Get(TitleKey(winStat));
        Title.Color = winStat >= 1 ? Theme.TextGold : winStat < 0 ? Theme.TextRed : Theme.Text;
        Gold.Value = Number(reward.gold);
        // Only a gain gets a plus here: 12 is prefixed with "+", while 0 and -8 go through Number
        // alone.
        Trophies.Value = (reward.trophy > 0 ? "+" : "") + Number(reward.trophy);
        Kills.Value = Number(kills);
        Object.SetActive(true);
        // Index 1 relies on the order in Build, dimmer first and panel second, so the panel grows
        // while the dimmer keeps its full size.
        var panel = Object.Children[1].Transform;
        // Set on each opening, so the pop starts from 60 percent even if an earlier one left the
        // panel at full size.
        panel.LocalScale = new System.Numerics.Vector2(0.6f, 0.6f);
        Tween.Scale(this, panel, 1f, Animate.PopSeconds);
    }

    public void ShowShare(bool shown) => Share.Object.SetActive(shown);

    /// <summary>
    /// The invariant culture keeps the digits and minus sign the same whatever the device's
    /// language.
    /// </summary>
    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
