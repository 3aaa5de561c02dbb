/*
 * Shows a panel of links to the game's social pages. Find returns the existing panel or has Build
 * create it with both button layouts, and PreparePanel then makes just one of them active,
 * depending on the edition. OpenPanel and ClosePanel wrap the open and close calls of the base
 * class with a check of the current state. The link handlers are static and use nothing of the
 * panel, so they work whether or not one exists.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Kit;
using Tornaby.Client.Links;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Rate;

/// <summary>The social pages: the full row of five in the EU editions, a short row elsewhere.</summary>
public sealed class SocialMediaPopUp : PopupMenuBase, IBackLayer
{
    public const int SortingOrder = 30;
    public const string FacebookPageId = "104857600123456";

    /// <summary>
    /// This and the other addresses below are read at the moment of the click, so a value set after
    /// the panel was built still takes effect.
    /// </summary>
    public static string FacebookPage { get; set; } = "https://social.tornaby.example/facebook/tornaby";

    public static string VkPage { get; set; } = "https://social.tornaby.example/vk/tornaby";

    public static string DiscordInvite { get; set; } = "https://social.tornaby.example/discord/tornaby";

    public static string InstagramProduct { get; set; } = "https://social.tornaby.example/instagram/tornaby.game";

    public static string InstagramBrand { get; set; } = "https://social.tornaby.example/instagram/tornaby.studio";

    public SceneObject buttonLayout { get; private set; } = null!;

    public SceneObject simpleButtonLayout { get; private set; } = null!;

    public bool isOpen => IsOpen();

    /// <summary>The back key closes the panel ahead of the message boxes.</summary>
    public int BackStep => BackSteps.SocialMedia;

    public bool IsOpenForBack => IsOpen();

    public void CloseForBack() => ClosePanel();

    /// <summary>
    /// Inactive objects are searched too; otherwise a panel that is switched off would be missed
    /// and a second one built.
    /// </summary>
    public static SocialMediaPopUp Find() => World.FindFirst<SocialMediaPopUp>(includeInactive: true) ?? Build();

    public static SocialMediaPopUp Build()
    {
        var full = Ui.Column(
                Ui.Row(Link("KEY_SOCIAL_FACEBOOK", Tone.Blue, out var facebook), Link("KEY_SOCIAL_VK", Tone.Blue, out var vk), Link("KEY_SOCIAL_DISCORD", Tone.Violet, out var discord)).Spaced(Theme.Space.Gap),
                Ui.Row(Link("KEY_SOCIAL_INSTAGRAM", Tone.Red, out var instagram), Link("KEY_SOCIAL_TELEGRAM", Tone.Blue, out var telegram)).Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Gap)
            .Named("ButtonLayout");
        // A widget sits in one layout only, so Instagram and Telegram get a second pair of buttons
        // here, wired below to the same handlers as the first pair.
        var simple = Ui.Row(Link("KEY_SOCIAL_INSTAGRAM", Tone.Red, out var instagramShort), Link("KEY_SOCIAL_TELEGRAM", Tone.Blue, out var telegramShort))
            .Spaced(Theme.Space.Gap)
            .Named("SimpleButtonLayout");
        var root = Ui.Screen("SocialMediaPopUp", Ui.Popup(Texts.Get("KEY_SOCIAL"), out var frame, Ui.Column(full, simple).Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var popup = frame.Object.AddComponent<SocialMediaPopUp>();
        // Awake reads Frame to wire the closing buttons, so it must be set before Awake runs.
        popup.Frame = frame;
        popup.buttonLayout = full;
        popup.simpleButtonLayout = simple;
        facebook.AddListener(OnFacebookClick);
        vk.AddListener(OnVKClick);
        discord.AddListener(OnDiscordClick);
        instagram.AddListener(OnInstagramClick);
        instagramShort.AddListener(OnInstagramClick);
        telegram.AddListener(OnTelegramClick);
        telegramShort.AddListener(OnTelegramClick);
        return popup;
    }

    public void PreparePanel()
    {
        var eu = Constants.IsEUBuild();
        buttonLayout.SetActive(eu);
        simpleButtonLayout.SetActive(!eu);
    }

    /// <summary>
    /// The layout is refreshed even when the panel is already open; only the opening itself is
    /// skipped.
    /// </summary>
    public void OpenPanel()
    {
        PreparePanel();
        if (!IsOpen())
        {
            OpenMenu("NONE");
        }
    }

    public void ClosePanel()
    {
        if (IsOpen())
        {
            CloseMenu();
        }
    }

    /// <summary>The Facebook app when it is there, its web page otherwise.</summary>
    public static void OnFacebookClick()
    {
        if (!Constants.IsAppleEdition() && MobileHelper.IsAppInstalled(MobileHelper.FacebookPackage))
        {
            Platform.OpenUrl("fb://page/" + FacebookPageId);
            return;
        }

        UrlOpener.Open(FacebookPage);
    }

    public static void OnVKClick() => UrlOpener.Open(VkPage);

    public static void OnDiscordClick() => UrlOpener.Open(DiscordInvite);

    /// <summary>
    /// Persian players get the brand's page, all other languages the game's own.
    /// </summary>
    public static void OnInstagramClick() => UrlOpener.Open(Constants.language == Language.FA ? InstagramBrand : InstagramProduct);

    public static void OnTelegramClick() => UrlOpener.OpenURLStatic(6);

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(ClosePanel);
        Frame.CancelArea!.AddListener(ClosePanel);
    }

    /// <summary>
    /// Chooses the layout again here, so a panel opened through the base class rather than
    /// OpenPanel also shows the right one.
    /// </summary>
    protected override void OnOpened() => PreparePanel();

    /// <summary>
    /// The object is named after the text key, so the two Instagram buttons share one name, as do
    /// the two Telegram ones; only the layout they sit in tells them apart.
    /// </summary>
    private static SceneObject Link(string key, Tone tone, out KitButton button) => Ui.Button(tone, key, out button, 300).Named("Social " + key);
}
