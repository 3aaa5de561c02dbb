/*
 * Replaces the static hooks through which the connection code reaches the server, analytics and
 * the language menu with ones that record into this object. The constructor resets the world and
 * sets the starting state, Start loads the scene, and Step and StepSeconds drive posted work and
 * frames. Dispose puts the hooks back or empties them. As the hooks are static, only one rig may
 * be in use at a time.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Menus.Pages.Updates;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Net;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Connection;

/// <summary>
/// A start scene with a fake server link, a fresh data folder and the game's scenes and texts; posted
/// work runs when the test steps frames.
/// </summary>
internal sealed class SignInRig : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly LanguageScope language;
    private readonly List<Action> posted = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the two below hold the hooks
    /// as they were before the rig touched them.
    /// </summary>
    private readonly Action<Action<Language>> menu = LanguageGate.OpenMenu;
    private readonly Func<string, string?> texts = Kit.Texts.Source;
    private readonly Func<string, string> prepare = Kit.Texts.Prepare;

    public SignInRig(Store store = Store.GooglePlay, bool languageSaved = true, bool termsAccepted = true, Language startLanguage = Language.EN)
    {
        World.Reset();
        Client.GameData.InformationAsset.Create(Client.GameData.ConfigCache.ForGame());
        language = new LanguageScope(startLanguage, store);
        Constants.IsDisconnected = false;
        Constants.NoDisconnectDialog = false;
        Constants.ForceReload = false;
        Constants.OfflineMode = true;
        Constants.tutorialStatusCashed = false;
        Constants.DefaultServerAddress = "game.test";
        Constants.DefaultServerPort = "4000";
        // Reads Link on each call, so all lookups get the same fake.
        ServerLink.Find = () => Link;
        // Posted work goes to the rig's own list instead of the game thread, which lets a test
        // stop between a notice and its handling.
        ServerLink.Post = posted.Add;
        ServerLink.ClearPosted = posted.Clear;
        ServerLink.PlaceInScene = () => { };
        DesignEvents.Sink = (id, value) => Events.Add((id, value));
        LanguageGate.OpenMenu = then => MenuContinuations.Add(then);
        LanguageSwitch.Install();
        ClientScenes.RegisterAll();
        // Left unsaved, the language counts as not yet chosen, which the Middle East test needs to
        // be asked for it.
        if (languageSaved)
        {
            LanguageSettingStorage.SaveLanguage(startLanguage);
        }

        if (termsAccepted)
        {
            Preferences.Default.SetInt(ConnectionManager.STONEMERE_POLICY_ACCEPTED, 1);
        }

        // The new version's panel was seen on an earlier start, so a sign-in goes straight on.
        Preferences.Default.SetInt(UpdatePanelManager.VersionMarker, 1);
    }

    public FakeLink Link { get; } = new();

    public List<(string Id, float? Value)> Events { get; } = [];

    public List<Action<Language>> MenuContinuations { get; } = [];

    /// <summary>
    /// Looked up afresh on each use, because scenes create and destroy the manager. It may be read
    /// only while one exists.
    /// </summary>
    public ConnectionManager Manager => World.FindFirst<ConnectionManager>()!;

    public PopupMessageManager Box => Manager.popupMessageManager!;

    /// <summary>Builds the start scene and lets it start.</summary>
    public ConnectionManager Start()
    {
        Scenes.Load("ConnectionScreen");
        Step(3);
        return Manager;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Runs a copy, so work posted by an action waits for the next frame and the list can
            // change during the loop. Clearing the posted work midway does not stop actions
            // already copied.
            var batch = posted.ToArray();
            posted.Clear();
            foreach (var action in batch)
            {
                action();
            }

            Frames.Step();
        }
    }

    /// <summary>
    /// Counts 60 frames to a second, rounds up and adds one so that a limit is surely passed: 1.5
    /// seconds gives 91 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>
    /// Takes the newest request of that name, so after a second sign-up the second one is read.
    /// </summary>
    public JSONObject LastSent(string name) => Link.Sent.FindLast(s => s.Name == name).Data;

    public void Dispose()
    {
        LanguageGate.OpenMenu = menu;
        Kit.Texts.Source = texts;
        Kit.Texts.Prepare = prepare;
        DesignEvents.Sink = (_, _) => { };
        // The link is taken away before the world is reset, so nothing torn down by the reset can
        // still find it. The storage scope was opened first and is closed last.
        ServerLink.Find = () => null;
        ServerLink.Create = () => null;
        ServerLink.Post = GameThread.Post;
        ServerLink.ClearPosted = () => { };
        World.Reset();
        language.Dispose();
        storage.Dispose();
    }
}
