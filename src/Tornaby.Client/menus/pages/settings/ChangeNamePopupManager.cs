using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Rules;

namespace Tornaby.Client.Menus.Pages.Settings;

/// <summary>
/// The change-name popup. A change costs gems by how often the name was changed; the first is free. When the
/// server asks the player for a new name the popup covers everything and cannot be closed until a change succeeds.
/// </summary>
public sealed class ChangeNamePopupManager : PopupMenuBase
{
    public const int ForcedOrder = 10;
    public const int NormalOrder = 1;

    /// <summary>Above the settings it is opened from.</summary>
    public const int Layer = 25;

    public Canvas Canvas { get; set; } = null!;

    public InputField m_ChangeNameInputField { get; set; } = null!;

    public KitButton m_Button { get; set; } = null!;

    public SceneObject[] m_OneTimeFreeNoticeObjects { get; set; } = [];

    public int neededGem { get; private set; }

    public bool forcedToChange { get; private set; }

    /// <summary>The price of the next change, by the changes made so far.</summary>
    public static int Price() => PlayerNames.ChangePrice(InformationAsset.Instance.GetChangeNameGemPriceLevels(), PlayerProfile.ChangeNameCount);

    protected override void Awake()
    {
        m_Button.AddListener(OnButtonClicked);
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
    }

    public void Init(bool forceChange)
    {
        forcedToChange = forceChange;
        m_ChangeNameInputField.Text = "";
        neededGem = forceChange ? 0 : Price();
        foreach (var notice in m_OneTimeFreeNoticeObjects)
        {
            notice.SetActive(Price() < 1);
        }

        Canvas.SortingOrder = Layer + (forceChange ? ForcedOrder : NormalOrder);
        m_Button.Label!.Value = Texts.Get("SUBMIT");
        m_Button.Label.Object.SetActive(neededGem <= 0);
        m_Button.Tone = neededGem <= 0 ? Tone.Green : Tone.Gold;
        m_Button.SetPrice(neededGem > 0 ? Constants.FormatString(neededGem.ToString(CultureInfo.InvariantCulture), LTR: true) : null, IconKind.Gem);
    }

    /// <summary>Open, it is the popup a jump to the shop's gems closes first.</summary>
    protected override void OnOpened()
    {
        Frame!.CloseButton!.Object.SetActive(true);
        MenuManager.Instance?.SetPendingPopup(this);
    }

    public void OnButtonClicked()
    {
        var name = Constants.GetEscapedString(m_ChangeNameInputField);
        if (!PlayerNames.HasAllowedLength(name))
        {
            PageToast.Error("KEY_NAME_CHANGE_LIMIT");
            return;
        }

        if (Utils.HasIllegalCharacter(name))
        {
            PageToast.Error("KEY_NAME_HAS_IRREGULAR_CHAR");
            return;
        }

        if (PlayerProfile.gem < neededGem)
        {
            CloseMenu();
            MenuManager.Instance?.ShowPopupForShop(neededGem);
            return;
        }

        // The box names the new name, on a line of its own so each reads in its own direction.
        MenuPopups.MessageBox().ShowMessage(
            Texts.Get("KEY_CHANGE_NAME"),
            Texts.Get("KEY_NAME_CHANGE_TO") + "\n" + Constants.FormatInputString(name),
            Texts.Get("KEY_YES"),
            "",
            false,
            null,
            null,
            () => SendChangeNameRequest(name),
            secButtonInfo: Texts.Get("KEY_CANCEL"),
            secButtonRed: true);
    }

    public void SendChangeNameRequest(string username)
    {
        m_Button.Interactable = false;
        MenuManager.Instance?.ChangeName(username, ok =>
        {
            m_Button.Interactable = true;
            if (ok)
            {
                Changed(username);
            }
            else
            {
                PageToast.Error("ERROR");
            }
        });
    }

    // The server took the name and its price: the menu shows them at once instead of signing in again.
    private void Changed(string username)
    {
        PlayerProfile.playerName = username;
        PlayerProfile.ChangeNameCount++;
        PlayerProfile.BadName = false;
        if (neededGem > 0)
        {
            PlayerProfile.gem -= neededGem;
        }

        World.FindFirst<UpFrameManager>()?.SetPlayerName();
        forcedToChange = false;
        CloseMenu();
    }

    public override void CloseMenu()
    {
        if (forcedToChange)
        {
            PageToast.Error("KEY_MUST_CHANGE_NAME", 0.8f);
            return;
        }

        MenuManager.Instance?.ClearPendingPopup();
        base.CloseMenu();
    }
}
