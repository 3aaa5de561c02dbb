using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Menus.Shell;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Pages.Settings;

/// <summary>
/// A gift code's field and button: one request at a time; a refused code keeps its text and says why, a good
/// one empties the field and pays its reward.
/// </summary>
public sealed class RedeemCodePanel : Behaviour
{
    public InputField m_InputField { get; set; } = null!;

    public Kit.KitButton m_SubmitButton { get; set; } = null!;

    public bool submitting { get; private set; }

    protected override void Awake()
    {
        // Editions sold where gift codes are not allowed show no field.
        if (Constants.store is Store.EU_AppStore or Store.CN_AppStore || (Constants.store == Store.Mena_AppStore && !Constants.IsDirectBuyAvailable()))
        {
            Object.SetActive(false);
            return;
        }

        m_SubmitButton.AddListener(OnSubmitClicked);
    }

    public void OnSubmitClicked()
    {
        if (submitting)
        {
            return;
        }

        submitting = true;
        m_SubmitButton.Interactable = m_InputField.Interactable = false;
        var code = Constants.GetEscapedString(m_InputField).Trim();
        if (code.Length == 0)
        {
            // An empty code is not valid, menu or not, and is never sent.
            OnResponse(RedeemResponse.NotValid());
            return;
        }

        MenuManager.Instance?.SubmitRedeemCode(code, OnResponse);
    }

    public void OnResponse(RedeemResponse response)
    {
        submitting = false;
        m_SubmitButton.Interactable = m_InputField.Interactable = true;
        if (response.state != RedeemConsumeResult.OK)
        {
            PageToast.Info("KEY_REDEEM_ERROR_" + response.state);
            return;
        }

        m_InputField.Text = "";
        DesignEvents.Send("RedeemCodeSubmitted");
        MenuManager.Instance?.ReceiveRewards(response.rewardCollection);
    }
}
