using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Linking;

/// <summary>
/// The sign-in of a platform service: the player types the identity (an e-mail or a player id) and the pass
/// phrase that proves it, and signs in, or cancels.
/// </summary>
public sealed class SignInDialog : PopupMenuBase
{
    public const int SortingOrder = 60;

    private Action<SignInAnswer?>? answer;

    public InputField Identity { get; private set; } = null!;

    public InputField Secret { get; private set; } = null!;

    public KitButton SignInButton { get; private set; } = null!;

    public KitButton CancelButton { get; private set; } = null!;

    public Text Service { get; private set; } = null!;

    /// <summary>The dialog on screen, or null.</summary>
    public static SignInDialog? Current { get; private set; }

    public static void Ask(AccountLinker.LinkerType kind, Action<SignInAnswer?> done)
    {
        var dialog = World.FindFirst<SignInDialog>(includeInactive: true) ?? Build();
        dialog.Open(kind, done);
    }

    public static SignInDialog Build()
    {
        var root = Ui.Screen("SignInDialog",
            Ui.Popup(Texts.Get("KEY_SIGNIN_TITLE"), out var frame,
                Ui.Column(
                        Ui.Text(out var service, Theme.Type.Title).Fitted(720),
                        Ui.Label("KEY_SIGNIN_HINT", Theme.Type.Small.WithColor(Theme.TextMuted)),
                        PageUi.Field(out var identity, 720, "KEY_SIGNIN_FIELD", 64),
                        PageUi.Field(out var secret, 720, "KEY_SIGNIN_SECRET", 64),
                        Ui.Row(
                                Ui.Button(Tone.Red, "KEY_CANCEL_NO", out var cancel, 300),
                                Ui.Button(Tone.Green, "KEY_SIGNIN", out var signIn, 300))
                            .Spaced(Theme.Space.Wide)
                            .Mirrored())
                    .Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var dialog = frame.Object.AddComponent<SignInDialog>();
        dialog.Frame = frame;
        dialog.Identity = identity;
        secret.ContentType = ContentType.Password;
        dialog.Secret = secret;
        dialog.SignInButton = signIn;
        dialog.CancelButton = cancel;
        dialog.Service = service;
        return dialog;
    }

    public void Open(AccountLinker.LinkerType kind, Action<SignInAnswer?> done)
    {
        Finish(null);
        answer = done;
        Current = this;
        Service.Value = Texts.Get(ServiceKey(kind));
        OpenMenu("NONE");
    }

    public static string ServiceKey(AccountLinker.LinkerType kind) => "KEY_SIGNIN_SERVICE_" + kind.ToString().ToUpperInvariant();

    protected override void Awake()
    {
        SignInButton.AddListener(() => Finish(new SignInAnswer(Identity.Text, Secret.Text)));
        CancelButton.AddListener(() => Finish(null));
        Frame!.CloseButton!.AddListener(() => Finish(null));
        Frame.CancelArea!.AddListener(() => Finish(null));
    }

    protected override void OnOpened()
    {
        Identity.Text = "";
        Secret.Text = "";
    }

    private void Finish(SignInAnswer? given)
    {
        if (answer is not { } done)
        {
            return;
        }

        answer = null;
        Current = null;
        CloseMenu();
        done(given);
    }
}
