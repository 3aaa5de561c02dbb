/*
 * Checks when routines start, resume and end, by advancing the world one frame at a time with
 * World.Step and then reading frame numbers, logs and IsDone. Steps is the behaviour that owns the
 * routines: the wait test drives it through its Update, while the other tests start iterators on
 * it directly or by method name. The world and the fault list are static, so the constructor and
 * Dispose clear them around each test case.
 */
using System.Collections;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Tests.Core;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so this class and SceneTreeTests
/// cannot step or reset the shared world under each other.
/// </summary>
[Collection("World")]
public sealed class RoutineTests : IDisposable
{
    public RoutineTests()
    {
        World.Reset();
        Strict.Clear();
    }

    public void Dispose()
    {
        // The switch is static and some tests turn it on; left on, it would change how the next
        // test treats faults.
        Strict.Enabled = false;
        Strict.Clear();
        World.Reset();
    }

    /// <summary>
    /// A frame is 1/60 s, so 0.04 s has not passed after two frames (0.033) but has after three
    /// (0.05). Zero and negative seconds still cost one frame, as null does, and an end-of-frame
    /// wait resumes within the frame that yielded it, hence 0.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "null", 1 },
        { "frame", 1 },
        { "seconds 0", 1 },
        { "seconds -1", 1 },
        { "seconds 0.04", 3 },
        { "end of frame", 0 },
    };

    // Frames between a yield made in an update and the resume.
    [Theory]
    [MemberData(nameof(Waits))]
    public void EveryWait_ResumesNoSoonerThanItSays(string wait, int frames)
    {
        var owner = new SceneObject("owner").AddComponent<Steps>();
        // "seconds " is eight characters long, so wait[8..] leaves just the number; the invariant
        // culture keeps the dot a decimal point on any machine.
        owner.Wait = wait switch
        {
            "null" => null,
            "frame" => Wait.Frame,
            "end of frame" => Wait.EndOfFrame,
            _ => Wait.Seconds(float.Parse(wait[8..], System.Globalization.CultureInfo.InvariantCulture)),
        };
        // Twelve steps cover the start at frame 3 and the longest wait. If the routine did not
        // resume, ResumedFrame would stay -1 and the difference of -4 would match no row.
        for (var i = 0; i < 12 && owner.ResumedFrame < 0; i++)
        {
            World.Step(Time.FixedFrame);
        }

        Assert.Equal(frames, owner.ResumedFrame - owner.StartedFrame);
    }

    [Fact]
    public void AConditionThatThrows_EndsItsRoutine_NotTheFrame_AndOneThatStartsARoutineIsFine()
    {
        Strict.Enabled = true;
        var owner = new SceneObject("owner").AddComponent<Steps>();
        SceneObject? gone = null;
        // The variable is still null when the condition is polled, so the lambda throws
        // NullReferenceException inside the step. That must end this routine and record one fault,
        // while the step itself returns normally.
        var broken = owner.StartRoutine(WaitOn(() => gone!.ActiveSelf));
        var started = default(Routine);
        var starter = owner.StartRoutine(WaitOn(() =>
        {
            // Started from inside a poll, so the set of routines grows while the engine is working
            // through it. The ??= keeps it to one even if the condition is polled again, and its
            // own condition stays false, so it must still be running at the end.
            started ??= owner.StartRoutine(WaitOn(() => false));
            return true;
        }));

        World.Step(Time.FixedFrame);
        World.Step(Time.FixedFrame);
        Assert.True(broken.IsDone);
        Assert.True(starter.IsDone);
        Assert.False(started!.IsDone);
        Assert.Single(Strict.Faults);

        static IEnumerator WaitOn(Func<bool> condition)
        {
            yield return Wait.Until(condition);
        }
    }

    [Fact]
    public void GameTime_KeepsStepWithFramesForHours()
    {
        // Five hours of frames: a float running total would have drifted by many seconds.
        const int frames = 60 * 60 * 60 * 5;
        for (var i = 0; i < frames; i++)
        {
            World.Step(Time.FixedFrame);
        }

        // Compared in double to three decimals: 1,080,000 frames of 1/60 s make 18,000 s, a size
        // at which rounding in a float sum would pile up.
        Assert.Equal(frames * (double)Time.FixedFrame, Time.ElapsedPrecise, 3);
        Assert.Equal(18000f, Time.UnscaledElapsed, 1);
    }

    [Fact]
    public void ByName_StartsAtOnce_AndStopsByName_ButAMissingNameIsAFault()
    {
        var owner = new SceneObject("tutorial").AddComponent<Steps>();
        var routine = owner.StartRoutine("Step2");
        // The log is read before any step, which shows that StartRoutine runs the body up to its
        // first yield before it returns.
        Assert.Equal(["Step2 begins"], owner.Log);
        Assert.Equal("Step2", routine.Name);
        World.Step(Time.FixedFrame);
        // No routine named Step1 is running, so this must leave Step2 alone, which ticks again in
        // the next step.
        owner.StopRoutine("Step1");
        World.Step(Time.FixedFrame);
        Assert.False(routine.IsDone);

        // Stopped before the third step, so the log ends with two ticks.
        owner.StopRoutine("Step2");
        World.Step(Time.FixedFrame);
        Assert.True(routine.IsDone);
        Assert.Equal(["Step2 begins", "Step2 tick", "Step2 tick"], owner.Log);

        Strict.Enabled = true;
        // A name without a method still returns a routine, already done, so callers get no null.
        Assert.True(owner.StartRoutine("Step9").IsDone);
        Assert.Single(Strict.Faults);
    }

    [Fact]
    public void StoppingEveryRoutine_FromInsideOne_EndsItsCaller_ButNotWhatItStartsNext()
    {
        var hero = new SceneObject("hero").AddComponent<Steps>();
        var log = new List<string>();
        var fade = default(Routine);
        var suicide = hero.StartRoutine(DelayedSuicide());
        for (var i = 0; i < 5; i++)
        {
            World.Step(Time.FixedFrame);
        }

        Assert.True(suicide.IsDone);
        Assert.False(fade!.IsDone);
        // The first step logs "die", "fade 0" and "after play die": StartRoutine runs Fade to its
        // first yield before DelayedSuicide goes on. The other four steps give fades 1 to 4.
        Assert.Equal(["die", "fade 0", "after play die", "fade 1", "fade 2", "fade 3", "fade 4"], log);

        IEnumerator DelayedSuicide()
        {
            yield return null;
            log.Add("die");

            // What a shown death does: stop every routine of the hero, then start its fades.
            hero.StopAllRoutines();
            // Started after the stop, so the fade lives on. The stopped caller also runs on to its
            // next yield but is not resumed from there.
            fade = hero.StartRoutine(Fade());
            log.Add("after play die");
            yield return null;
            log.Add("never");
        }

        IEnumerator Fade()
        {
            for (var i = 0; ; i++)
            {
                log.Add($"fade {i}");
                yield return null;
            }
        }
    }

    [Fact]
    public void AfterTheSceneLoadedNotice_TheNextFrameFindsTheSceneStarted()
    {
        var keeper = new SceneObject("keeper").AddComponent<Steps>();
        // The keeper must outlive the scene change, or the routine that watches the new scene
        // would end with its owner.
        keeper.Object.DontDestroyOnLoad();
        Scenes.Register("Battle", () => new SceneObject("level").AddComponent<Steps>());
        var seen = new List<string>();
        Scenes.Loaded += _ => keeper.StartRoutine(Check());
        Scenes.Load("Battle");
        World.Step(Time.FixedFrame);
        World.Step(Time.FixedFrame);
        Assert.Equal(["loaded: started False", "next frame: started True"], seen);

        IEnumerator Check()
        {
            // At the notice the level object can already be found, but its behaviour has not
            // started; one yield later it has.
            seen.Add("loaded: started " + World.FindByName("level")!.GetComponent<Steps>()!.Started);
            yield return null;
            seen.Add("next frame: started " + World.FindByName("level")!.GetComponent<Steps>()!.Started);
        }
    }

    private sealed class Steps : Behaviour
    {
        public List<string> Log { get; } = [];

        public Wait? Wait { get; set; }

        public long StartedFrame { get; private set; }

        /// <summary>
        /// -1 means not resumed yet; the wait test loops on that.
        /// </summary>
        public long ResumedFrame { get; private set; } = -1;

        private bool waiting;

        protected internal override void Update()
        {
            // The start is held back to frame 3, and the flag keeps it to one routine. Tests that
            // set no Wait also get this routine from frame 3 on; it yields null and writes nothing
            // to Log.
            if (!waiting && Time.FrameCount == 3)
            {
                waiting = true;
                StartedFrame = Time.FrameCount;
                StartRoutine(Once());
            }
        }

        private IEnumerator Once()
        {
            yield return Wait;
            ResumedFrame = Time.FrameCount;
        }

        private IEnumerator Step1()
        {
            yield return null;
        }

        private IEnumerator Step2()
        {
            Log.Add("Step2 begins");
            while (true)
            {
                yield return null;
                Log.Add("Step2 tick");
            }
        }
    }
}
