using System.Reflection;

namespace Tornaby.Dev.Pilot;

/// <summary>
/// One game client driven as a player drives it: it looks for what is visible, clicks where it is,
/// and waits for conditions on a stepped clock. Each client lives in its own load context.
/// </summary>
public sealed class PilotClient : IDisposable
{
    /// <summary>2027-01-01 00:00 UTC: tests start from a fixed instant.</summary>
    public const long DefaultStart = 1798761600000;

    private readonly ClientLoadContext context;
    private readonly Type agent;

    /// <param name="unloadOnDispose">
    /// Unloads the client's assemblies on dispose, so a long run of clients one after another (the pictures)
    /// keeps one client's memory instead of all of theirs. Journeys, which hold several clients at once in
    /// one test process, keep their contexts to the end of the process.
    /// </param>
    public PilotClient(string name, int width = 1920, int height = 1080, long startUnixMilliseconds = DefaultStart, bool unloadOnDispose = false)
    {
        Name = name;
        UnloadOnDispose = unloadOnDispose;
        context = new ClientLoadContext(name, collectible: unloadOnDispose);
        var engine = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Engine"));
        agent = engine.GetType("Tornaby.Engine.Automation.AutomationAgent", throwOnError: true)!;
        Call("Prepare", startUnixMilliseconds, width, height);
    }

    /// <summary>The wall seconds a wait on the network allows unless it says otherwise.</summary>
    public const float LiveSeconds = 30f;

    public string Name { get; }

    /// <summary>
    /// Boots the game with the given data folder and server, then lets it settle. A new account lands on the
    /// menu instead of playing the tutorial unless <paramref name="tutorial"/> asks for it. A store edition
    /// and an opening link may be given; <paramref name="news"/> keeps this version's news panel unseen, and
    /// <paramref name="rating"/> leaves the chance requests after a reward (a rating, a link reminder) in play, and <paramref name="boost"/> the
    /// one-time announcement of the day's boosted hero.
    /// </summary>
    public void Boot(string dataFolder, string? server = null, string? trust = null, string? language = null, bool tutorial = false, string? store = null, string? link = null, bool news = false, bool rating = false, bool boost = false)
    {
        var client = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Client"));
        var optionsType = client.GetType("Tornaby.Client.ClientOptions", throwOnError: true)!;
        var options = Activator.CreateInstance(optionsType)!;
        Set(options, "DataFolder", dataFolder);
        Set(options, "Server", server);
        Set(options, "Trust", trust);
        Set(options, "Language", language);
        Set(options, "PlaysTutorial", tutorial);
        if (store is not null)
        {
            Set(options, "Store", store);
        }

        Set(options, "Link", link);
        client.GetType("Tornaby.Client.ClientApp", throwOnError: true)!
            .GetMethod("Boot")!
            .Invoke(null, [options, null]);
        if (!tutorial && !news)
        {
            // A player past the tutorial has met this version's "what's new" panel there; a journey about the
            // first start asks for it with news.
            SeeVersionPanel(client);
        }

        if (!rating)
        {
            // The request for a rating comes by chance after a won reward; a journey is the same every run.
            client.GetType("Tornaby.Client.Rate.RateUsOffer", throwOnError: true)!
                .GetProperty("Lucky")!.SetValue(null, (Func<bool>)(static () => false));
            client.GetType("Tornaby.Client.Linking.LinkReminder", throwOnError: true)!
                .GetProperty("Lucky")!.SetValue(null, (Func<bool>)(static () => false));
        }

        if (!boost)
        {
            // Every signed-in player has a boosted hero of the day; only journeys about it meet its announcement.
            client.GetType("Tornaby.Client.Progression.Boost.HeroBoostRewardPanel", throwOnError: true)!
                .GetProperty("Announces")!.SetValue(null, (Func<bool>)(static () => false));
        }

        Step(2);
    }

    private void SeeVersionPanel(Assembly client)
    {
        var marker = (string)client.GetType("Tornaby.Client.Menus.Pages.Updates.UpdatePanelManager", throwOnError: true)!
            .GetProperty("VersionMarker")!.GetValue(null)!;
        var preferences = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Engine"))
            .GetType("Tornaby.Engine.Storage.Preferences", throwOnError: true)!;
        var store = preferences.GetProperty("Default")!.GetValue(null)!;
        store.GetType().GetMethod("SetInt")!.Invoke(store, [marker, 1]);
        store.GetType().GetMethod("Save")!.Invoke(store, []);
    }

    public void Step(int frames = 1) => Call("Step", frames);

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds * 60f)));

    public void SkipWallClock(TimeSpan delta) => Call("SkipWallClock", delta.TotalSeconds);

    public string ActiveScene => (string)Call("ActiveScene")!;

    /// <summary>The client's stepped clock, in Unix milliseconds.</summary>
    public long Now => (long)Call("Now")!;

    public IReadOnlyList<string> Faults => (string[])Call("Faults")!;

    public IReadOnlyList<string> VisibleTexts => (string[])Call("VisibleTexts")!;

    public bool IsVisible(string query) => ((float[])Call("Find", query)!).Length > 0;

    /// <summary>Where the visible object named or labelled so lies on the screen (x, y, width, height; y up); empty when hidden.</summary>
    public float[] Bounds(string query) => (float[])Call("Find", query)!;

    /// <summary>
    /// Clicks a visible, uncovered object named so or labelled so, once it stands still (a window still growing
    /// in would move it between the press and the release); throws otherwise.
    /// </summary>
    public void Click(string query)
    {
        var before = Bounds(query);
        for (var frame = 0; frame < 60; frame++)
        {
            Step(1);
            var now = Bounds(query);
            if (now.AsSpan().SequenceEqual(before))
            {
                break;
            }

            before = now;
        }

        var problem = (string)Call("Click", query)!;
        if (problem.Length > 0)
        {
            throw new PilotException($"{Name}: cannot click: {problem}");
        }
    }

    /// <summary>The text a key shows in the client's current language, as its labels show it.</summary>
    public string Text(string key)
    {
        var client = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Client"));
        var texts = client.GetType("Tornaby.Client.Kit.Texts", throwOnError: true)!;
        return (string)texts.GetMethod("Get", [typeof(string)])!.Invoke(null, [key])!;
    }

    /// <summary>Clicks the visible, uncovered thing that shows the text of <paramref name="key"/>.</summary>
    public void ClickText(string key) => Click(Text(key));

    public void PressKey(string key) => Call("PressKey", key);

    /// <summary>Clicks at a screen point (pixels, y up), whatever is there.</summary>
    public void ClickAt(float x, float y) => Call("ClickAt", x, y);

    /// <summary>Where a player could tap now: the centres (x, y pairs, pixels, y up) of the uncovered objects that take a press.</summary>
    public float[] Pressables() => (float[])Call("Pressables")!;

    public void Drag(float fromX, float fromY, float toX, float toY, int frames = 8) => Call("Drag", fromX, fromY, toX, toY, frames);

    /// <summary>The page the main menu shows, or an empty text outside the menu.</summary>
    public string MenuState() => (string)CallClient("Tornaby.Client.Menus.MenuAutomation", "State")!;

    /// <summary>The popup menus open over the main menu's page, by kind.</summary>
    /// <summary>Requests on the client's link still waiting for the server's answer.</summary>
    public int AnswersAwaited => (int)CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "AnswersAwaited")!;

    public string MenuPopups() => (string)CallClient("Tornaby.Client.Menus.MenuAutomation", "OpenPopups")!;

    /// <summary>Whether a message box is up in the main menu.</summary>
    public bool MenuBoxOpen() => (bool)CallClient("Tornaby.Client.Menus.MenuAutomation", "BoxOpen")!;

    /// <summary>
    /// Whether a layer covers the menu's page: one the back key closes (a pop-up, a panel, an offer shown alone), or
    /// one a player taps away (<see cref="TapLayer"/>).
    /// </summary>
    public bool MenuLayerOpen() => (bool)CallClient("Tornaby.Client.Menus.MenuAutomation", "LayerOpen")!;

    /// <summary>
    /// Taps away a layer the back key leaves (a subscription's crown, a box that keeps the back key, by its main button
    /// whatever that reads), once it stands still; false when none shows a place to tap.
    /// </summary>
    public bool TapLayer()
    {
        var at = LayerTapPoint();
        for (var frame = 0; frame < 60 && at.Length > 0; frame++)
        {
            Step(1);
            var now = LayerTapPoint();
            if (now.AsSpan().SequenceEqual(at))
            {
                break;
            }

            at = now;
        }

        if (at.Length < 2)
        {
            return false;
        }

        ClickAt(at[0], at[1]);
        return true;
    }

    private float[] LayerTapPoint() => (float[])CallClient("Tornaby.Client.Menus.MenuAutomation", "LayerTap")!;

    /// <summary>Loads a scene the game registered, as the game's own code would (for screens no button reaches).</summary>
    public void LoadScene(string name)
    {
        var engine = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Engine"));
        engine.GetType("Tornaby.Engine.Scenes", throwOnError: true)!.GetMethod("Load", [typeof(string)])!.Invoke(null, [name]);
    }

    /// <summary>Calls a public static method of the client that takes nothing (a screen's own set-up for a picture).</summary>
    public void Invoke(string typeName, string method) => CallClient(typeName, method);

    public void Type(string text) => Call("Type", text);

    /// <summary>Steps until the condition holds, failing after <paramref name="seconds"/> of game time.</summary>
    public void WaitUntil(Func<PilotClient, bool> condition, float seconds = 10f, string? what = null)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (condition(this))
            {
                return;
            }

            Step();
        }

        throw new PilotException($"{Name}: waited {seconds} s for {what ?? "a condition"}; visible: {string.Join(" | ", VisibleTexts)}");
    }

    public void WaitFor(string query, float seconds = 10f) => WaitUntil(c => c.IsVisible(query), seconds, $"'{query}'");

    /// <summary>
    /// Steps until the condition holds, failing after <paramref name="realSeconds"/> of wall time: for waits
    /// on the network, which answers far slower than the game's frames run. The default leaves room for a busy
    /// machine, where a sign-in alone has taken longer than a quarter of a minute.
    /// </summary>
    public void WaitUntilLive(Func<PilotClient, bool> condition, string what, float realSeconds = LiveSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < realSeconds)
        {
            if (condition(this))
            {
                return;
            }

            Step();
            Thread.Sleep(4);
        }

        throw new PilotException($"{Name}: waited {realSeconds} s for {what}; scene {ActiveScene}; visible: {string.Join(" | ", VisibleTexts)}");
    }

    public void WaitForLive(string query, float realSeconds = LiveSeconds) =>
        WaitUntilLive(c => c.IsVisible(query), $"'{query}'", realSeconds);

    public byte[] Screenshot() => (byte[])Call("Screenshot")!;

    /// <summary>The median bytes a frame stepped and drawn allocates on the driving thread, over that many frames.</summary>
    public long IdleFrameBytes(int frames) => (long)Call("IdleFrameBytes", frames)!;

    /// <summary>The player state the client holds, as JSON text in the shape of the sign-in profile.</summary>
    public string ProfileDocument() => (string)CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "ProfileDocument")!;

    /// <summary>The name the client holds for the signed-in player.</summary>
    public string PlayerName() => (string)CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", "PlayerName")!;

    /// <summary>Runs one of the player's operations that the client offers drivers (plain arguments only) and returns its result.</summary>
    public object? Automate(string method, params object[] arguments) =>
        CallClient("Tornaby.Client.GameData.Profile.ProfileAutomation", method, arguments);

    /// <summary>Fails, listing the differing fields, unless the client holds the profile the server sends.</summary>
    public void AssertProfileEquals(string serverProfileText) => ProfileComparison.AssertSame(ProfileDocument(), serverProfileText);

    /// <summary>Fails when the game recorded any fault (missing content, exceptions, undeclared triggers).</summary>
    public void AssertNoFaults()
    {
        var faults = Faults;
        if (faults.Count > 0)
        {
            throw new PilotException($"{Name}: {faults.Count} fault(s):\n  " + string.Join("\n  ", faults));
        }
    }

    /// <summary>Whether disposing unloads the client's assemblies.</summary>
    public bool UnloadOnDispose { get; }

    /// <summary>
    /// Quits the game first: its link threads would otherwise keep running, and they would hold the whole
    /// load context (every picture and cache of a client) alive after it is unloaded.
    /// </summary>
    /// <summary>Whether the game asked to end (its quit button); a window would have closed.</summary>
    public bool QuitAsked => (bool)Call("QuitAsked")!;

    /// <summary>Keeps the client's log, information included, in a file.</summary>
    public void KeepLog(string path) => Call("KeepLog", path);

    public void Dispose()
    {
        Call("Quit");
        if (UnloadOnDispose)
        {
            context.Unload();
        }
    }

    /// <summary>Watches the client's load context, so a test can see that nothing holds it once disposed.</summary>
    public WeakReference Watch() => new(context);

    // Options are init-only; a fresh instance may still be filled in through reflection.
    private static void Set(object options, string property, object? value)
    {
        if (value is not null)
        {
            options.GetType().GetProperty(property)!.SetValue(options, value);
        }
    }

    /// <summary>Calls a public static method or property of the client (its automation hooks), with plain arguments.</summary>
    public object? CallClient(string typeName, string method, params object?[] arguments)
    {
        var client = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Client"));
        try
        {
            var type = client.GetType(typeName, throwOnError: true)!;
            var found = type.GetMethod(method, BindingFlags.Public | BindingFlags.Static)
                ?? type.GetProperty(method, BindingFlags.Public | BindingFlags.Static)?.GetMethod
                ?? throw new PilotException($"{Name}: {typeName} has no {method}");
            return HangWatch.Watch($"{Name}: {typeName}.{method}", () => found.Invoke(null, arguments is { Length: > 0 } ? arguments : null));
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            throw new PilotException($"{Name}: {method} failed: {exception.InnerException}");
        }
    }

    private object? Call(string method, params object?[] arguments)
    {
        try
        {
            var found = agent.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!;
            return HangWatch.Watch($"{Name}: {method}", () => found.Invoke(null, arguments));
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            throw new PilotException($"{Name}: {method} failed: {exception.InnerException}");
        }
    }
}
