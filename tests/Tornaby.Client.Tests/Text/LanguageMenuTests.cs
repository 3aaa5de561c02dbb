/*
 * Drives the language menu as a player would: open it, pick a row, confirm, and look at the
 * language, the continue action and the frame. Each test starts in English with a reset world and
 * a camera, and steps frames between actions so that opening and closing can run.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Menu;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class LanguageMenuTests : IDisposable
{
    private readonly LanguageScope scope;

    public LanguageMenuTests()
    {
        World.Reset();
        scope = new LanguageScope(Language.EN);
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Reset();
    }

    [Fact]
    public void ChoosingARow_AndOk_SetsThatLanguage_AndRunsTheContinueActionOnce()
    {
        var menu = LanguageMenu.Create();
        var continued = 0;
        // A counter rather than a flag, so a second call would be noticed.
        menu.SetContinueAction(() => continued++);
        menu.OpenMenu();
        Frames.Step(20);

        Assert.Equal(12, menu.LanguageChoices.Count);
        // The row of the current language is selected on opening. Single also fails if two rows
        // are selected at once.
        Assert.Equal("English", menu.LanguageChoices.Single(c => c.IsSelected).LanguageName);

        // Index 3 is Turkish while Persian is listed; with Persian hidden, as in the next test, it
        // moves to index 2.
        Frames.Click(menu.LanguageChoices[3].Object);
        Assert.Equal("Türkçe", menu.LanguageChoices.Single(c => c.IsSelected).LanguageName);
        Frames.Click(menu.OkButton.Object);
        Frames.Step(20);

        Assert.Equal(Language.TR, Constants.language);
        Assert.Equal(1, continued);
        Assert.False(menu.Frame!.Object.ActiveSelf);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void WherePersianIsHidden_ElevenRowsStartWithEnglish()
    {
        Constants.store = Store.Mena_AppStore;
        Constants.isShowPersian = false;
        var menu = LanguageMenu.Create();
        menu.OpenMenu();
        Frames.Step(20);

        Assert.Equal(11, menu.LanguageChoices.Count);
        Assert.Equal("English", menu.LanguageChoices[0].LanguageName);
        // Sets the toggle and calls the handler directly, so this checks the list and its mapping
        // to languages without pointer input.
        menu.LanguageChoices[2].m_Toggle.IsOn = true;
        menu.OnOkButton();
        Assert.Equal(Language.TR, Constants.language);
    }

    [Fact]
    public void TheMenuCannotBeDismissed_WithoutChoosing()
    {
        var menu = LanguageMenu.Create();
        menu.OpenMenu();
        Frames.Step(20);
        // A point near the screen's corner, away from the menu's rows.
        Frames.ClickAt(new System.Numerics.Vector2(30, 30));
        Frames.Step(20);
        Assert.True(menu.IsOpen());
        // The frame does have a close button, but it must stay hidden.
        Assert.False(menu.Frame!.CloseButton!.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.FA)]
    public void Picture(Language language)
    {
        Constants.language = language;
        // Applied before the screen and menu are built, so both are made in the new language.
        LanguageSwitch.Apply();
        StartScreen.Build();
        var menu = LanguageMenu.Create();
        menu.OpenMenu();
        Frames.Step(30);
        using var bitmap = Frames.Render(1920, 1080);
        Frames.Save(bitmap, "language-menu-" + language);
        foreach (var choice in menu.LanguageChoices)
        {
            // The saved picture is compared with nothing; these checks decide the result. Each
            // name must fit its label and have glyphs for its own script, whichever language is
            // current.
            Assert.True(choice.m_LanguageNameText.Fits, choice.LanguageName);
            Assert.True(Fonts.CanDraw(choice.m_LanguageNameText.Value), choice.LanguageName);
        }

        Assert.Empty(Strict.Faults);
    }
}
