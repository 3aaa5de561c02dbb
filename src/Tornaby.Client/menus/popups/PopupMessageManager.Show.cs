using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Layout;

namespace Tornaby.Client.Menus.Popups;

public sealed partial class PopupMessageManager
{
    /// <summary>
    /// Opens the box with a title and a message (both already in the player's language), a main button
    /// and, with <paramref name="secButtonInfo"/>, a second one. A new call replaces the whole content,
    /// and the previous close action is dropped without running.
    /// </summary>
    public void ShowMessage(
        string tilte,
        string message,
        string mainButtonInfo,
        string mainButtonCost,
        bool mainButtonCostRed,
        IconKind? mainbuttonIcon,
        IconKind? mainMidButtonIcon,
        Action? mainButtonCB,
        bool cantCancel = false,
        Action? secButtonCB = null,
        IconKind? secbuttonIcon = null,
        IconKind? secMidButtonIcon = null,
        string? secButtonInfo = null,
        string? secButtonCost = null,
        bool secButtonRed = false,
        Action? onCloseCB = null,
        bool closeWitchBackButton = false,
        bool mainButtonRed = false,
        string? warningMessage = null,
        bool changeRedToBlue = false,
        string? linkMessage = null,
        Action? linkButtonCB = null,
        string? infoTextKey = null,
        bool mainButtonReverseArrangement = false,
        float mainButtonSpacing = 9f,
        string? errorMessage = null,
        IconKind? errorIcon = null)
    {
        this.cantCancel = cantCancel;
        CancelArea.Interactable = !cantCancel;
        CloseButton.Object.SetActive(!cantCancel);
        onCloseCallback = onCloseCB;
        this.closeWitchBackButton = closeWitchBackButton;

        var red = changeRedToBlue ? Tone.Blue : Tone.Red;
        MainButton.Tone = mainButtonRed ? red : Tone.Green;
        SecondButton.Tone = secButtonRed ? red : Tone.Green;

        ButtonHolder.SetActive(true);
        isWaiting = false;
        MainButton.Interactable = true;

        TitleText.Value = tilte;
        MessageText.Value = message;
        SetFace(MainButton, mainButtonInfo, mainButtonCost, mainMidButtonIcon ?? mainbuttonIcon, mainButtonCostRed);
        Arrange(MainButton, mainButtonReverseArrangement, mainButtonSpacing);
        if (mainbuttonIcon is not null)
        {
            // An amount to pay is the one main action.
            MainButton.Tone = Tone.Gold;
        }

        Wire(MainButton, mainButtonCB);

        SecondRow.SetActive(secButtonInfo is not null);
        if (secButtonInfo is not null)
        {
            Wire(SecondButton, secButtonCB);
            SetFace(SecondButton, secButtonInfo, secButtonCost, secMidButtonIcon ?? secbuttonIcon, red: false);
        }

        WarningText.Object.SetActive(warningMessage is not null);
        WarningText.Value = warningMessage ?? "";

        LinkButton.Object.SetActive(linkMessage is not null);
        if (linkMessage is not null)
        {
            LinkButton.Label!.Value = linkMessage;
            Wire(LinkButton, linkButtonCB);
        }

        WaitingIndicator.SetActive(false);

        var showError = errorMessage is not null && errorIcon is not null;
        ErrorRow.SetActive(showError);
        if (showError)
        {
            ErrorText.Value = errorMessage!;
            ErrorIcon.Kind = errorIcon!.Value;
        }

        InfoButton.Object.SetActive(infoTextKey is not null);
        InfoText.Object.SetActive(false);
        if (infoTextKey is not null)
        {
            InfoText.Value = Texts.Get(infoTextKey);
        }

        setAnimTrigger("open");
        isOpen = true;
        BuildLayouts();
    }

    // A button acts only while its box stands open: a second tap while the box slides away neither closes it again
    // nor runs its action twice (paying a reward's gold, or sending a request, again).
    private void Wire(KitButton button, Action? action)
    {
        button.RemoveAllListeners();
        button.AddListener(() =>
        {
            if (!isOpen || isWaiting)
            {
                return;
            }

            CloseMessage();
            action?.Invoke();
        });
    }

    private static void SetFace(KitButton button, string label, string? cost, IconKind? icon, bool red)
    {
        button.Label!.Value = label;
        button.Label.Object.SetActive(label.Length > 0);
        button.SetPrice(string.IsNullOrEmpty(cost) ? null : cost, icon, red);
        button.SetIcon(string.IsNullOrEmpty(cost) ? icon : null);
    }

    // Icon, label, price; reversed: price, label, icon.
    private static void Arrange(KitButton button, bool reverse, float spacing)
    {
        if (button.Content?.Object.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } row)
        {
            row.Spacing = spacing;
        }

        if (button.Icon?.Object is { } icon && button.Price?.Object.Parent is { } price)
        {
            (reverse ? price : icon).SetAsFirstSibling();
            (reverse ? icon : price).SetAsLastSibling();
        }
    }
}
