/*
 * Plays a sign-in over the rig's fake link in one language, with the connection indicator shown as
 * well, then renders a frame, saves it and checks the box's text and the recorded faults.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Connection;

/// <summary>The sign-in's boxes drawn in English and Persian: nothing clipped, no missing text.</summary>
[Collection("World")]
public sealed class ConnectionPictureTests
{
    [Theory]
    [InlineData(Language.EN, "Darya")]
    [InlineData(Language.FA, "دریا")]
    public void RetrieveBox_AndIndicator_DrawCleanly(Language language, string name)
    {
        using var rig = new SignInRig();
        Constants.language = language;
        // The language is set and applied before Start, so that the boxes opened afterwards take
        // their texts from it.
        LanguageSwitch.Apply();
        rig.Start();
        rig.Link.Raise("open");
        rig.Step();
        rig.Link.Raise("loggedin", JSONObject.CreateObject().AddField("PlayerDIDExists", true).AddField("UID", "u").AddField("name", name));
        ConnectionErrorIndicator.Instance.ShowError(true);
        rig.Step(30);

        using var picture = Frames.Render(1920, 1080);
        Frames.Save(picture, "signin-retrieve-" + language.ToString().ToLowerInvariant());
        // The box shows the name as FormatInputString returns it, so the raw name might not be
        // found in the Persian case.
        Assert.Contains(name.Length > 0 ? Constants.FormatInputString(name) : "", rig.Box.MessageText.Value, StringComparison.Ordinal);
        Assert.Empty(Strict.Faults);
    }
}
