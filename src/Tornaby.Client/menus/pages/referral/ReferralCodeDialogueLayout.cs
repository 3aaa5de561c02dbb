/*
 * Builds the popup that asks for a friend's code: first the node tree, whose out parameters yield
 * the field and buttons, then the ReferralCodeDialogue component that gets them and runs the
 * behaviour.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>The after-tutorial question: a line of welcome, the code field, submit, and "no code".</summary>
public static class ReferralCodeDialogueLayout
{
    /// <summary>Above the main page and its top bar, below the message box.</summary>
    public const int Layer = 24;

    public static ReferralCodeDialogue Build()
    {
        var root = Ui.Screen("ReferralCodeDialogue",
            Ui.Popup(Texts.Get("KEY_REFERRAL_ASK_TITLE"), out var frame,
                Ui.Column(
                        Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_REFERRAL_ASK")).Fitted(700).Named("ReferralAskText"),
                        PageUi.Field(out var field, 620, "KEY_REFERRAL_HINT", 16),
                        Ui.Row(
                                Ui.Button(Tone.Red, "KEY_REFERRAL_NO_CODE", out var cancel, 300).Named("ReferralNoCode"),
                                Ui.Button(Tone.Green, "SUBMIT", out var submit, 300).Named("ReferralAskSubmit"))
                            .Spaced(Theme.Space.Gap)
                            .Mirrored())
                    .Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = Layer;
        // ReferralCodeDialogue.Awake hooks its listeners on the submit and cancel buttons and on
        // the frame's close button, so these references must be in place by the time it runs. A
        // control added above has to be handed over here too.
        var dialogue = frame.Object.AddComponent<ReferralCodeDialogue>();
        dialogue.Frame = frame;
        dialogue.ReferralField = field;
        dialogue.submitButton = submit;
        dialogue.cancelButton = cancel;
        return dialogue;
    }
}
