/*
 * Follows menu models through MenuActorPool: handed out, given back, made ahead, or unknown to it.
 * Models are kept under a key made of the hero's name, plus the skin's when a skin model exists. A
 * returned model becomes idle only after frames have been stepped, so the tests step the world
 * between giving back and counting. Each test starts from a reset world, and the static skin hooks
 * are restored where they are replaced.
 */
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Deck;

[Collection("World")]
public sealed class MenuActorPoolTests : IDisposable
{
    public MenuActorPoolTests()
    {
        World.Reset();
        HeroRoster.RegisterTemplates();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void AModelGivenBack_IsReadyOnlyAfterTwoPoolSteps()
    {
        var pool = MenuActorPool.Instance;
        var first = pool.GetMenuActor(UnitName.Changiz)!;
        Assert.Equal("Changiz_Menu", first.Name);
        pool.DespawnMenuActor(first);
        Frames.Step(1);
        // One step after its return the first model is still on its way back, so this request gets
        // a different one.
        var meanwhile = pool.GetMenuActor(UnitName.Changiz)!;
        Assert.NotSame(first, meanwhile);
        Frames.Step(1);
        Assert.Equal(1, pool.IdleCount("Changiz"));
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.GetMenuActor(UnitName.Changiz));
        // Counts the models now handed out: the second one and the first, which was given out
        // again.
        Assert.Equal(2, pool.SpawnedCount);
    }

    [Fact]
    public void ASkinWithoutItsModel_ShowsThePlainHero_PooledAsThePlainHero()
    {
        var pool = MenuActorPool.Instance;
        var fallback = pool.GetMenuActor(UnitName.Shahin, "shahin_gold")!;
        Assert.NotNull(MenuModels.Figure(fallback));
        pool.DespawnMenuActor(fallback);
        Frames.Step(2);
        // The fallback was kept under the plain hero's key. Under the skin's key it would be
        // returned in place of the real skin model later.
        Assert.Equal((1, 0), (pool.IdleCount("Shahin"), pool.IdleCount("Shahin_shahin_gold")));

        // Once the skin's model is there, its key gives the skin, not the plain hero kept before.
        var previous = MenuActorPool.SkinModel;
        try
        {
            MenuActorPool.SkinModel = skin => new SceneObject("skin " + skin);
            var dressed = pool.GetMenuActor(UnitName.Shahin, "shahin_gold")!;
            Assert.NotSame(fallback, dressed);
            Assert.Same(fallback, pool.GetMenuActor(UnitName.Shahin));
        }
        finally
        {
            MenuActorPool.SkinModel = previous;
        }
    }

    [Fact]
    public void ASkinsModelMadeAhead_WaitsIdle_AndIsTheOneHandedOut()
    {
        var (previousModel, previousHero) = (MenuActorPool.SkinModel, MenuActorPool.SkinHero);
        try
        {
            // Counts how often the factory runs, which shows whether a model was built or reused.
            var made = 0;
            MenuActorPool.SkinModel = skin => new SceneObject("skin " + skin + " " + ++made);
            MenuActorPool.SkinHero = static skin => skin == "shahin_gold" ? UnitName.Shahin : null;
            var pool = MenuActorPool.Instance;
            // The repeated call builds nothing more, as one model already waits, and the unknown
            // skin has no hero, so it builds none: made stays at 1.
            pool.Prepare("shahin_gold");
            pool.Prepare("shahin_gold");
            pool.Prepare("nobody_knows");
            Assert.Equal((1, 1, 0), (made, pool.IdleCount("Shahin_shahin_gold"), pool.SpawnedCount));

            var waiting = pool.Object.Children.Single(c => c.Name == "Shahin_Menu");
            Assert.False(waiting.ActiveSelf);
            var shown = pool.GetMenuActor("shahin_gold")!;
            Assert.Same(waiting, shown);
            Assert.True(shown.ActiveSelf);
            // Handing out moves the waiting model from idle to spawned without another factory
            // run.
            Assert.Equal((1, 0, 1), (made, pool.IdleCount("Shahin_shahin_gold"), pool.SpawnedCount));
        }
        finally
        {
            (MenuActorPool.SkinModel, MenuActorPool.SkinHero) = (previousModel, previousHero);
        }
    }

    [Fact]
    public void AModelThePoolDidNotHandOut_IsDestroyedWhenGivenBack()
    {
        var stranger = new SceneObject("stranger");
        // The pool has no record of this object, so it destroys it instead of keeping it; the
        // check follows one frame later.
        MenuActorPool.Instance.DespawnMenuActor(stranger);
        Frames.Step(1);
        Assert.False(stranger.Exists());
    }
}
