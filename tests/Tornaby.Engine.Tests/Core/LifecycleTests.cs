/*
 * Pins down the order in which the world calls behaviours, resumes routines, fires delayed calls,
 * swaps scenes and destroys objects. Recorder and Singleton write their callbacks to the static
 * Calls list; a test steps the world by hand and compares that list with the sequence it expects.
 * Because steps are explicit, a test can tell what happens at once from what waits for the next
 * frame. World and Calls are shared by the whole process, so each test starts from a reset world
 * and an empty list.
 */
using System.Collections;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Tests.Core;

[Collection("World")]
public sealed class LifecycleTests : IDisposable
{
    private static readonly List<string> Calls = [];

    public LifecycleTests()
    {
        World.Reset();
        // Cleared after the reset, because tearing down leftover objects could itself add entries.
        Calls.Clear();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void Callbacks_RunInDocumentedOrder()
    {
        var a = new SceneObject("a").AddComponent<Recorder>();
        var b = new SceneObject("b").AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent, so a is fully awake before b exists; Start
        // waits for a step.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], Calls);

        Calls.Clear();
        World.Step(Time.FixedFrame);
        // A step goes phase by phase over all behaviours, not behaviour by behaviour.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Calls);

        Calls.Clear();
        a.Object.SetActive(false);
        b.Object.Destroy();
        // Deactivation calls OnDisable on the spot, while Destroy only marks the object.
        Assert.Equal(["a.OnDisable"], Calls);
        World.Step(Time.FixedFrame);
        // The marked object still gets its whole frame and is torn down after LateUpdate.
        Assert.Equal(["a.OnDisable", "b.Update", "b.LateUpdate", "b.OnDisable", "b.OnDestroy"], Calls);
        // The C# references are still non-null here; Exists answers for the engine object behind
        // them.
        Assert.False(b.Object.Exists());
        Assert.False(b.Exists());
    }

    [Fact]
    public void InactiveObject_WakesOnFirstActivation_WithChildren()
    {
        var page = new SceneObject("page");
        // The parent has to be inactive before the child is added, or the child would wake inside
        // AddComponent.
        page.SetActive(false);
        var child = new SceneObject("child", page).AddComponent<Recorder>();
        Assert.Empty(Calls);
        Assert.False(child.Awoken);

        page.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], Calls);
    }

    [Fact]
    public void DuplicateDestroyedInAwake_NeverEnablesOrStarts()
    {
        new SceneObject("first").AddComponent<Singleton>();
        var second = new SceneObject("second").AddComponent<Singleton>();
        World.Step(Time.FixedFrame);

        Assert.False(second.Exists());
        Assert.Equal("first", Singleton.Instance!.Name);
        // The duplicate is destroyed inside its own Awake, hence its OnDestroy comes before the
        // first step and first.Start.
        Assert.Equal(["first.Awake", "second.Awake", "second.OnDestroy", "first.Start"], Calls);
    }

    [Fact]
    public void DuplicateThatAsksForDestroyInAwake_NeverStarts()
    {
        Scenes.Register("Menu", () =>
        {
            new SceneObject("first").AddComponent<Singleton>();
            // Set between the two objects; the duplicate clears it again in Awake, so it affects
            // one destroy only.
            Singleton.DeferNext = true;
            new SceneObject("second").AddComponent<Singleton>();
        });
        Scenes.Load("Menu");
        World.Step(Time.FixedFrame);
        World.Step(Time.FixedFrame);

        Assert.Null(World.FindByName("second"));
        // With the deferred destroy, second is still there when first starts but must not be
        // started itself.
        Assert.Equal(["first.Awake", "second.Awake", "first.Start", "second.OnDestroy"], Calls);
    }

    [Fact]
    public void Routine_RunsToFirstWait_ThenResumesPerWait()
    {
        var owner = new SceneObject("o").AddComponent<Recorder>();
        World.Step(Time.FixedFrame);
        Calls.Clear();

        var routine = owner.StartRoutine(Steps());
        // StartRoutine runs the body up to its first yield before it returns, so no step is needed
        // for this entry.
        Assert.Equal(["1"], Calls);
        World.Step(Time.FixedFrame);
        // A null wait resumes between Update and LateUpdate, and EndOfFrame after LateUpdate of
        // the same step.
        Assert.Equal(["1", "o.Update", "2", "o.LateUpdate", "3"], Calls);
        Calls.Clear();
        // Up to 1.5 s for a 1 s wait; the limit makes a stuck routine fail the test instead of
        // hanging it.
        for (var i = 0; i < 30 && !routine.IsDone; i++)
        {
            World.Step(0.05f);
        }

        Assert.Contains("4", Calls);
        Assert.True(routine.IsDone);

        IEnumerator Steps()
        {
            Calls.Add("1");
            yield return null;
            Calls.Add("2");
            yield return Wait.EndOfFrame;
            Calls.Add("3");
            yield return Wait.Seconds(1f);
            Calls.Add("4");
        }
    }

    [Fact]
    public void Routine_StoppingItsOwnCallerFinishesTheStepThenEnds()
    {
        var owner = new SceneObject("o").AddComponent<Recorder>();
        // Body runs to its first yield before StartRoutine returns, so self is still null then. It
        // is used only after that yield, once it has been assigned.
        Routine? self = null;
        self = owner.StartRoutine(Body());
        World.Step(Time.FixedFrame);
        World.Step(Time.FixedFrame);
        Assert.True(self.IsDone);
        // Drops the Update, LateUpdate and Start entries, whose number depends on the steps taken.
        Assert.Equal(["o.Awake", "o.OnEnable", "before", "after stop"], Calls.Where(c => !c.StartsWith("o.U") && !c.StartsWith("o.L") && !c.StartsWith("o.S")));

        IEnumerator Body()
        {
            Calls.Add("before");
            yield return null;
            // Stopping does not cut off the running step: the code up to the next yield still
            // runs, and what follows it does not.
            owner.StopRoutine(self);
            Calls.Add("after stop");
            yield return null;
            Calls.Add("never");
        }
    }

    [Fact]
    public void Routines_AndDelayedCalls_DieWithDeactivation()
    {
        var owner = new SceneObject("o").AddComponent<Recorder>();
        var routine = owner.StartRoutine(Forever());
        owner.Invoke(owner.Ping, 0f);
        owner.Invoke(owner.Ping, 0f);
        // Even a zero delay is not run inside Invoke; both calls are pending until a step, and the
        // deactivation comes first.
        Assert.True(owner.IsInvoking(owner.Ping));
        owner.Object.SetActive(false);
        World.Step(Time.FixedFrame);

        Assert.True(routine.IsDone);
        Assert.DoesNotContain("ping", Calls);

        static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void DelayedCalls_Stack_AndCancelRemovesAllOfThatName()
    {
        var owner = new SceneObject("o").AddComponent<Recorder>();
        owner.Invoke(owner.Ping, 0.1f);
        owner.Invoke(owner.Ping, 0.2f);
        World.Step(0.15f);
        // At 0.15 s the 0.1 s call has fired and the 0.2 s call is pending. After the cancel, 0.30
        // s passes without a second ping.
        Assert.Single(Calls, "ping");
        owner.CancelInvoke(owner.Ping);
        World.Step(0.15f);
        Assert.Single(Calls, "ping");
    }

    [Fact]
    public void SceneLoad_IsDeferred_OldSceneGoesBeforeNewBuilds_PersistentSurvives()
    {
        var log = new List<string>();
        // The builder itself looks for the old object, so the log tells whether it was gone at the
        // moment of building.
        Scenes.Register("Menu", () => log.Add("build Menu, old gone: " + (World.FindByName("old") is null)));
        Scenes.Loaded += scene => log.Add("loaded " + scene.Name);
        new SceneObject("old");
        var keeper = new SceneObject("keeper");
        keeper.DontDestroyOnLoad();

        Scenes.Load("Menu");
        // Comes first in the expected log, which shows that Load returns before anything is built.
        log.Add("asked");
        World.Step(Time.FixedFrame);

        Assert.Equal(["asked", "build Menu, old gone: True", "loaded Menu"], log);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.True(keeper.Exists());
    }

    [Fact]
    public void BackgroundLoad_HoldsAtNinetyPercentUntilAllowed()
    {
        Scenes.Register("Battle", () => new SceneObject("arena"));
        var load = Scenes.LoadInBackground("Battle");
        load.AllowActivation = false;
        for (var i = 0; i < 5; i++)
        {
            World.Step(Time.FixedFrame);
        }

        // Progress waits at 0.9 however many steps run; the rest belongs to activation, which the
        // next step after permission completes.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        load.AllowActivation = true;
        World.Step(Time.FixedFrame);
        Assert.True(load.IsDone);
        Assert.NotNull(World.FindByName("arena"));
    }

    [Fact]
    public void SceneAskedDuringABackgroundLoad_StaysActive()
    {
        Scenes.Register("Battle", () => new SceneObject("arena"));
        Scenes.Register("Start", () => new SceneObject("start"));
        var load = Scenes.LoadInBackground("Battle");
        World.Step(Time.FixedFrame);
        Scenes.Load("Start");
        for (var i = 0; i < 5; i++)
        {
            World.Step(Time.FixedFrame);
        }

        // The plain Load wins over the background load begun earlier: Battle is not built, and its
        // operation does not report done.
        Assert.Equal("Start", Scenes.ActiveName);
        Assert.Null(World.FindByName("arena"));
        Assert.False(load.IsDone);
    }

    [Fact]
    public void Templates_NameCopiesWithSevenCharacterSuffix()
    {
        Templates.Register("Units/Gunner", parent => new SceneObject("root", parent));
        var copy = Templates.Instantiate("Units/Gunner")!;
        // The name comes from the last part of the path, not from the builder's "root".
        Assert.Equal("Gunner(Clone)", copy.Name);
        Assert.Equal(7, Template.CloneSuffix.Length);
    }

    [Fact]
    public void PauseAndQuit_ReachEveryWokenBehaviour_Once()
    {
        new SceneObject("awake").AddComponent<Recorder>();
        var page = new SceneObject("page");
        page.SetActive(false);
        new SceneObject("asleep", page).AddComponent<Recorder>();
        var gone = new SceneObject("gone").AddComponent<Recorder>();
        // Gone before the signals are sent, so this recorder must stay silent, as must the one
        // that never woke.
        World.DestroyImmediate(gone.Object);
        Calls.Clear();

        World.SetPaused(true);
        // Repeating the current state is no change and calls nobody.
        World.SetPaused(true);
        World.SetPaused(false);
        World.Quit();
        Assert.Equal(["awake.Pause True", "awake.Pause False", "awake.Quit"], Calls);
    }

    /// <summary>
    /// Writes one entry per callback. Tests compare whole lists, so an override added here changes
    /// the sequences they expect.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public void Ping() => Calls.Add("ping");

        protected override void Awake() => Calls.Add($"{Name}.Awake");

        protected override void OnEnable() => Calls.Add($"{Name}.OnEnable");

        protected override void Start() => Calls.Add($"{Name}.Start");

        protected internal override void Update() => Calls.Add($"{Name}.Update");

        protected internal override void LateUpdate() => Calls.Add($"{Name}.LateUpdate");

        protected override void OnDisable() => Calls.Add($"{Name}.OnDisable");

        protected override void OnDestroy() => Calls.Add($"{Name}.OnDestroy");

        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"{Name}.Pause {paused}");

        protected internal override void OnApplicationQuit() => Calls.Add($"{Name}.Quit");
    }

    /// <summary>
    /// The first instance to wake holds the place; a later one destroys itself in Awake, at once or
    /// deferred.
    /// </summary>
    private sealed class Singleton : Behaviour
    {
        public static Singleton? Instance { get; private set; }

        /// <summary>The next duplicate asks for an ordinary, end-of-frame destroy.</summary>
        public static bool DeferNext { get; set; }

        protected override void Awake()
        {
            Calls.Add($"{Name}.Awake");
            // Exists rather than a null check, so a destroyed holder does not block the next one.
            if (Instance.Exists() && Instance != this)
            {
                if (DeferNext)
                {
                    DeferNext = false;
                    Object.Destroy();
                }
                else
                {
                    World.DestroyImmediate(Object);
                }

                // Leaves before the assignment below, which would otherwise hand the place to the
                // duplicate.
                return;
            }

            Instance = this;
        }

        protected override void Start() => Calls.Add($"{Name}.Start");

        protected override void OnDestroy()
        {
            Calls.Add($"{Name}.OnDestroy");
            // A duplicate's OnDestroy runs as well and must not clear the place the first one
            // still holds.
            if (Instance == this)
            {
                Instance = null;
            }
        }
    }
}
