/*
 * Types into the sign-in dialog as a player would, clicking a field, feeding text and stepping a
 * frame, to check that a long identity does not keep the secret field from taking its own click.
 */
using Tornaby.Client.Linking;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.PlatformServices;

[Collection("World")]
public sealed class SignInDialogTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ALongIdentity_StaysInItsField_AndTheSecretStillTakesItsPress()
    {
        SignInAnswer? answer = null;
        SignInDialog.Ask(AccountLinker.LinkerType.Google, given => answer = given);
        Frames.Step(30);
        var dialog = SignInDialog.Current!;

        Frames.Click(dialog.Identity.Object);
        Input.FeedText("stranger@example.com");
        Frames.Step();
        Frames.Click(dialog.Secret.Object);
        Input.FeedText("pass1234");
        Frames.Step();

        Assert.Equal(("stranger@example.com", "pass1234"), (dialog.Identity.Text, dialog.Secret.Text));
        // The secret is drawn as eight bullets, one for each character of "pass1234", while its
        // Text above keeps the real characters.
        Assert.Equal(("stranger@example.com", "••••••••"), (dialog.Identity.TextComponent!.Value, dialog.Secret.TextComponent!.Value));
    }
}
