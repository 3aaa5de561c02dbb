using System.Globalization;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus;

/// <summary>
/// The search for an opponent on show: crossed swords that sway, the seconds waited, a hint for the
/// battle ahead and the cancel button. It covers the menu so that nothing else starts while the server looks.
/// </summary>
public sealed class SearchPanel : Behaviour
{
    private const float SwaySeconds = 1.1f;
    private const float HintWidth = 700f;

    /// <summary>The cancel button's node: the deck page under the panel has a "Cancel" of its own.</summary>
    public static string CancelName => "SearchCancel";

    private Transform swords = null!;
    private Text waited = null!;
    private UISoundHelper? sounds;
    private float shownFor;
    private int lastSecond = -1;

    public KitButton Cancel { get; private set; } = null!;

    /// <summary>The rotating hint for the way into a battle.</summary>
    public Text Hint { get; private set; } = null!;

    /// <summary>The panel over the menu's root, hidden until a search starts.</summary>
    public static SearchPanel Build(SceneObject menuRoot, Action cancel)
    {
        ArgumentNullException.ThrowIfNull(menuRoot);
        var dimmer = Ui.Node("Dimmer").Fill();
        dimmer.AddComponent<Image>().Color = Theme.Dimmer;
        var icon = Ui.Picture("menu/icon-swords", 150f, 150f);
        var box = Ui.Panel(
                Ui.Column(
                    Ui.Label("KEY_SEARCHING_OPPONENT", Theme.Type.Title),
                    icon,
                    Ui.Text(out var time, Theme.Type.Body),
                    Ui.Text(out var hint, Theme.Type.Small).Named("SmartHint").Width(HintWidth),
                    Ui.Button(Tone.Red, "KEY_CANCEL", out var button).Named(CancelName)).Spaced(28f))
            .Width(780f)
            .Named("SearchBox")
            .Pin(Spot.Center);
        var root = Ui.Box(0, 0).Named("SearchPanel").Fill();
        root.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        dimmer.SetParent(root, worldPositionStays: false);
        box.SetParent(root, worldPositionStays: false);
        root.SetParent(menuRoot, worldPositionStays: false);
        var panel = root.AddComponent<SearchPanel>();
        panel.swords = icon.Transform;
        panel.waited = time;
        panel.Cancel = button;
        panel.Hint = hint;
        hint.Alignment = TextAlign.Center;
        hint.Wrap = true;
        var hints = hint.Object.AddComponent<Tutorial.Hints.SmartHintUI>();
        hints.hintText = hint;
        hints.manualHintLocation = Tutorial.Hints.SmartHintsManager.HintLocation.NormalMatchMake;
        panel.sounds = root.AddComponent<UISoundHelper>();
        button.AddListener(cancel);
        root.SetActive(false);
        return panel;
    }

    public void Show()
    {
        shownFor = 0f;
        lastSecond = -1;
        Object.SetActive(true);
        var box = Object.Children[1].Transform;
        box.LocalScale = new System.Numerics.Vector2(0.7f, 0.7f);
        Tween.Scale(this, box, 1f, Animate.PopSeconds);
        sounds?.playSound(SoundBank.Default.Find("popup_open"));
        Refresh();
    }

    public void Hide()
    {
        if (Object.ActiveSelf)
        {
            sounds?.playSound(SoundBank.Default.Find("popup_close"));
        }

        Object.SetActive(false);
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        swords.LocalRotation = 12f * MathF.Sin(shownFor * MathF.Tau / SwaySeconds);
        Refresh();
    }

    private void Refresh()
    {
        var second = (int)shownFor;
        if (second == lastSecond)
        {
            return;
        }

        lastSecond = second;
        waited.Value = Constants.FormatString(TimeSpan.FromSeconds(second).ToString(@"m\:ss", CultureInfo.InvariantCulture));
    }
}
