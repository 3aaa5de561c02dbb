/*
 * Checks what follows when a battle's reward is collected: whether the player is reminded to link
 * the account, with which text, and where the gold flies from. A test puts a BattleReward into
 * PlayerProfile and calls CollectBattleReward; those about the reminder then step two frames and
 * read the popup. The Lucky checks of the reminder and of the rating offer are static functions,
 * so fixed answers replace them for each test and Dispose puts the old ones back.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.GameData;
using Tornaby.Client.Linking;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Client.Rate;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The reminder to link the account that now and then follows a battle's reward.</summary>
[Collection("World")]
public sealed class LinkReminderTests : IDisposable
{
    /// <summary>
    /// These fields are filled before the constructor's body runs, so they hold the values from
    /// before the test.
    /// </summary>
    private readonly Func<bool> remind = LinkReminder.Lucky;
    private readonly Func<bool> rate = RateUsOffer.Lucky;
    private readonly int arena = PlayerProfile.arena;

    public LinkReminderTests()
    {
        // The reminder always has luck and the rating offer none, so only the test's data decides
        // and a rating cannot take the reminder's place.
        LinkReminder.Lucky = static () => true;
        RateUsOffer.Lucky = static () => false;
    }

    public void Dispose()
    {
        (LinkReminder.Lucky, RateUsOffer.Lucky, PlayerProfile.arena) = (remind, rate, arena);
        // An empty reward has hasValue false, so the next menu finds nothing to collect.
        PlayerProfile.battleReward = default;
    }

    /// <summary>
    /// Arena index 1 is too early and 2 is enough. Trophies must be above zero, so 0 and -8 bring
    /// no reminder, while gold plays no part, as the row with 0 shows. An account linked before
    /// ends the reminders.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 30, false, true)]
    [InlineData(2, 10, 0, false, true)]
    [InlineData(1, 10, 30, false, false)]
    [InlineData(2, 0, 30, false, false)]
    [InlineData(2, -8, 0, false, false)]
    [InlineData(2, 10, 30, true, false)]
    public void AfterTrophiesWon_OutsideTheFirstArenas_ANeverLinkedPlayerIsRemindedByTheEditionsLinker(int arenaIndex, int trophy, int gold, bool linked, bool reminded)
    {
        using var rig = new MenuRig();
        SaveSystem.SetInt(AccountLinker.HasLinkedAccountKey, linked ? 1 : 0);
        PlayerProfile.arena = arenaIndex;
        PlayerProfile.battleReward = new BattleReward { hasValue = true, gold = gold, trophy = trophy, winStat = trophy > 0 ? 1 : -1 };

        rig.Menu.CollectBattleReward(false);
        rig.Step(2);

        Assert.Equal(reminded, rig.Menu.popupMessage.isOpen);
        if (reminded)
        {
            Assert.Equal(Kit.Texts.Get("KEY_LINK_GOOGLE_ACCOUNT_REMINDER"), rig.Menu.popupMessage.MessageText.Value);
            // The reminder needs a linker in the world to act through; an inactive one counts too.
            Assert.NotEmpty(World.FindAll<AccountLinker>(includeInactive: true));
        }
    }

    /// <summary>
    /// The rating offer has luck here and still gives way: in the App Store rows although the
    /// player has not rated, in the Bazzar row because he has. The reminder then names the
    /// edition's own account.
    /// </summary>
    [Theory]
    [InlineData(Store.EU_AppStore, false, "KEY_LINK_GAMECENTER_ACCOUNT_REMINDER")]
    [InlineData(Store.Mena_AppStore, false, "KEY_LINK_GAMECENTER_ACCOUNT_REMINDER")]
    [InlineData(Store.Bazzar, true, "KEY_LINK_BAZAAR_ACCOUNT_REMINDER")]
    public void APlayerNotAskedForARating_IsRemindedThroughTheEditionsOwnLinker(Store edition, bool rated, string reminder)
    {
        var store = Constants.store;
        RateUsOffer.Lucky = static () => true;
        try
        {
            using var rig = new MenuRig();
            // The edition changes after the menu is built, so the reminder has to read it when the
            // reward is collected.
            Constants.store = edition;
            SaveSystem.SetInt(AccountLinker.HasLinkedAccountKey, 0);
            SaveSystem.SetInt(RateUsOffer.RatedKey, rated ? 1 : 0);
            PlayerProfile.arena = 3;
            PlayerProfile.battleReward = new BattleReward { hasValue = true, gold = 30, trophy = 10, winStat = 1 };

            rig.Menu.CollectBattleReward(false);
            rig.Step(2);

            Assert.True(rig.Menu.popupMessage.isOpen);
            Assert.Equal(Kit.Texts.Get(reminder), rig.Menu.popupMessage.MessageText.Value);
        }
        finally
        {
            Constants.store = store;
        }
    }

    [Fact]
    public void ABattlesGold_FliesOutOfTheBattleButton()
    {
        using var rig = new MenuRig();
        rig.Step(5);
        // Cleared first, so that a position left by an earlier reward cannot pass the check.
        Constants.GoldParticlePos = System.Numerics.Vector2.Zero;
        PlayerProfile.battleReward = new BattleReward { hasValue = true, gold = 30, trophy = 10, winStat = 1 };
        rig.Menu.CollectBattleReward(false);
        var button = World.FindFirst<BattleMenuButton>()!.Object.Rect;
        // The zero point of the button's own space, taken into the world. No frame is stepped in
        // between, so the position must be set during the call itself.
        Assert.Equal(button.TransformPoint(System.Numerics.Vector2.Zero), Constants.GoldParticlePos);
        Assert.True(button.WorldRect.Contains(Constants.GoldParticlePos));
    }
}
