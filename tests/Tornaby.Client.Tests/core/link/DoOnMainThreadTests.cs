/*
 * Checks the queue that hands work to the frame loop: posted closures append words to one list,
 * and the list is compared after a set number of stepped frames. What waits when a frame begins
 * runs as one batch in posting order, and work posted from inside it waits for the next frame.
 * Ordinary and lasting work differ in what Clear drops, and delayed calls follow game time. The
 * dispatcher is reached through a static property, so the world is reset before and after a test.
 */
using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Core.Link;

/// <summary>
/// World and Strict are static, and xUnit runs the classes of one collection one after another, so
/// these tests don't disturb others that use them.
/// </summary>
[Collection("World")]
public sealed class DoOnMainThreadTests : IDisposable
{
    private readonly List<string> ran = [];

    public DoOnMainThreadTests()
    {
        World.Reset();
        Strict.Clear();
    }

    public void Dispose()
    {
        World.Reset();
        Strict.Clear();
    }

    [Fact]
    public void ABatchRunsInPostingOrder_PostsFromItWaitAFrame_AndAFailureDropsNothing()
    {
        var dispatcher = DoOnMainThread.Instance;
        dispatcher.RunOnMainThread(() => ran.Add("a"));
        // The throw sits in the middle of the batch: b and c can still run only if the dispatcher
        // catches failures one action at a time.
        dispatcher.RunOnMainThread(() => throw new InvalidOperationException("a faulty push"));
        dispatcher.RunOnMainThread(() =>
        {
            ran.Add("b");
            dispatcher.RunOnMainThread(() => ran.Add("next frame"));
        });
        dispatcher.RunOnMainThread(() => ran.Add("c"));
        Assert.Empty(ran);

        Frames.Step();
        Assert.Equal(["a", "b", "c"], ran);

        Frames.Step();
        Assert.Equal(["a", "b", "c", "next frame"], ran);
        Frames.Step();
        Assert.Equal(4, ran.Count);
    }

    [Fact]
    public void ClearInsideTheBatch_DropsOnlyWhatWasPostedAfterTheFrameTookIt()
    {
        var dispatcher = DoOnMainThread.Instance;
        dispatcher.RunOnMainThread(() =>
        {
            dispatcher.RunOnMainThread(() => ran.Add("posted, then cleared"));
            // The frame has already taken both waiting actions, so Clear finds just the one posted
            // a line above. The rest of the batch goes on in frame one, and the post after the
            // clear runs in frame two.
            dispatcher.Clear();
            dispatcher.RunOnMainThread(() => ran.Add("posted after the clear"));
        });
        dispatcher.RunOnMainThread(() => ran.Add("rest of the batch"));

        Frames.Step(3);
        Assert.Equal(["rest of the batch", "posted after the clear"], ran);
    }

    // A scene's end drops the scene's work, not the player state from the server posted with it; a closed link drops both.
    [Fact]
    public void TheEndOfAScene_KeepsLastingWorkInItsOrder_AndTheEndOfTheLinkDropsIt()
    {
        var dispatcher = DoOnMainThread.Instance;
        dispatcher.RunOnMainThread(() => ran.Add("battle 1"));
        dispatcher.RunLastingOnMainThread(() => ran.Add("war 1"));
        dispatcher.RunOnMainThread(() => ran.Add("battle 2"));
        dispatcher.RunLastingOnMainThread(() => ran.Add("war 2"));
        // Takes battle 1 and battle 2 out from around the lasting items, which must keep their
        // order and stay ahead of the later menu.
        dispatcher.Clear();
        dispatcher.RunOnMainThread(() => ran.Add("menu"));
        Frames.Step();
        Assert.Equal(["war 1", "war 2", "menu"], ran);

        dispatcher.RunLastingOnMainThread(() => ran.Add("war 3"));
        dispatcher.RunOnMainThread(() => ran.Add("battle 3"));
        dispatcher.ClearAll();
        dispatcher.Clear();
        Frames.Step();
        Assert.Equal(["war 1", "war 2", "menu"], ran);
    }

    [Fact]
    public void PostsFromManyThreads_AllRunOnce_EachThreadInItsOwnOrder()
    {
        var dispatcher = DoOnMainThread.Instance;
        var threads = Enumerable.Range(0, 6).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                var item = $"{t}:{i}";
                // The list has no lock: the actions run on the thread that steps the frames, and
                // the six posting threads just fill the queue.
                dispatcher.RunOnMainThread(() => ran.Add(item));
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        while (threads.Exists(thread => thread.IsAlive))
        {
            Frames.Step();
        }

        // The threads have ended, so nothing more can come, and one frame must empty what is left
        // of the 6 * 500 = 3000 items.
        Frames.Step();
        Assert.Equal(3000, ran.Count);
        for (var t = 0; t < 6; t++)
        {
            var prefix = $"{t}:";
            Assert.Equal(Enumerable.Range(0, 500).Select(i => prefix + i), ran.Where(item => item.StartsWith(prefix, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void TheFirstDispatcherIsTheOne_ItSurvivesSceneLoads_AndASecondDestroysItself()
    {
        var first = DoOnMainThread.Instance;
        Assert.Equal(DoOnMainThread.ObjectName, first.Name);
        Assert.Same(World.PersistentScene, first.Object.Scene);

        Scenes.Register("Later", static () => new SceneObject("holder").AddComponent<DoOnMainThread>());
        Scenes.Load("Later");
        Frames.Step(2);

        Assert.Same(first, DoOnMainThread.Instance);
        Assert.True(first.Exists());
        Assert.Null(World.FindByName("holder"));
        Assert.Single(World.FindAll<DoOnMainThread>(includeInactive: true));
    }

    [Fact]
    public void NullActions_AreRefusedByName()
    {
        var failure = Assert.Throws<ArgumentNullException>(() => DoOnMainThread.Instance.RunOnMainThread(null!));
        Assert.Equal("action", failure.ParamName);
    }

    [Fact]
    public void DelayedCalls_WaitGameTime_AndNeverRunAtOnce()
    {
        var dispatcher = DoOnMainThread.Instance;
        dispatcher.CallWithDelay(() => ran.Add("now-ish"), 0f);
        dispatcher.CallWithDelay(() => ran.Add("later"), 0.5f);
        Assert.Empty(ran);

        Frames.Step();
        Assert.Equal(["now-ish"], ran);

        Time.TimeScale = 0f;
        // With the time scale at 0 these 60 frames add no game time, so the 0.5 s delay comes no
        // nearer to its end.
        Frames.Step(60);
        Assert.Equal(["now-ish"], ran);
        Time.TimeScale = 1f;
        Frames.Step(31);
        Assert.Equal(["now-ish", "later"], ran);
        Assert.Throws<NotSupportedException>(() => new DelayRoutine(null, 1f).Reset());
    }
}
