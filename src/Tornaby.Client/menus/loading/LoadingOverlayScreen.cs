using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Loading;

/// <summary>
/// A full-screen cover with one line of text while something slow runs (a video being prepared). One
/// lives from its first use to the end of the run; a second one removes itself.
/// </summary>
public sealed class LoadingOverlayScreen : Behaviour
{
    public const string TemplatePath = "LoadingOverlayScreen";
    public const int SortingOrder = 200;

    private static LoadingOverlayScreen? instance;

    public Text loadingText { get; private set; } = null!;

    public SceneObject Cover { get; private set; } = null!;

    /// <summary>The live overlay, made from its template when there is none.</summary>
    public static LoadingOverlayScreen Instance
    {
        get
        {
            if (!instance.Exists())
            {
                if (!Templates.Contains(TemplatePath))
                {
                    RegisterTemplate();
                }

                Templates.Instantiate(TemplatePath, null);
            }

            return instance!;
        }
    }

    public static void RegisterTemplate() => Templates.Register(TemplatePath, static parent =>
    {
        var cover = Ui.Box(0, 0, Ui.Column(Ui.Icon(IconKind.Hourglass, Theme.Size.WaitingSign), Ui.Text(out var text, Theme.Type.Title)).Pin(Spot.Center)).Named("Cover").Fill();
        cover.AddComponent<Image>().Color = Theme.Dimmer;
        var root = Ui.Screen(TemplatePath, cover);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        cover.SetActive(false);
        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        var overlay = root.AddComponent<LoadingOverlayScreen>();
        overlay.loadingText = text;
        overlay.Cover = cover;
        return root;
    });

    public bool IsShown => Cover.ActiveSelf;

    public void Show(string loadingString)
    {
        loadingText.Value = loadingString;
        Cover.SetActive(true);
    }

    public void Hide() => Cover.SetActive(false);

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Object.DontDestroyOnLoad();
    }
}
