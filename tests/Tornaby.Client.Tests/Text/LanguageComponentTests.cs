/*
 * Checks the scene components that choose, format or align text by language. Each test builds
 * objects in a freshly reset world under Russian, runs frames so the components act, then reads
 * what the Text or the active flags hold. Russian is chosen so that a fallback to English can be
 * told from a direct match.
 */
using System.Numerics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Components;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class LanguageComponentTests : IDisposable
{
    /// <summary>
    /// Held in a field because the language must last for the whole test; xUnit builds a new
    /// instance for each one and disposes it afterwards.
    /// </summary>
    private readonly LanguageScope scope;

    public LanguageComponentTests()
    {
        World.Reset();
        scope = new LanguageScope(Language.RU);
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Reset();
    }

    [Fact]
    public void ReverseWords_EndsWithASpace_AndTurnsLineFeedsIntoSpaces()
    {
        // Each word is followed by a space, the last one included, so callers get a trailing
        // space.
        Assert.Equal("b a ", RTLTextWrapper.ReverseWords("a b"));
        Assert.Equal("c b a ", RTLTextWrapper.ReverseWords("a\nb c"));
    }

    [Fact]
    public void ObjectsPerLanguage_FallBackToEnglish()
    {
        var holder = new SceneObject("holder");
        var multi = holder.AddComponent<PlaymultiLang>();
        var fa = new SceneObject("fa");
        var en = new SceneObject("en");
        // Both start inactive, so an active "en" can only be the component's doing.
        fa.SetActive(false);
        en.SetActive(false);
        multi.multiLangList.AddRange([fa, en]);
        Frames.Step();
        Assert.True(en.ActiveSelf);
        Assert.False(fa.ActiveSelf);
    }

    [Fact]
    public void LabelsByKey_AndPerLanguageTexts()
    {
        var keyed = new SceneObject("keyed", null, ui: true);
        keyed.AddComponent<Text>();
        var byKey = keyed.AddComponent<LocalizationText>();
        byKey.Key = "KEY_RETRY";
        // The wording comes from the key's table entry; this entry supplies only the alignment for
        // Russian.
        byKey.fontProperties.Add(new(Language.RU, true, TextAlign.Left));

        var profiled = new SceneObject("profiled", null, ui: true);
        profiled.AddComponent<Text>();
        var profile = profiled.AddComponent<FontsProfile>();
        // No Russian entry is given, so the English one must supply both the text and the
        // alignment.
        profile.fontProperties.Add(new(Language.EN, "english", true, TextAlign.Right));
        profile.fontProperties.Add(new(Language.FA, "persian", false, TextAlign.Left));

        Frames.Step();
        Assert.Equal("Повтор", keyed.GetComponent<Text>()!.Value);
        Assert.Equal(TextAlign.Left, keyed.GetComponent<Text>()!.Alignment);
        Assert.Equal("english", profiled.GetComponent<Text>()!.Value);
        Assert.Equal(TextAlign.Right, profiled.GetComponent<Text>()!.Alignment);
        Assert.True(profile.isLanguageSet);
    }

    [Fact]
    public void A_kit_label_reads_in_the_language_its_screen_starts_in()
    {
        var screen = new SceneObject("screen", null, ui: true);
        screen.AddComponent<Canvas>();
        var label = Kit.Ui.Label("KEY_RETRY");
        label.SetParent(screen);
        // The label has its text as soon as it is built, before any frame has run.
        Assert.Equal("Повтор", label.GetComponent<Text>()!.Value);

        // The language changes before the screen's first frame, as the settings' switch does before the reload.
        Constants.language = Language.FA;
        LanguageSwitch.Apply();
        Frames.Step();
        Assert.Equal(Constants.FormatString(TC.GetUIString("KEY_RETRY")), label.GetComponent<Text>()!.Value);
        // Rules out a table still in Russian, which would feed the same stale wording to both
        // sides of the check above.
        Assert.NotEqual("Повтор", label.GetComponent<Text>()!.Value);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void PersianTyping_IsShownJoined_WithItsFirstWordsOnTheTopLine()
    {
        var canvas = new SceneObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var field = new SceneObject("field", canvas, ui: true);
        field.Rect.SizeDelta = new Vector2(300, 200);
        var input = field.AddComponent<InputField>();
        var shown = new SceneObject("shown", field, ui: true);
        shown.Rect.SizeDelta = new Vector2(300, 200);
        var label = shown.AddComponent<Text>();
        label.FontSize = 40;
        // The InputField keeps the text as typed, while this component writes the shaped, wrapped
        // form into the separate label.
        var typed = field.AddComponent<FaInputField>();
        typed.text = label;
        // Lets the components start before the text changes, so the next step tests an update and
        // not the first fill.
        Frames.Step();

        // Eight words at size 40 are too wide for the 300-unit label, which forces a wrap. They
        // are shaped although the language is Russian.
        input.Text = "یک دو سه چهار پنج شش هفت هشت";
        Frames.Step();

        var lines = label.Value.Split('\n');
        Assert.True(lines.Length > 1, label.Value);
        Assert.Contains(RtlText.Shape("یک"), lines[0]);
        // The last word belongs on the bottom line; reversing the whole text before wrapping would
        // bring it to the top.
        Assert.Contains(RtlText.Shape("هشت"), lines[^1]);
        Assert.False(typed.updateRequired);
    }
}
