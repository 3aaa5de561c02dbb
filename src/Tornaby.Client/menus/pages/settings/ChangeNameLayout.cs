/*
 * Builds the change-name popup and returns its manager, closed over the nodes it works on. Nothing
 * is priced here: ChangeNamePopupManager.Init sets the price, button colour, notice and sorting
 * order.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Pages.Settings;

/// <summary>The change-name popup: the name field, the free-change notice, and the button with its price.</summary>
public static class ChangeNameLayout
{
    public const string TemplatePath = "UI/ChangeNamePopupPanel";

    public static ChangeNamePopupManager Build()
    {
        // The price of "0" is only a starting value, which Init replaces with the real price or
        // with null when the change is free.
        var root = Ui.Screen("ChangeNamePopupPanel",
            Ui.Popup(Texts.Get("KEY_CHANGE_NAME"), out var frame,
                Ui.Column(
                        PageUi.Field(out var field, 620, "KEY_NAME_HINT", 10),
                        Ui.Text(out _, Theme.Type.Small.WithColor(Theme.TextGold), Texts.Get("KEY_FREE_CHANGE")).Named("FreeNotice").Ref(out var free),
                        Ui.Button(Tone.Green, "SUBMIT", out var button, 360, price: "0").Named("NameSubmit"))
                    .Spaced(Theme.Space.Gap)));
        // The manager sits on the frame, not the root, so it is handed the root's Canvas to set
        // its order.
        var popup = frame.Object.AddComponent<ChangeNamePopupManager>();
        popup.Frame = frame;
        popup.Canvas = root.GetComponent<Canvas>()!;
        popup.m_ChangeNameInputField = field;
        popup.m_Button = button;
        popup.m_OneTimeFreeNoticeObjects = [free];
        return popup;
    }
}
