/*
 * Builds the referral page as one tree of kit nodes and returns its ReferralPanel with the
 * references filled in. Build splits the given width between the invited list and a side panel of
 * fixed width, then stacks the code entry above both. The controls caught through out variables
 * during building are handed to the panel at the end. The layout keeps no state of its own and
 * attaches no listeners to the buttons.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// The referral page: the friend's-code entry across the top (while it may be used), the invited players'
/// rows, and beside them the own code with its copy button and the count of invited players.
/// </summary>
public static class ReferralPanelLayout
{
    // Wide enough for the two buttons side by side in the languages whose words for copying run long.
    public const float SideWidth = 480f;
    /// <summary>
    /// Half of what the side panel has left inside its padding: 480 less a Gap at either side and
    /// the Tight between the two buttons. It has to follow the padding and spacing set in Build, or
    /// the pair no longer fits the column.
    /// </summary>
    private const float ButtonWidth = (SideWidth - (2 * Theme.Space.Gap) - Theme.Space.Tight) / 2;
    public const float EntryHeight = 130f;

    /// <summary>
    /// The height is given to the list and the side panel alone; the entry row and a Gap come on
    /// top of it, so the page stands taller than this value.
    /// </summary>
    public static ReferralPanel Build(SceneObject parent, float width, float height)
    {
        // List, Gap and side panel together fill the width: 1500 leaves the list 1020 less one
        // Gap.
        var listWidth = width - SideWidth - Theme.Space.Gap;
        var entry = Ui.Row(
                Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_REFERRAL_ENTER")).Fitted(400),
                PageUi.Field(out var codeInput, 420, "KEY_REFERRAL_HINT", 16),
                Ui.Button(Tone.Green, "SUBMIT", out var submit, 260).Named("ReferralSubmit"))
            .Spaced(Theme.Space.Gap)
            .Named("CodeEntry")
            .Mirrored();
        var side = Ui.Well(
                Ui.Column(
                        Ui.Label("KEY_MY_CODE", Theme.Type.Small.WithColor(Theme.TextMuted)),
                        Ui.Text(out var myCode, Theme.Type.Title).Fitted(SideWidth - 60).Named("MyCode"),
                        Ui.Row(
                                Ui.Button(Tone.Blue, "KEY_COPY", out var copy, ButtonWidth).Named("CopyCode"),
                                Ui.Button(Tone.Green, "KEY_SHARE_CODE", out var share, ButtonWidth).Named("ShareCode"))
                            .Spaced(Theme.Space.Tight)
                            .Mirrored(),
                        Ui.Label("KEY_INVITED", Theme.Type.Small.WithColor(Theme.TextMuted)),
                        Ui.Text(out var invited, Theme.Type.Title).Named("InvitedCount"))
                    .Spaced(Theme.Space.Gap)
                    .Padded(Theme.Space.Gap))
            .Named("SidePanel")
            .Size(SideWidth, height);
        var list = Ui.List(out var rows, listWidth, height, "KEY_NO_INVITES").Named("Invited");
        var body = Ui.Row(list, side).Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("ReferralBody").Mirrored();

        var page = Ui.Column(entry, body).Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("ReferralPage").Pin(Spot.Top);
        page.SetParent(parent, worldPositionStays: false);
        var panel = page.AddComponent<ReferralPanel>();
        panel.Group = page.AddComponent<CanvasGroup>();
        panel.m_SubmitCodePanel = entry;
        panel.m_CodeInput = codeInput;
        panel.m_SubmitButton = submit;
        panel.m_ScrollView = list;
        panel.Rows = rows;
        panel.SidePanel = side;
        panel.m_MyCodeText = myCode;
        panel.m_copyButton = copy;
        panel.m_ShareButton = share;
        panel.m_InvitedNumberText = invited;
        panel.ListHeight = height;
        // Leaves a Gap free on both sides of a row within the list.
        panel.RowWidth = listWidth - (2 * Theme.Space.Gap);
        return panel;
    }
}
