using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Hints;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Gallery;

/// <summary>What the gallery's widgets show: made-up rows, served a page at a time as a server would.</summary>
public sealed partial class WidgetGallery
{
    private static readonly float[] StripWidths = [170, 230, 190, 260, 210];

    /// <summary>Opens the drop-down, shows a hint and moves the carousel, for a second look.</summary>
    public void OpenEverything()
    {
        DropDown.Show();
        Tabs.SetCurrentTab(1);
        ShowHintAndFocus();
    }

    /// <summary>In the scene that is open: the gold hint where the pointer is, and the carousel on its last item.</summary>
    public static void ShowHintAndFocus()
    {
        if (Scenes.ActiveName == SceneName && World.FindFirst<WidgetGallery>() is { } gallery)
        {
            gallery.Carousel.FocusOnItem(7, null);
            gallery.Hint.OpenInfo(InfoTag.Gold);
        }
    }

    protected override void Start()
    {
        Leaderboard.Init(ServePage);
        Grid.Init(60);
        Limited.OnItemIndexChangedEvent = (index, row) => row.GetComponent<TextRow>()!.SetData(RowText(index));
        Limited.CalcContentSize(40, 0);
        Strip.OnItemIndexChangedEvent = (index, row) => row.GetComponent<TextRow>()!.SetData(Texts.Format("KEY_GALLERY_CELL", index + 1));
        var widths = new float[40];
        for (var i = 0; i < widths.Length; i++)
        {
            widths[i] = StripWidths[i % StripWidths.Length];
        }

        Strip.CalcContentSize(widths);
        Carousel.Init();
        Stepper.SetOptions([Texts.Raw("KEY_GALLERY_OPEN"), Texts.Raw("KEY_GALLERY_REQUEST"), Texts.Raw("KEY_GALLERY_CLOSED")], 1);
        var options = new string[100];
        for (var i = 0; i < options.Length; i++)
        {
            options[i] = RowText(i);
        }

        DropDown.AddOptions(options);
        DropDown.Refresh();
        if (Texts.RightToLeft)
        {
            Marquee.Alignment = AnimatedText.ATAlignment.Right;
            Marquee.AnimationDirection = AnimatedText.ATAnimationDirection.LeftToRight;
        }
    }

    private static string RowText(int index) => Texts.Format("KEY_GALLERY_ROW", index + 1);

    private void ServePage(int skip, int take)
    {
        var page = new List<string>(take);
        for (var i = skip; i < Math.Min(RowCount, skip + take); i++)
        {
            page.Add(RowText(i));
        }

        Leaderboard.AddItems(page);
    }
}
