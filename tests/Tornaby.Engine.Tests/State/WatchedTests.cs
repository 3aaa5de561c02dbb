/*
 * Pins down how Watched announces its value: Bind ties a callback to an owner in the scene and
 * ends with that owner, while Listen and Unlisten are paired by hand. The tests bind to instances
 * of the empty Screen behaviour, change the value and compare what was heard. Destroying an owner
 * takes effect in World.Step, so a step stands between the destroy and the final check. World and
 * Strict are static and are reset around each test.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.State;

namespace Tornaby.Engine.Tests.State;

[Collection("World")]
public sealed class WatchedTests : IDisposable
{
    public WatchedTests()
    {
        World.Reset();
        Strict.Clear();
    }

    public void Dispose()
    {
        // One test switches strict mode on, and being static it would otherwise stay on for later
        // tests.
        Strict.Enabled = false;
        Strict.Clear();
        World.Reset();
    }

    [Fact]
    public void ABinding_HearsNowIfAsked_ThenEachChange()
    {
        var score = new Watched<int>(3);
        var owner = new SceneObject("screen").AddComponent<Screen>();
        var eager = new List<int>();
        var late = new List<int>();
        score.Bind(owner, eager.Add, now: true);
        score.Bind(owner, late.Add, now: false);
        Assert.Equal([3], eager);
        Assert.Empty(late);

        score.Value = 5;
        score.Value = 5; // the same value is no change
        score.Set(5); // but a value changed in place is announced
        Assert.Equal([3, 5, 5], eager);
        Assert.Equal([5, 5], late);
    }

    /// <summary>
    /// Each name picks both what is bound and what is destroyed. "behaviour" and "its object" both
    /// destroy the object and differ only in which of the two the binding was given.
    /// </summary>
    public static TheoryData<string> Owners => ["behaviour", "its object", "the object's parent", "the behaviour alone"];

    [Theory]
    [MemberData(nameof(Owners))]
    public void ABinding_EndsWhenItsOwnerIsDestroyed(string how)
    {
        var score = new Watched<int>();
        var page = new SceneObject("page");
        var screen = new SceneObject("screen", page).AddComponent<Screen>();
        var heard = 0;
        if (how == "its object")
        {
            score.Bind(screen.Object, () => heard++, now: false);
        }
        else
        {
            score.Bind(screen, () => heard++, now: false);
        }

        score.Value = 1;
        switch (how)
        {
            case "the object's parent":
                page.Destroy();
                break;
            case "the behaviour alone":
                screen.DestroyComponent();
                break;
            default:
                screen.Object.Destroy();
                break;
        }

        score.Value = 2; // destroy waits for the end of the frame: the owner still hears this one
        World.Step(Time.FixedFrame);
        score.Value = 3;
        // Values 1 and 2 were heard, 3 was not. The count of 0 shows that the binding was removed,
        // not just silenced.
        Assert.Equal(2, heard);
        Assert.Equal(0, score.Count);
    }

    [Fact]
    public void ADestroyedOwner_NeverBinds_AndAnEndedBindingHearsNoMore()
    {
        var score = new Watched<int>(1);
        var gone = new SceneObject("gone").AddComponent<Screen>();
        gone.Object.Destroy();
        World.Step(Time.FixedFrame);
        var heard = new List<string>();
        // Even with now: true the callback stays silent, because the owner is already gone.
        score.Bind(gone, () => heard.Add("gone"), now: true);

        var owner = new SceneObject("screen").AddComponent<Screen>();
        // Declared ahead of its binding because the first callback captures it; it is assigned
        // before any change can run that callback.
        IDisposable? second = null;
        score.Bind(owner, () =>
        {
            heard.Add("first");
            // Ends the second binding in the middle of an announcement, which must then skip it.
            // The next change disposes it again, and that has to do no harm.
            second!.Dispose();
        }, now: false);
        second = score.Bind(owner, () => heard.Add("second"), now: false);
        score.Value = 2;
        score.Value = 3;
        Assert.Equal(["first", "first"], heard);
        Assert.Equal(1, score.Count);
    }

    [Fact]
    public void AFailingScreen_IsReported_AndTheOthersStillHear()
    {
        Strict.Enabled = true;
        var score = new Watched<int>();
        var broken = new SceneObject("broken").AddComponent<Screen>();
        var fine = new SceneObject("fine").AddComponent<Screen>();
        var heard = 0;
        score.Bind(broken, () => throw new InvalidOperationException("no label"), now: false);
        // Bound after the broken one, so it would hear nothing if the exception stopped the round.
        score.Bind(fine, () => heard++, now: false);
        score.Value = 1;
        Assert.Equal(1, heard);
        Assert.Contains(Strict.Faults, fault => fault.Contains("'broken'", StringComparison.Ordinal) && fault.Contains("no label", StringComparison.Ordinal));
    }

    [Fact]
    public void Handlers_ComeOffAsAnEventsDo_TheLastOfTheSameFirst()
    {
        var score = new Watched<int>();
        var heard = new List<string>();
        Action a = () => heard.Add("a");
        Action b = () => heard.Add("b");
        score.Listen(a);
        score.Listen(b);
        score.Listen(a);
        // The list a, b, a loses its last a and leaves a, b; taking the first would leave b, a.
        score.Unlisten(a);
        // A fresh lambda equals no listed handler, so this must change nothing and not throw.
        score.Unlisten(() => heard.Add("never added"));
        score.Value = 1;
        Assert.Equal(["a", "b"], heard);
    }

    private sealed class Screen : Behaviour;
}
