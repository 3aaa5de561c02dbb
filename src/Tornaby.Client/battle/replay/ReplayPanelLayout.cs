/*
 * Builds the replay controls under the given parent and returns their panel, not yet bound to a
 * player. The nodes come first; then the panel component takes the label, glyph and large button
 * that it will drive, and the row's clicks are wired to it.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Replay;

/// <summary>The replay controls: a row of speed, play/pause and exit under the turn display, and a large resume button in the middle.</summary>
public static class ReplayPanelLayout
{
    public const int SortingOrder = 40;

    public static ReplayPanel Build(SceneObject parent)
    {
        var root = Ui.Screen("ReplayCanvas",
            Ui.Row(
                    Ui.Button(Tone.Blue, "KEY_REPLAY_SPEED", out var speed, 170f),
                    Ui.IconButton(IconKind.Check, Tone.Gold, out var pause).Named("PauseButton").Ref(out var pauseNode),
                    Ui.Button(Tone.Red, "KEY_REPLAY_EXIT", out var exit, 200f))
                .Spaced(Theme.Space.Gap)
                .Named("ReplayControls")
                .Pin(Spot.Top, 0, 196f),
            Ui.Button(Tone.Slate, "KEY_REPLAY_RESUME", out var big, 360f)
                .Named("BigPause")
                .Pin(Spot.Center));
        root.Layer(parent, SortingOrder);

        // The play/pause glyph stands in the square button's place of an icon.
        pause.SetIcon(null);
        var glyph = Ui.Picture("battle/replay/play", 64f, 64f).Pin(Spot.Center);
        glyph.SetParent(pauseNode, worldPositionStays: false);
        var panel = root.AddComponent<ReplayPanel>();
        panel.m_TimeText = speed.Label!;
        panel.PlayIcon = Art.Get("battle/replay/play");
        panel.PauseIcon = Art.Get("battle/replay/pause");
        panel.m_PlayImage = glyph.GetComponent<Image>()!;
        // The large button gets its click listener in Bind, not here; a second one would toggle
        // the pause twice on each click.
        panel.m_BigPauseButton = big;
        big.SetIcon(null);
        speed.AddListener(panel.OnTimeClicked);
        pause.AddListener(panel.OnPauseClicked);
        exit.AddListener(panel.OnExitClicked);
        // Stays hidden until Bind attaches a player and calls SetState(true).
        root.SetActive(false);
        return panel;
    }
}
