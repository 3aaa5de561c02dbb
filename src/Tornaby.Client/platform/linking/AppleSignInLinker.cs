/*
 * Links the account by an Apple sign-in in two stages. LinkAcc disables the button and starts the
 * sign-in; OnAppleLogin then either emits the link request or drops the link and shows the error.
 * The server's verdict comes later as the ResultEvent push, handled by the code inherited from
 * AccountLinker.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Engine.Core;
using Tornaby.Rules;
using Tornaby.Wire;

namespace Tornaby.Client.Linking;

/// <summary>Links through Sign in with Apple: an identity token and the user id go to the server.</summary>
public sealed class AppleSignInLinker : OtherAccountLinker
{
    public const string Flag = "AppleLinked";

    protected override string ResultEvent => Pushes.AppleSignInLinkRes;

    public override LinkerType GetLinkType() => LinkerType.Apple;

    public override bool GetLinkStatus() => SavedLinkStatus(Flag);

    public override void SetLinkStatus(bool status) => SaveLinkStatus(Flag, status);

    public override void LinkAcc()
    {
        // Returns before the button is disabled, because no answer would follow to enable it
        // again.
        if (SocketIOInstance is null || Constants.store is not (Store.Sibapp or Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore))
        {
            return;
        }

        SetLinkButtonInteractable(false);
        // A null id becomes the error "cancelled" with an empty id, so a failed sign-in takes the
        // failure path of OnAppleLogin; an id "u1" arrives with an empty error.
        SignInService.SignIn(LinkerType.Apple, silentOnly: false, userId => OnAppleLogin(userId is null ? "cancelled" : "", userId ?? ""));
    }

    /// <summary>The sign-in's answer: an error or an empty user id fails.</summary>
    public void OnAppleLogin(string error, string userId)
    {
        if (error.Length > 0 || userId.Length == 0)
        {
            Log.Error("[AppleSignInLinker] OnAppleLogin Failed");
            DCLinkedAcc();
            SetLinkButtonInteractable(true);
            DisplayError();
            return;
        }

        // The button stays disabled after this; MT_OnLinkAcc enables it when the push arrives.
        SocketIOInstance?.Emit(Events.LinkApple, WirePayload.Of(new AppleLink(SignInSeal.Token("apple", userId), userId, SignInService.Secret(LinkerType.Apple))));
    }

    public override void RemindAccountLink() => Log.Info("no reminder for Sign in with Apple");

    public override void DisplayError() => ErrorBox("KEY_ACCOUNT_LINK_ERROR_SIGNIN_Apple", canClose: true);
}
