using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>The menu's bar of tutorial battles won, under the top bar while the tutorial runs.</summary>
public sealed class TutorialProgress : Behaviour
{
    public ProgressBar Bar { get; private set; } = null!;

    public Text Count { get; private set; } = null!;

    /// <summary>The scene's bar, made when first needed.</summary>
    public static TutorialProgress Show()
    {
        if (World.FindFirst<TutorialProgress>() is { } shown)
        {
            return shown;
        }

        var root = Ui.Screen("TutorialProgress",
            Ui.Panel(Ui.Row(
                    Ui.Label("KEY_TUT_PROGRESS", Theme.Type.Body).Fitted(300),
                    Ui.Bar(out var bar, 360),
                    Ui.Text(out var count, Theme.Type.Body, "0/5").Fitted(110))
                .Spaced(Theme.Space.Gap)).Named("TutorialProgressPanel").Pin(Spot.Top, 0, 140));
        root.Tag = "menuTutProgress";
        root.GetComponent<Canvas>()!.SortingOrder = 5;
        var progress = root.AddComponent<TutorialProgress>();
        progress.Bar = bar;
        progress.Count = count;
        return progress;
    }

    public static void Hide()
    {
        if (World.FindFirst<TutorialProgress>() is { } shown)
        {
            World.Destroy(shown.Object);
        }
    }

    private Menus.Main.ArenaBanner? banner;

    // The bar belongs to the main page; the other pages of the menu slide over where it stands.
    protected override void Update()
    {
        var onMain = Menus.MenuManager.Instance is not { } menu || menu.GetMenuState() == Menus.MenuState.Main;
        var panel = Object.GetChild(0);
        if (panel.ActiveSelf != onMain)
        {
            panel.SetActive(onMain);
        }

        // It stands where the arena's banner does, which would show round its edges: the banner waits for the bar to go.
        if (onMain && !banner.Exists())
        {
            banner = World.FindFirst<Menus.Main.ArenaBanner>();
        }

        if (banner is not null && banner.Object.ActiveSelf)
        {
            banner.Object.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (banner.Exists())
        {
            banner!.Object.SetActive(true);
        }
    }

    public void Set(float fill, string count)
    {
        Bar.Value = Math.Clamp(fill, 0f, 1f);
        Count.Value = count;
    }
}
