/*
 * Shows a long Persian message in the real popup, saves a picture of it, and checks that its
 * wrapped lines read from top to bottom. The lines are taken from the Text after layout, since
 * only then are the breaks known.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class PersianPictureTests : IDisposable
{
    private readonly LanguageScope scope;

    public PersianPictureTests()
    {
        World.Reset();
        scope = new LanguageScope(Language.FA);
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Reset();
    }

    [Fact]
    public void AWrappedPersianMessage_ReadsTopToBottom_WithPersianDigits()
    {
        StartScreen.Build();
        var box = PopupMessageManager.Create();
        // Formatted once, whole: display-order pieces joined afterwards would read in the wrong order.
        var message = Constants.FormatString(TC.GetUIString("KEY_CONNECTION_PROBLEM") + " (کد 503)");
        box.ShowMessage(Kit.Texts.Get("ERROR"), message, Kit.Texts.Get("KEY_RETRY"), "", false, null, null, null);
        Frames.Step(20);
        using var bitmap = Frames.Render(1920, 1080);
        Frames.Save(bitmap, "message-FA");

        var text = box.MessageText;
        // With a single line, top and bottom would be the same and the order would go unchecked.
        Assert.True(text.LineCount > 1);
        var top = Line(text, 0);
        var bottom = Line(text, text.LineCount - 1);
        Assert.Contains(RtlText.Shape("اتصال"), top);
        // The code was typed last as 503, so it belongs on the bottom line, in Persian digits.
        Assert.Contains("۵۰۳", bottom);
        Assert.True(text.RightToLeft);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>The characters of a drawn line, counted from the top; right-to-left lines start late in the value.</summary>
    private static string Line(Text text, int index)
    {
        var start = text.LineStarts[index];
        var end = text.Value.Length;
        foreach (var other in text.LineStarts)
        {
            if (other > start && other < end)
            {
                end = other;
            }
        }

        return text.Value[start..end];
    }
}
