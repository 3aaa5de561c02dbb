/*
 * Links the account by a Bazaar user id, with the link flag kept in encrypted preferences. LinkAcc
 * first tries the server's web page; only when LinkedOnTheWeb returns false does it sign in and
 * send the id. A successful sign-in does not set the flag: that waits for the server's push,
 * handled by the code inherited from AccountLinker.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Linking;

/// <summary>Links through the Cafe Bazaar games sign-in, or through the server's page on the web-link editions.</summary>
public sealed class BazaarLinker : OtherAccountLinker
{
    protected override string ResultEvent => Pushes.BazaarLinkRes;

    public override LinkerType GetLinkType() => LinkerType.Bazaar;

    public override bool GetLinkStatus() => EncryptedPreferences.Default.GetInt(BazaarFlag) == 1;

    public override void SetLinkStatus(bool status)
    {
        SetSecure(BazaarFlag, status ? 1 : 0);
        // MarkLinked ignores false, so dropping the link clears the flag above but the account
        // still counts as once linked.
        MarkLinked(status);
    }

    public override void LinkAcc()
    {
        if (SocketIOInstance is null)
        {
            return;
        }

        SetLinkButtonInteractable(false);
        if (LinkedOnTheWeb())
        {
            // The button disabled above is enabled again by the answer inside LoginWeb.
            return;
        }

        SignInService.SignIn(LinkerType.Bazaar, silentOnly: false, userId =>
        {
            if (userId is not null)
            {
                SocketIOInstance?.Emit(Events.LinkBazaar, WirePayload.Of(new BazaarLink(userId, SignInService.Secret(LinkerType.Bazaar))));
                return;
            }

            // A failed sign-in sends nothing, so no push will follow; button, flag and tutorial
            // must be settled here.
            SetLinkButtonInteractable(true);
            DCLinkedAcc();
            DisplayError();
            ContinueTutorial();
        });
    }

    public override void RemindAccountLink()
    {
        if (Constants.store is not (Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore))
        {
            Remind("KEY_LINK_BAZAAR_ACCOUNT_REMINDER");
        }
    }

    public override void DisplayError() => ErrorBox("KEY_ACCOUNT_LINK_ERROR_SIGNIN_BAZAAR", canClose: false);
}
