/*
 * Connects the replay's controls to a ReplayManager. Clicks go to the player as speed or pause
 * toggles, and its OnPauseChanged event comes back to set the glyph and the large button, so the
 * view also follows a pause that the player ends itself. Bind needs the time text and the play
 * image filled in first. Leaving goes through a confirmation popup.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Replay;

/// <summary>The replay's controls over the arena: speed, pause with its large resume button, and the way out.</summary>
public sealed class ReplayPanel : Behaviour
{
    public Text m_TimeText { get; set; } = null!;

    public Sprite? PlayIcon { get; set; }

    public Sprite? PauseIcon { get; set; }

    public Image m_PlayImage { get; set; } = null!;

    public KitButton? m_BigPauseButton { get; set; }

    public ReplayManager? Player { get; set; }

    private PopupMessageManager? popupMessageManager;

    public void Bind(ReplayManager player)
    {
        Player = player;
        if (m_BigPauseButton is { } big)
        {
            big.Object.SetActive(false);
            big.AddListener(OnPauseClicked);
        }

        player.OnPauseChanged += OnPauseChanged;
        SetState(true);
        // The event fires only when the pause value changes, so the current state is applied once
        // by hand.
        OnPauseChanged(player.IsPaused);
        m_TimeText.Value = SpeedText(player.ReplayTimeScale);
    }

    public void SetState(bool active) => Object.SetActive(active);

    public void OnPauseChanged(bool paused)
    {
        m_PlayImage.Sprite = paused ? PauseIcon : PlayIcon;
        m_BigPauseButton?.Object.SetActive(paused);
    }

    public void OnTimeClicked()
    {
        Player?.ToggleReplaySpeed();
        // Read back from the player, which ignores the toggle once the replay has ended; a click
        // at 4 shows 1 again.
        m_TimeText.Value = SpeedText(Player?.ReplayTimeScale ?? 1);
    }

    public void OnPauseClicked() => Player?.TogglePause();

    public void OnExitClicked()
    {
        popupMessageManager ??= World.FindFirst<PopupMessageManager>() ?? PopupMessageManager.Create();
        popupMessageManager.ShowMessage(Texts.Get("KEY_EXIT_TITLE"), Texts.Get("KEY_EXIT_TO_MENU"), Texts.Get("KEY_YES"), "", false, null, null, ExitReplay,
            secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true, closeWitchBackButton: true);
    }

    public void ExitReplay() => LevelController.Instance?.ExitReplay();

    /// <summary>The speed label: "{0} X" with the speed.</summary>
    public static string SpeedText(int speed) =>
        Constants.FormatString(string.Format(CultureInfo.InvariantCulture, "{0} X", speed));

    protected override void OnDestroy()
    {
        if (Player is { } player)
        {
            // The player's event holds this handler, so without the removal a later pause change
            // would reach a destroyed panel.
            player.OnPauseChanged -= OnPauseChanged;
        }
    }
}
