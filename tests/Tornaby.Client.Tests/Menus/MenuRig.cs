/*
 * Builds the menu for a test and undoes its changes to static state afterwards. The field
 * initializers save the current hooks before the constructor body replaces them, and Dispose puts
 * them back, so a rig belongs in a using statement. What the link posts gathers in a list, and
 * Step runs that list before each frame; calling Frames.Step directly leaves it waiting.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Tests.Connection;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The main menu scene on a fake server link, strict, stepped frame by frame.</summary>
internal sealed class MenuRig : IDisposable
{
    private readonly Func<IServerLink?> find = ServerLink.Find;
    private readonly Action<Action> post = ServerLink.Post;
    private readonly List<Action> posted = [];
    private readonly Func<string, string?> texts = Kit.Texts.Source;
    private readonly Func<string, string> prepare = Kit.Texts.Prepare;
    private readonly StorageScope storage = new();
    private readonly Action<SceneObject>? topBar = MainMenuLayout.BuildTopBar;
    private readonly Action? settings = MenuHooks.OpenSettings;
    private readonly Action? badName = FirstViews.BadName;
    private readonly LanguageScope language;
    /// <summary>
    /// Taken before the constructor body runs, so Build lays out the menu without these fillers;
    /// Dispose hands them back.
    /// </summary>
    private readonly Action<MainPage>? fillers = MainMenuLayout.TakeFillers();

    public MenuRig(bool online = true, Language startLanguage = Language.EN, bool tutorial = false, int width = 1920, int height = 1080)
    {
        World.Reset();
        Client.GameData.InformationAsset.Create(Client.GameData.ConfigCache.ForGame());
        language = new LanguageScope(startLanguage);
        LanguageSwitch.Install();

        // The menu's frame alone: the pages other features hang on it stay out unless a test puts them in.
        MainMenuLayout.BuildTopBar = null;
        MenuHooks.OpenSettings = null;
        FirstViews.BadName = null;
        Strict.Clear();
        Strict.Enabled = true;
        Link = new FakeLink();
        ServerLink.Find = online ? () => Link : static () => null;
        ServerLink.Post = posted.Add;
        ServerLink.ClearPosted = posted.Clear;
        Constants.OfflineMode = !online;
        Constants.TutorialStatus = tutorial;
        new SceneObject("camera").AddComponent<Camera>();
        Menu = MainMenuLayout.Build();
        Main = World.FindFirst<MainPage>()!;
        // Two frames run before a test gets the rig, so its first checks see a menu that has
        // already started.
        Step(2, width, height);
    }

    public FakeLink Link { get; }

    public MenuManager Menu { get; }

    public MainPage Main { get; }

    public BackButtonController Back => Menu.GetComponent<BackButtonController>()!;

    public void Step(int frames = 1, int width = 1920, int height = 1080)
    {
        for (var i = 0; i < frames; i++)
        {
            RunPosted();
            Frames.Step(1, width, height);
        }
    }

    /// <summary>Runs what the link handed to the game thread, as the dispatcher does each frame.</summary>
    public void RunPosted()
    {
        // Copied and cleared before running: an action that posts another one leaves it for the
        // next frame, and the list does not change while it is being walked.
        var batch = posted.ToArray();
        posted.Clear();
        foreach (var action in batch)
        {
            action();
        }
    }

    public void Dispose()
    {
        ServerLink.Find = find;
        ServerLink.Post = post;
        ServerLink.ClearPosted = static () => { };
        MainMenuLayout.BuildTopBar = topBar;
        MenuHooks.OpenSettings = settings;
        FirstViews.BadName = badName;
        MainMenuLayout.RestoreFillers(fillers);
        Kit.Texts.Source = texts;
        Kit.Texts.Prepare = prepare;
        Strict.Enabled = false;
        Constants.tutorialStatusCashed = false;
        // The world goes first, so objects being torn down still find the rig's language and
        // storage; only then do those two scopes end.
        World.Reset();
        language.Dispose();
        storage.Dispose();
    }
}
