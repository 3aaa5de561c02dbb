/*
 * Tests the animator's state machine and playback by building a small controller in code, putting
 * it on a fresh object through Make, and advancing the shared World in steps of a sixtieth of a
 * second. Results are read from the current state, the transform that the clips move, and the
 * calls that a Receiver component logs. An animator begins in the first state declared, so the
 * order of the State calls matters. Misuse shows up in Strict.Faults, which many tests expect to
 * be empty at the end.
 */
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Tests;

namespace Tornaby.Engine.Tests.Animation;

/// <summary>
/// World, Time and Strict are static and shared, so these tests must not run beside others that use
/// them. xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("World")]
public sealed class AnimatorTests : StrictWorld
{
    /// <summary>
    /// A trigger stays set until a transition uses it up, however many frames that takes. "close"
    /// is set three frames before "open" and still closes the door later.
    /// </summary>
    [Fact]
    public void Trigger_LatchesUntilATransitionTakesIt_AndResetDropsIt()
    {
        var controller = new AnimatorController("door").Trigger("open", "close");
        controller.State("Shut").To("Opening").If("open");
        controller.State("Opening", Clip("opening", 0.5f)).To("Open").AfterExit();
        controller.State("Open").To("Shut").If("close");
        var animator = Make(controller);

        // "close" means nothing while shut, so it waits.
        animator.SetTrigger("close");
        Frames(3);
        Assert.True(animator.IsInState("Shut"));
        Assert.True(animator.GetTrigger("close"));

        animator.SetTrigger("open");
        Frame();
        Assert.True(animator.IsInState("Opening"));
        Assert.False(animator.GetTrigger("open"));

        // Opening ends, Open is entered, and the latched "close" takes it back at once.
        Frames(40);
        Assert.True(animator.IsInState("Shut"));
        Assert.False(animator.GetTrigger("close"));

        animator.SetTrigger("close");
        // Had the reset failed, the door would shut again as before; ending in Open shows that the
        // trigger was dropped.
        animator.ResetTrigger("close");
        animator.SetTrigger("open");
        Frames(40);
        Assert.True(animator.IsInState("Open"));
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Both triggers must be used up within a single step, each entering its state, so one frame
    /// may hold more than one transition.
    /// </summary>
    [Fact]
    public void TwoTriggersInOneFrame_BothApply_InTheOrderTheyWereSet()
    {
        var controller = new AnimatorController("menu").Trigger("Main", "NewHero");

        // Declared in the opposite order, so only the order of setting can put NewHero last.
        controller.AnyState("NewHero").If("NewHero");
        controller.AnyState("Main").If("Main");
        controller.State("Idle");
        controller.State("Main");
        controller.State("NewHero");
        var animator = Make(controller);
        var entered = new List<string>();
        // The event records states passed through within the frame, which a look at the final
        // state would miss.
        animator.StateEntered += info => entered.Add(info.Name);

        animator.SetTrigger("Main");
        animator.SetTrigger("NewHero");
        Frame();

        Assert.Equal(["Main", "NewHero"], entered);
        Assert.True(animator.IsInState("NewHero"));
        Assert.False(animator.GetTrigger("Main") || animator.GetTrigger("NewHero"));
    }

    /// <summary>
    /// A trigger is used up when taken, so it can restart the state it is already in. A bool stays
    /// true, and without a guard it would enter Death again in each of the five frames.
    /// </summary>
    [Fact]
    public void AnyStateTrigger_ReentersTheCurrentState_ButABoolDoesNotLoop()
    {
        var controller = new AnimatorController("hit").Trigger("Hit").Bool("Dead");
        controller.State("Idle");
        controller.State("Hurt", Clip("hurt", 1f));
        controller.State("Death");
        controller.AnyState("Hurt").If("Hit");
        controller.AnyState("Death").If("Dead");
        var animator = Make(controller);
        var entered = 0;
        animator.StateEntered += info => entered += info.Name == "Hurt" ? 1 : 0;

        animator.SetTrigger("Hit");
        Frames(10);
        animator.SetTrigger("Hit");
        Frame();
        Assert.Equal(2, entered);
        // Ten frames into a clip of one second the time was about 0.17. A value under 0.05 shows
        // that the second hit restarted the clip.
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime < 0.05f);

        var deaths = 0;
        animator.StateEntered += info => deaths += info.Name == "Death" ? 1 : 0;
        animator.SetBool("Dead", true);
        Frames(5);
        Assert.Equal(1, deaths);
    }

    /// <summary>
    /// The exit lies at 0.75 of a one-second clip. After 30 frames the time is 0.5 and the state
    /// holds; after 46 it is about 0.77 and the state has changed.
    /// </summary>
    [Fact]
    public void ExitTime_WaitsForTheFractionOfTheClip()
    {
        var controller = new AnimatorController("intro").Trigger("skip");
        controller.State("Intro", Clip("intro", 1f)).To("Done").AfterExit(0.75f);
        controller.State("Done");
        var animator = Make(controller);

        Frames(30);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Intro", info.Name);
        Assert.Equal(0.5f, info.NormalizedTime, 2);
        Assert.Equal(1f, info.Length);

        Frames(16);
        Assert.True(animator.IsInState("Done"));
    }

    /// <summary>
    /// The result is base + (upper - base) * weight. At weight 0.5, X is 2 + (10 - 2) * 0.5 = 6. Y
    /// stays 3 at that weight because the upper clip has no track for it.
    /// </summary>
    [Fact]
    public void UpperLayer_OverridesByItsWeight_AndOnlyWhatItAnimates()
    {
        var controller = new AnimatorController("arms");
        controller.State("Base", new ClipBuilder("base", 1f, loop: true).X("", (0, 2), (1, 2)).Y("", (0, 3), (1, 3)));
        controller.Layer("Aim", 0.5f).State("Aim", new ClipBuilder("aim", 1f, loop: true).X("", (0, 10), (1, 10)));
        var animator = Make(controller);

        Frame();
        Assert.Equal(6f, animator.Transform.LocalPosition.X, 4);
        Assert.Equal(3f, animator.Transform.LocalPosition.Y, 4);

        // Layer 0 is the base, made by the plain State calls, so the first added layer has index
        // 1.
        animator.SetLayerWeight(1, 1f);
        Frame();
        Assert.Equal(10f, animator.Transform.LocalPosition.X);

        animator.SetLayerWeight(1, 0f);
        Frame();
        Assert.Equal(2f, animator.Transform.LocalPosition.X);
        Assert.Equal(1, animator.GetLayerIndex("Aim"));
    }

    /// <summary>
    /// The cases cover steps shorter than the gap between events, one as long as that gap, and one
    /// that spans two and a half passes. In the last an event can come due several times in one
    /// step, and no firing may be lost.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(1f / 60f, 4f)]
    public void ClipEvents_FireOncePerPass_WhateverTheFrameLengthAndTimeScale(float dt, float timeScale)
    {
        var controller = new AnimatorController("loop");
        controller.State("Spin", new ClipBuilder("spin", 1f, loop: true).Event(0f, "Begin").Event(0.5f, "Middle", 7));
        controller.State("Other");
        var animator = Make(controller);
        // The receiver joins after the controller is set, yet the count below includes the event
        // at time 0. That event must therefore wait for the first step.
        var receiver = animator.Object.AddComponent<Receiver>();
        Time.TimeScale = timeScale;

        // At least three and a bit passes of game time.
        var frames = (int)MathF.Ceiling(3.2f / (dt * timeScale));
        Frames(frames, dt);
        // Normalized time keeps counting past 1 in a loop, so with a one-second clip it equals the
        // seconds played. Taking it from the animator spares the test from rounding in the frame
        // count.
        var played = animator.GetCurrentStateInfo().NormalizedTime;

        var middles = receiver.Calls.FindAll(c => c.StartsWith("Middle", StringComparison.Ordinal));
        // "Middle" is due at 0.5, 1.5, 2.5 and so on. With two steps of 2.5 s, 5 s are played, and
        // floor(4.5) + 1 = 5 firings are due.
        Assert.Equal((int)MathF.Floor(played - 0.5f) + 1, middles.Count);
        Assert.All(middles, call => Assert.Equal("Middle:7", call));
        // "Begin" is due at 0 and at each whole second, so 5 s played give floor(5) + 1 = 6.
        Assert.Equal((int)MathF.Floor(played) + 1, receiver.Calls.Count(c => c == "Begin"));
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Two seconds of play pass the end of a half-second clip many times over, so an event that
    /// repeated would show. The last two events share the clip's very end: they must not be lost
    /// there, and they keep the order in which they were added.
    /// </summary>
    [Fact]
    public void ClipEvents_OfAClipThatDoesNotLoop_FireOnce_WithTheirArguments()
    {
        var controller = new AnimatorController("reward");
        var payload = new object();
        controller.State("Show", new ClipBuilder("show", 0.5f)
            .Event(0.1f, "Named", "chest").Event(0.2f, "Amount", 1.5f).Event(0.5f, "Whole", payload).Event(0.5f, "Done"));
        var animator = Make(controller);
        var receiver = animator.Object.AddComponent<Receiver>();
        var seen = new List<string>();
        // EventFired reports the same events to code, beside the calls made on the component.
        animator.EventFired += e => seen.Add(e.Method);

        Frames(120);

        Assert.Equal(["Named:chest", "Amount:1.5", "Whole", "Done"], receiver.Calls);
        Assert.Same(payload, receiver.Payload);
        Assert.Equal(["Named", "Amount", "Whole", "Done"], seen);
    }

    /// <summary>
    /// Follows one entry into ShowIdle through three routes: a callback, a waiting routine and a
    /// method called by name on a component. The exit event is checked along with them.
    /// </summary>
    [Fact]
    public void StateCallbacks_LetRoutinesWaitForAState()
    {
        var controller = new AnimatorController("banner").Trigger("show");
        controller.State("Default").To("Show").If("show");
        controller.State("Show", Clip("show", 0.5f)).To("ShowIdle").AfterExit();
        controller.State("ShowIdle", Clip("idle", 1f)).OnEnter("Begin");
        var animator = Make(controller);
        var exited = new List<string>();
        animator.StateExited += info => exited.Add(info.Name);
        var idles = 0;
        animator.OnStateEnter("ShowIdle", () => idles++);
        var reached = false;
        var receiver = animator.Object.AddComponent<Receiver>();
        // The routine starts before the trigger is set, so it is already waiting when the state
        // arrives.
        receiver.StartRoutine(WaitFor(animator, () => reached = true));

        animator.SetTrigger("show");
        // Show lasts 30 frames. Ten are too few to leave it, and 35 in all are enough.
        Frames(10);
        Assert.False(reached);
        Frames(25);
        Assert.True(reached);
        Assert.Equal(1, idles);
        Assert.Equal(["Begin"], receiver.Calls);
        Assert.Equal(["Default", "Show"], exited);
    }

    /// <summary>
    /// The clip moves X by one unit a second, so X reads as the animator's own clock. With time
    /// stopped, 60 frames move just the one on real time.
    /// </summary>
    [Fact]
    public void TimeScale_DrivesAnimators_UnlessTheyRunOnRealTime()
    {
        var controller = new AnimatorController("clock");
        controller.State("Run", new ClipBuilder("run", 10f).Linear().X("", (0, 0), (10, 10)));
        var scaled = Make(controller);
        var real = Make(controller);
        real.UnscaledTime = true;

        Time.TimeScale = 0f;
        Frames(60);
        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
        Assert.Equal(1f, real.Transform.LocalPosition.X, 3);

        Time.TimeScale = 2f;
        // Speed multiplies the time scale: 2 * 0.5 = 1, so one second of frames moves the object
        // one unit.
        scaled.Speed = 0.5f;
        Frames(60);
        Assert.Equal(1f, scaled.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// Disabling keeps the state and time for later, while deactivating the object throws them
    /// away. On reactivation the animator is back in its first state at once, before any step.
    /// </summary>
    [Fact]
    public void DisabledAnimator_Freezes_AndADeactivatedOneStartsOver()
    {
        var controller = new AnimatorController("walk").Trigger("go");
        controller.State("Stand").To("Walk").If("go");
        controller.State("Walk", new ClipBuilder("walk", 2f).Linear().X("", (0, 0), (2, 2)));
        var animator = Make(controller);
        animator.SetTrigger("go");
        Frames(30);
        var x = animator.Transform.LocalPosition.X;

        animator.Enabled = false;
        Frames(30);
        Assert.Equal(x, animator.Transform.LocalPosition.X);
        animator.Enabled = true;
        Frames(30);
        Assert.True(animator.Transform.LocalPosition.X > x);
        Assert.True(animator.IsInState("Walk"));

        animator.Object.SetActive(false);
        Assert.False(animator.IsInitialized);
        animator.Object.SetActive(true);
        Assert.True(animator.IsInState("Stand"));
        Assert.True(animator.IsInitialized);
    }

    /// <summary>
    /// Ignores names a trigger that callers may set although the controller does nothing with it.
    /// Any other undeclared name is a fault in strict mode and is passed over silently outside it.
    /// </summary>
    [Fact]
    public void UndeclaredTrigger_IsAFaultUnderTest_AndHarmlessInPlay()
    {
        var controller = new AnimatorController("card").Trigger("Sale").Ignores("Blink");
        controller.State("Idle");
        var animator = Make(controller);

        animator.SetTrigger("Blink");
        animator.SetTrigger("Sale");
        Assert.Empty(Strict.Faults);

        animator.SetTrigger("Sold");
        Assert.Single(Strict.Faults, f => f.StartsWith("trigger:", StringComparison.Ordinal) && f.Contains("Sold", StringComparison.Ordinal));

        // Strict mode goes off before the list is cleared, so what the list holds at the end can
        // come just from the calls below.
        Strict.Enabled = false;
        Strict.Clear();
        animator.SetTrigger("Sold");
        animator.ResetTrigger("Sold");
        Frame();
        Assert.Empty(Strict.Faults);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// Both clips hold a fixed angle, 0 and 90, so the rotation shows the blend alone. The fade
    /// takes 0.2 s, or 12 frames.
    /// </summary>
    [Fact]
    public void Crossfade_BlendsTheOldStateIntoTheNew()
    {
        var controller = new AnimatorController("aim").Trigger("shoot");
        controller.State("Idle", new ClipBuilder("idle", 1f, loop: true).Rotation("", (0, 0), (1, 0))).To("Shoot").If("shoot").Crossfade(0.2f);
        controller.State("Shoot", new ClipBuilder("shoot", 1f).Rotation("", (0, 90), (1, 90)));
        var animator = Make(controller);

        animator.SetTrigger("shoot");
        Frame();
        // Six of the twelve frames give 90 * 6 / 12 = 45 degrees. The comparison is to whole
        // degrees, which allows for small errors in the added times.
        Frames(6);
        Assert.Equal(45f, animator.Transform.LocalRotation, 0);
        Assert.True(animator.IsInTransition());
        Frames(6);
        Assert.False(animator.IsInTransition());
        Assert.Equal(90f, animator.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// Covers rotation, parameter and float tracks, a second layer and the ready-made pulse and
    /// popup. The animators are stepped directly, which keeps the rest of World's work out of the
    /// measurement.
    /// </summary>
    [Fact]
    public void SteppingAnimators_AllocatesNothing()
    {
        var pulse = Animate.Pulse(new SceneObject("badge", ui: true));
        var popupRoot = new SceneObject("box", ui: true);
        var popup = Animate.Popup(popupRoot);
        var controller = new AnimatorController("walk").Trigger("go").Float("blend");
        controller.State("Walk", new ClipBuilder("walk", 0.5f, loop: true)
            .Rotation("", (0, -5), (0.25f, 5), (0.5f, -5)).Parameter("blend", (0, 0), (0.5f, 1)).Float("", "Gauge", "Level", (0, 0), (0.5f, 1)));
        controller.Layer("Upper", 0.5f).State("Wave", new ClipBuilder("wave", 1f, loop: true).Rotation("", (0, 0), (1, 20)));
        var walkerRoot = new SceneObject("walker");
        var gauge = walkerRoot.AddComponent<Gauge>();
        var walker = Animate.Use(walkerRoot, controller);
        // The warm-up lets first-use costs, such as lazily made buffers, fall before the
        // measurement.
        for (var i = 0; i < 30; i++)
        {
            pulse.Step(1f / 60f);
            popup.Step(1f / 60f);
            walker.Step(1f / 60f);
        }

        // Nothing but the steps may stand between the two readings, since even an assertion could
        // allocate on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 290; i++)
        {
            pulse.Step(1f / 60f);
            popup.Step(1f / 60f);
            walker.Step(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Level starts at 0, so a value above that shows the float track really ran and the zero
        // above was not won by doing nothing.
        Assert.InRange(gauge.Level, 0.01f, 1f);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Play applies the pose straight away: 0.5 of a two-second clip is 1 s, where X is 10, and no
    /// frame is stepped.
    /// </summary>
    [Fact]
    public void Play_JumpsToAStateAtANormalizedTime()
    {
        var controller = new AnimatorController("bar");
        controller.State("Empty");
        controller.State("Fill", new ClipBuilder("fill", 2f).Linear().X("", (0, 0), (2, 20)));
        var animator = Make(controller);

        animator.Play("Fill", 0.5f);
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 3);

        // Asked before the object is ever shown, it plays from there when it is.
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var later = hidden.AddComponent<Animator>();
        later.Controller = controller;
        // The request has to outlive activation, which would otherwise begin in Empty. 0.25 of two
        // seconds is 0.5 s, so X is 5.
        later.Play("Fill", 0.25f);
        hidden.SetActive(true);
        Assert.True(later.IsInState("Fill"));
        Assert.Equal(5f, hidden.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// An iterator runs nothing until the scheduler advances it, and "done" is not called before
    /// the awaited state has been entered.
    /// </summary>
    private static IEnumerator<object?> WaitFor(Animator animator, Action done)
    {
        yield return animator.WaitForState("ShowIdle");
        done();
    }

    private static AnimationClip Clip(string name, float length) => new(name, length);

    /// <summary>
    /// The object is active before it gets its controller, so the animator must be able to start
    /// when Controller is set.
    /// </summary>
    private static Animator Make(AnimatorController controller)
    {
        var animator = new SceneObject(controller.Name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static void Frame(float dt = 1f / 60f) => World.Step(dt);

    private static void Frames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(dt);
        }
    }

    /// <summary>
    /// The float track finds this component and its property by the strings "Gauge" and "Level", so
    /// a rename here must be made there too.
    /// </summary>
    private sealed class Gauge : Behaviour
    {
        public float Level { get; set; }
    }

    /// <summary>
    /// Clip events reach these private methods by name, with no call in the source. Their names and
    /// parameter types must match the events that the tests declare.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Keeps the object itself, so that a test can check that the very same reference came
        /// through.
        /// </summary>
        public object? Payload { get; private set; }

        private void Begin() => Calls.Add("Begin");

        private void Middle(int value) => Calls.Add($"Middle:{value}");

        private void Named(string value) => Calls.Add($"Named:{value}");

        /// <summary>
        /// The invariant culture keeps the text at "1.5" on machines that write decimals with a
        /// comma.
        /// </summary>
        private void Amount(float value) => Calls.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Amount:{value}"));

        private void Whole(object value)
        {
            Payload = value;
            Calls.Add("Whole");
        }

        private void Done() => Calls.Add("Done");
    }
}
