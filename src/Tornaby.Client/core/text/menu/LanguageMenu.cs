using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Menu;

/// <summary>
/// The language menu: every language by name, the current one chosen, and OK. OK sets the interface
/// language and runs the continue action, which saves it; the menu itself saves nothing.
/// </summary>
public sealed class LanguageMenu : PopupMenuBase
{
    private readonly List<LanguageChoiceUI> languageChoices = [];
    private ToggleGroup? group;
    private bool m_Initialized;
    private Action? m_ContinueAction;

    public SceneObject Container { get; internal set; } = null!;

    public KitButton OkButton { get; internal set; } = null!;

    public IReadOnlyList<LanguageChoiceUI> LanguageChoices => languageChoices;

    /// <summary>A language menu with its own canvas, from the template (registered on first use).</summary>
    public static LanguageMenu Create(SceneObject? parent = null)
    {
        if (!Templates.Contains(LanguageMenuLayout.TemplatePath))
        {
            Templates.Register(LanguageMenuLayout.TemplatePath, LanguageMenuLayout.Build);
        }

        var root = Templates.Instantiate(LanguageMenuLayout.TemplatePath, parent)!;
        return root.GetComponentInChildren<LanguageMenu>(includeInactive: true)!;
    }

    public void SetContinueAction(Action? continueAction) => m_ContinueAction = continueAction;

    /// <summary>Lists the languages in menu order, Persian left out where the edition hides it.</summary>
    public void Init()
    {
        m_Initialized = true;
        languageChoices.Clear();
        Utils.ClearChildren(Container);
        group ??= Container.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;

        // Right-to-left readers start at the top right.
        if (Container.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.StartCorner = Constants.IsLanguageRTL() ? GridCorner.UpperRight : GridCorner.UpperLeft;
        }

        var current = TC.MapLanguageToIndex(Constants.language);
        for (var position = FirstPosition(); position < TC.LanguageNames.Count; position++)
        {
            var choice = LanguageMenuLayout.Choice(Container);
            choice.Object.Name = "LanguageChoice " + TC.MapIndexToLanguage(position);
            choice.Init(TC.LanguageNames[position], position == current, group);
            choice.Object.SetActive(true);
            languageChoices.Add(choice);
        }
    }

    public void OnOkButton()
    {
        CloseMenu();
        var index = -1;
        for (var i = 0; i < languageChoices.Count; i++)
        {
            if (languageChoices[i].IsSelected)
            {
                index = i;
                break;
            }
        }

        Constants.language = TC.MapIndexToLanguage(index + FirstPosition());
        LanguageSwitch.Apply();
        m_ContinueAction?.Invoke();
    }

    /// <summary>The first opening lists the languages.</summary>
    protected override void OnOpened()
    {
        if (!m_Initialized)
        {
            Init();
        }
    }

    protected override void Awake()
    {
        OkButton.AddListener(OnOkButton);

        // The language has to be chosen: neither the close button nor the dimmer dismisses the menu.
        Frame!.CloseButton?.Object.SetActive(false);
        Frame.CancelArea!.Interactable = false;
    }

    private static int FirstPosition() => Constants.IsShowPersian() ? 0 : 1;
}
