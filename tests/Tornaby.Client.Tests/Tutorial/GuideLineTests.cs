/*
 * Measures the menu guide's texts in the real overlay template, in four languages, and checks that
 * the name card does not cover his bubble. Texts and language are static, so the fields keep the
 * earlier values and Dispose puts them back before it resets the world. Each test loads the texts,
 * installs the language switch and registers the templates before it places the guide.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Tutorial;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Tutorial;

/// <summary>The menu guide's lines in his bubble: each is read whole at the bubble's own size, and nothing lies over it.</summary>
[Collection("World")]
public sealed class GuideLineTests : IDisposable
{
    private readonly Func<string, string?> texts = Kit.Texts.Source;
    private readonly Func<string, string> prepare = Kit.Texts.Prepare;
    private readonly Language language = Constants.language;

    public GuideLineTests() => World.Reset();

    public void Dispose()
    {
        Kit.Texts.Source = texts;
        Kit.Texts.Prepare = prepare;
        Constants.language = language;
        // Runs after the language is put back, since it applies the current value.
        LanguageSwitch.Apply();
        World.Reset();
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.FA)]
    [InlineData(Language.DE)]
    [InlineData(Language.RU)]
    public void Every_line_of_the_menu_guide_stands_clear_of_his_bubbles_rim_at_nearly_full_size(Language lang)
    {
        // Set before the texts are loaded and the switch is installed, so that both work with the
        // language under test.
        Constants.language = lang;
        TC.InitFromResources();
        LanguageSwitch.Install();
        TutorialOverlay.RegisterTemplates();
        var guide = TutorialOverlay.Place(TutorialOverlay.CharacterPrefix + "ZezOvuv");
        var bubble = guide.Find("Body/Line")!;
        var label = bubble.Find("Text")!.GetComponent<Text>()!;
        string[] keys = ["KEY_TUT2_MV_1", "KEY_TUT2_MV_2", "KEY_TUT2_MV_3", "KEY_TUT4_MV_1", "KEY_TUT6_MV_1", "KEY_TUT8_MV_1", "KEY_TUT10_MV_1"];
        foreach (var key in keys)
        {
            label.Value = Kit.Texts.Get(key);
            // The new text gets one frame before it is measured.
            World.Step(0.016f);

            // Lines that run to the bubble's rim, or shrink to get there, read as cut off.
            var rim = (bubble.Rect.SizeDelta.Y - label.PreferredHeight) / 2f;
            // The rim is half the height the text leaves free: a bubble 200 high with 150 of text
            // leaves 25, which passes. A maximum font size of 40 allows shrinking to 36 at the
            // least.
            Assert.True(label.Fits && label.EffectiveFontSize >= label.MaxFontSize * 0.9f && rim >= 18f,
                $"{lang} {key}: {label.LineCount} lines at {label.EffectiveFontSize} of {label.MaxFontSize}, {rim} units from the rim");
        }
    }

    [Fact]
    public void The_name_card_stands_clear_of_the_guide_who_asks_for_the_name()
    {
        TC.InitFromResources();
        LanguageSwitch.Install();
        TutorialOverlay.RegisterTemplates();
        var guide = TutorialOverlay.Place(TutorialOverlay.CharacterPrefix + "ZezOvuv");
        var card = NamePanel.Open().Object.Find("NameCard")!;
        World.Step(0.5f);
        // Both rects are taken in screen space, so they can be compared whatever their parents
        // are.
        var line = ScreenQuery.ScreenRect(guide.Find("Body/Line")!.Rect);
        var shown = ScreenQuery.ScreenRect(card.Rect);
        Assert.False(line.Overlaps(shown), $"the guide's line {line} under the name card {shown}");
    }
}
