/*
 * Checks how a chest is queued behind one that is unlocking, and how the pop-up's key button
 * behaves without a key. xUnit makes a new instance for each test, so the constructor sets up the
 * profile's two chests, the slot row and the pop-up afresh. A test then changes the profile or
 * clicks a button, steps frames, and reads the views back. World and PlayerProfile are static, so
 * Dispose ends the subscription and clears the scene before the player scope goes.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Chests;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because they reset
/// the same static World.
/// </summary>
[Collection("World")]
public sealed class ChestQueueTests : IDisposable
{
    private readonly PlayerScope player = new(heroes: 3);
    private readonly ChestPopup popup;
    private readonly IReadOnlyList<ChestSlotView> slots;

    public ChestQueueTests()
    {
        World.Reset();
        Constants.TutorialStatus = false;
        InformationAsset.Create(ConfigCache.ForGame());
        new SceneObject("camera").AddComponent<Camera>();
        popup = ChestPopup.Build();

        // Slot 0 holds a locked wooden chest; slot 1's silver chest unlocks with 100 s left.
        PlayerProfile.chests.Clear();
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Wooden, slot = 0, timeToUnlock = 900, chestState = ChestState.locked });
        PlayerProfile.chests.Add(new Chest { hasValue = true, type = ChestType.Silver, slot = 1, timeToUnlock = 100, chestState = ChestState.locked });
        PlayerProfile.UnlockChest(1);
        slots = ChestSlotsPanel.Fill(Ui.Row()).Slots;
        Frames.Step(2);
    }

    public void Dispose()
    {
        PlayerProfile.SetSubscriptionState(null, "");
        World.Reset();
        player.Dispose();
    }

    [Fact]
    public void Only_a_subscriber_is_invited_to_queue_and_the_queued_chest_starts_by_itself_when_the_one_before_it_finishes()
    {
        Assert.Equal((Art.Get("chests/light-locked"), Texts.Get("KEY_CHEST_TAP_UNLOCK")), (slots[0].Light.Sprite, slots[0].Status.Value));
        popup.Show(0);
        Frames.Step(2);
        Assert.False(popup.Queue.Object.ActiveSelf);
        popup.CloseMenu();

        // The subscription has 86400 s left, far more than the 101 s the test moves on later, so
        // it cannot lapse before the queued chest starts.
        PlayerProfile.SetSubscriptionState(JSONObject.Parse("""{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":86400}"""), "");
        Frames.Step(2);
        Assert.Equal((Art.Get("chests/light-queue"), Texts.Get("KEY_CHEST_QUEUE")), (slots[0].Light.Sprite, slots[0].Status.Value));
        popup.Show(0);
        Frames.Step(2);
        popup.Queue.Click();
        Frames.Step(2);
        Assert.Equal(ChestState.queued, PlayerProfile.GetChest(0).chestState);
        Assert.False(slots[0].Light.Object.ActiveSelf);

        // The silver chest's time runs out: the queued chest starts now, with no press.
        player.Advance(101);
        Frames.Step(2);
        var started = PlayerProfile.GetChest(0);
        // The clock stands 101 s on and the silver chest needed 100, yet the start is stamped with
        // the present time, not with the second the silver chest finished.
        Assert.Equal((ChestState.unlocking, Clock.Now), (started.chestState, started.recivedTime));
        Assert.Equal(Art.Get("chests/light-ready"), slots[1].Light.Sprite);
    }

    [Fact]
    public void The_key_button_stays_in_view_grey_without_a_key_and_a_pending_key_focus_points_at_it()
    {
        PlayerProfile.inventory = Tornaby.Client.Progression.Inventory.FromJson(JSONObject.Parse(
            "{\"tools\":{\"ChestKey\":{\"toolType\":\"ChestKey\",\"itemCount\":0,\"itemLimit\":5}},\"configs\":{\"ChestKeyIgnoreTimeThreshold\":30}}"));
        popup.Show(0);
        Frames.Step(2);
        Assert.Equal((true, Tone.Grey), (popup.WithKey.Object.ActiveSelf, popup.WithKey.Tone));
        // A press on the grey button brings up no message and leaves the pop-up open.
        popup.WithKey.Click();
        Frames.Step(2);
        Assert.Null(World.FindFirst<PopupMessageManager>());
        Assert.True(popup.IsOpen());
        popup.CloseMenu();

        // The inventory's key shortcut: the next pop-up points at its key a moment after it opens, once.
        ChestTools.SetChestKeyEffect();
        popup.Show(0);
        Frames.Step(2);
        Assert.Null(popup.WithKey.Object.GetComponent<Animator>());
        // Turns seconds into whole frames; the cast rounds down, and the extra 0.1 s carries the
        // count past the delay.
        Frames.Step((int)((ChestPopup.KeyFocusDelay + 0.1f) / Time.FixedFrame));
        Assert.Equal("Pulse", popup.WithKey.Object.GetComponent<Animator>()?.GetCurrentStateInfo().Name);
        // The pop-up has already taken the pending focus, so none is left for a later opening.
        Assert.False(ChestTools.TakeKeyFocus());
    }
}
