using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Pages.Topbar;

/// <summary>
/// Where the top bar says what was gained: "+250" beside the coin, the gem or the experience badge, in the
/// bar's own row just left of the money, so that it covers no page's name or picture below the bar.
/// </summary>
public sealed class GainToast : Behaviour
{
    public enum Gain
    {
        Gold,
        Gem,
        Xp,
    }

    public OnScreenMessage Line { get; private set; } = null!;

    public IconGraphic Icon { get; private set; } = null!;

    public SceneObject XpBadge { get; private set; } = null!;

    /// <summary>The gain on show, empty when none is.</summary>
    public string Current => Line.Current;

    public static GainToast Build(SceneObject parent)
    {
        var badge = Ui.Card(Tone.Blue, Ui.Text(out var xp, Theme.Type.Small).Fitted(90)).Named("XpBadge");
        xp.Value = Texts.Get("KEY_XP");
        var pill = Ui.Well(
                Ui.Row(Ui.Icon(IconKind.Coin, out var icon, Theme.Size.ChipHeight - 8), badge, Ui.Text(out var label, Theme.Type.Body))
                    .Spaced(Theme.Space.Tight)
                    .Padded(Theme.Space.Tight, 0))
            .Named("GainToast")
            .Pin(Spot.TopRight, TopBarLayout.GainSlotRight, TopBarLayout.MoneyTop);
        pill.SetParent(parent, worldPositionStays: false);
        var toast = pill.AddComponent<GainToast>();
        (toast.Icon, toast.XpBadge) = (icon, badge);
        toast.Line = OnScreenMessage.Attach(pill, label);

        // It fades in where it stands: rising from below, it would pass over the page's buttons under the bar.
        toast.Line.Rise = 0f;
        return toast;
    }

    /// <summary>Shows "+gain" in the gain's colour beside what it is.</summary>
    public void Show(string text, Color color, Gain gain)
    {
        Icon.Object.SetActive(gain != Gain.Xp);
        Icon.Kind = gain == Gain.Gem ? IconKind.Gem : IconKind.Coin;
        XpBadge.SetActive(gain == Gain.Xp);
        Line.ShowMessage(text, color, 1f, 1f);
    }
}
