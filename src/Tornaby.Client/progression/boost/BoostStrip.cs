using System.Collections;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>
/// The strip above the hero list while a hero boost runs: the boosted hero's head, the countdown and the
/// info button. The countdown ticks every second in the last two hours, else hourly; at zero the strip goes.
/// </summary>
public sealed class BoostStrip : Behaviour
{
    public const float Height = 230f;

    public Text RemainingTime { get; set; } = null!;

    public Image Head { get; set; } = null!;

    public KitButton HeadButton { get; set; } = null!;

    public KitButton InfoButton { get; set; } = null!;

    /// <summary>The strip showed or went away (the list below moves up or down).</summary>
    public event Action<bool>? Changed;

    /// <summary>The boost ran out while the strip showed.</summary>
    public event Action? Ended;

    public static BoostStrip Build(SceneObject parent, float width)
    {
        // Two lines fit the hero list's width: the title, then the countdown, the hero's head and the info button.
        var inner = width - (2 * Theme.Space.Pad);
        var node = Ui.Panel(Ui.Column(
                    Ui.Row(Ui.Picture("upgrades/boost", 52, 52), Ui.Label("KEY_HERO_BOOST", Theme.Type.Body).Fitted(inner - 52 - Theme.Space.Tight)).Spaced(Theme.Space.Tight),
                    Ui.Row(
                        Ui.Text(out var time, Theme.Type.Small).Fitted(inner - 72 - Theme.Size.SmallIconButton - (2 * Theme.Space.Tight)),
                        Ui.Box(72, 72).Named("BoostedHead"),
                        Ui.IconButton(IconKind.Info, Tone.Green, out var info, Theme.Size.SmallIconButton).Named("BoostStripInfo"))
                    .Spaced(Theme.Space.Tight))
                .Spaced(Theme.Space.Tight)
                .Width(inner))
            .Named("BoostStrip");
        node.SetParent(parent, worldPositionStays: false);
        var headBox = node.GetChild(0).GetChild(1).GetChild(1);
        var head = headBox.AddComponent<Image>();
        head.PreserveAspect = true;
        var headButton = headBox.AddComponent<KitButton>();
        headButton.GreysWhenDisabled = false;
        var strip = node.AddComponent<BoostStrip>();
        (strip.RemainingTime, strip.Head, strip.HeadButton, strip.InfoButton) = (time, head, headButton, info);
        return strip;
    }

    protected override void OnEnable() => CheckBoostedHero();

    /// <summary>Shows the strip and starts the countdown while a boost has time left, else hides it.</summary>
    public void CheckBoostedHero()
    {
        // Not before the layout has handed over its pieces, nor while switched off.
        if (!Object.ActiveInHierarchy || Head is null)
        {
            return;
        }

        StopAllRoutines();
        var running = !Constants.isTutorial && PlayerProfile.boostedHero is { RemainingTime: > 0 };
        SetShown(running);
        if (running)
        {
            var hero = (GameData.UnitName)PlayerProfile.boostedHero!.heroId;
            Head.Sprite = Kit.Art.Has("heroes/" + hero + "/head") ? Kit.Art.Get("heroes/" + hero + "/head") : Upgrades.MenuHeroModel.Portrait(hero);
            StartRoutine(Countdown());
        }
    }

    /// <summary>Seconds until the next refresh of the countdown.</summary>
    public static float RefreshSeconds(int remaining) => remaining < 7200 ? 1f : 3600f;

    private IEnumerator Countdown()
    {
        while (PlayerProfile.boostedHero is { RemainingTime: > 0 } boost)
        {
            RemainingTime.Value = Constants.FormatString(Utils.SecondsToDate(boost.RemainingTime));
            yield return Wait.Seconds(RefreshSeconds(boost.RemainingTime));
        }

        SetShown(false);
        Ended?.Invoke();
    }

    private void SetShown(bool shown)
    {
        foreach (var child in Object.Children)
        {
            child.SetActive(shown);
        }

        if (Object.GetComponent<PanelBody>() is { } body)
        {
            body.Enabled = shown;
        }

        Changed?.Invoke(shown);
    }
}
