/*
 * Checks the tutorial's controller and the bubbles that speak its lines. The controller tests
 * store a status or feed pointer input and read back progress, taps and the enemy's banned
 * abilities, using a StorageScope where preferences are involved. The bubble tests register the
 * overlay templates, place one, run a frame and then drive it through SetPos, Follow and Close,
 * several of them ending with a check that Strict recorded no faults. World state is static, so
 * the constructor and Dispose reset it around each test case.
 */
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Tests.Services;
using Tornaby.Client.Tutorial;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Tutorial;

[Collection("World")]
public sealed class TutorialControllerTests : IDisposable
{
    public TutorialControllerTests() => World.Reset();

    public void Dispose() => World.Reset();

    /// <summary>
    /// Progress in these rows equals the status halved and rounded down: 3 gives 1 and 10 gives 5.
    /// Status 0 is the one row that does not start, and the rage preview is off at 3 but on at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(3, 1, false, true)]
    [InlineData(4, 2, true, true)]
    [InlineData(10, 5, true, true)]
    public void TheStoredStatus_GivesTheBattlesWon_TheRagePreview_AndWhetherItStarts(int status, int progress, bool preview, bool starts)
    {
        using var storage = new StorageScope();
        EncryptedPreferences.Default.SetInt(TutorialController.StatusKey, status);
        var controller = TutorialController.Instance;
        // Both values are read before StartTutorial runs, so they reflect the stored status and
        // not anything that starting might change.
        Assert.Equal((progress, preview), (controller.GetTutorialProgress(), controller.IsRagePreviewEnabled()));
        Assert.Equal(starts, controller.StartTutorial());
        Assert.Equal(5, controller.GetTutorialBattlesCount());
    }

    [Fact]
    public void ASecondController_GoesAtOnce_AndTheFirstStays()
    {
        using var storage = new StorageScope();
        var first = TutorialController.Instance;
        // No frame is run after adding the second controller, so it has to be gone by the time the
        // world is searched, not at some later update.
        new SceneObject("another").AddComponent<TutorialController>();
        Assert.Same(first, TutorialController.Instance);
        Assert.Single(World.FindAll<TutorialController>());
    }

    [Fact]
    public void APressThatAnswersAMessageBox_IsNoTapOnTheTutorial()
    {
        using var storage = new StorageScope();
        var controller = TutorialController.Instance;
        var box = PopupMessageManager.Create();
        World.Step(0.016f);
        box.ShowMessage("KEY_LINK_ACCOUNT", "GOOGLE_LOGIN", "KEY_YES", "", false, null, null, () => { });
        Press();
        Assert.False(controller.isClicked);

        // The same press is repeated with the box closed. That it now registers proves the earlier
        // false came from the box and not from a press that never arrived.
        box.CloseMessage();
        World.Step(0.016f);
        Press();
        Assert.True(controller.isClicked);
    }

    /// <summary>
    /// Press and release get a frame each, because feeding both before one step would leave no
    /// frame in which the button is down.
    /// </summary>
    private static void Press()
    {
        Input.FeedPointerButton(true, new Vector2(10f, 10f));
        World.Step(0.016f);
        Input.FeedPointerButton(false, new Vector2(10f, 10f));
        World.Step(0.016f);
    }

    /// <summary>
    /// The answer depends on hero and ability together: SecondAbility is unwanted for Vezodez but
    /// allowed for Robert, and SpecialAbility is unwanted for Dozd but allowed for Esi.
    /// </summary>
    [Theory]
    [InlineData(UnitName.Vezodez, ActionType.SecondAbility, true)]
    [InlineData(UnitName.Vezodez, ActionType.FirstAbility, false)]
    [InlineData(UnitName.Dozd, ActionType.SpecialAbility, true)]
    [InlineData(UnitName.Dozd, ActionType.SecondAbility, false)]
    [InlineData(UnitName.Mechanic, ActionType.SpecialAbility, true)]
    [InlineData(UnitName.Robert, ActionType.SecondAbility, false)]
    [InlineData(UnitName.Changiz, ActionType.SpecialAbility, true)]
    [InlineData(UnitName.Esi, ActionType.SpecialAbility, false)]
    public void TheScriptedEnemy_LeavesOutTheAbilitiesThatWouldSpoilALesson(UnitName hero, ActionType action, bool unwanted) =>
        Assert.Equal(unwanted, TutorialController.IsUnwanted(hero, action));

    [Fact]
    public void TheBabble_IsAsLongAsTheLineTakesToRead_AndTheSameEachTime()
    {
        var shortLine = Babble.For("ZezOvuv", "KEY_A", "Hi");
        var longLine = Babble.For("ZezOvuv", "KEY_B", new string('a', 80));
        // Asking again with the same speaker, key and text must return the very same clip object,
        // not an equal one built anew.
        Assert.Same(shortLine, Babble.For("ZezOvuv", "KEY_A", "Hi"));
        // The clip ends 0.4 seconds short of the reading time for 80 characters; the last argument
        // compares to two decimal places.
        Assert.Equal(Babble.SpeakingSeconds(80) - 0.4f, longLine.Length, 2);
        Assert.True(longLine.Length > shortLine.Length);
        // At least one sample must rise clearly above zero, so a silent clip of the right length
        // would fail.
        Assert.Contains(longLine.GetData(), sample => Math.Abs(sample) > 0.05f);
        Assert.NotEqual(Babble.Pitch("ZezOvuv"), Babble.Pitch("Vezodez"));
    }

    /// <summary>
    /// The text sits inside the bubble and takes the same X scale, so on the right the two flips
    /// cancel: -1 times -1 is 1. The row at 960 shows that this position already counts as the
    /// mirrored side.
    /// </summary>
    [Theory]
    [InlineData(400f, 1f)]
    [InlineData(1500f, -1f)]
    [InlineData(960f, -1f)]
    public void ABubble_OnTheRightHalf_IsMirrored_ButItsTextReadsTheRightWayRound(float x, float facing)
    {
        TutorialOverlay.RegisterTemplates();
        var bubble = TutorialOverlay.Place(TutorialOverlay.Dialogue).GetComponentInChildren<TutDialogue>()!;
        World.Step(0.016f);
        bubble.SetPos(new Vector2(x, 500f), "Hello");
        Assert.Equal(new Vector2(facing, 1f), bubble.Transform.LocalScale);
        Assert.Equal(new Vector2(facing, 1f), bubble.infoText!.Transform.LocalScale);
        Assert.Equal("Hello", bubble.infoText.Value);
        // No frame passes between SetPos, Close and these checks, so isOpen has to follow the
        // calls themselves and not the animation.
        Assert.True(bubble.isOpen);
        bubble.Close();
        Assert.False(bubble.isOpen);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void ALineSaidOverAnOpenBubble_ChangesItsText_AndTheCloseStillShutsIt()
    {
        TutorialOverlay.RegisterTemplates();
        var root = TutorialOverlay.Place(TutorialOverlay.Dialogue);
        var bubble = root.GetComponentInChildren<TutDialogue>()!;
        var anim = root.GetComponentInChildren<Animator>()!;
        World.Step(0.016f);
        bubble.SetPos(new Vector2(400f, 500f), "First");
        Step(1f);
        // The second line arrives with no Close between, so one Close must be enough for both. If
        // the repeated SetPos made the bubble open again later, the animator would not rest in
        // Closed after two seconds.
        bubble.SetPos(new Vector2(400f, 500f), "Second");
        Step(1f);
        Assert.Equal("Second", bubble.infoText!.Value);
        bubble.Close();
        Step(2f);
        Assert.True(anim.GetCurrentStateInfo().IsName("Closed"), anim.GetCurrentStateInfo().Name);
    }

    private static void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.016f)
        {
            World.Step(0.016f);
        }
    }

    [Theory]
    [InlineData(400f, 1f)]
    [InlineData(1500f, -1f)]
    public void ABubble_StandsClearOfItsSpeakersHealthBar_AndFollowsHimWhileOpen(float x, float facing)
    {
        TutorialOverlay.RegisterTemplates();
        var root = TutorialOverlay.Place(TutorialOverlay.Dialogue);
        var bubble = root.GetComponentInChildren<TutDialogue>()!;
        World.Step(0.016f);

        // A bar over the head, wide enough to reach under where the bubble would open.
        var point = new Vector2(x, 500f);
        // A local function, not a value: it reads the captured point on each call, so the bar
        // moves with the speaker when the point changes below.
        Rect Bar() => new(point.X - 130f, point.Y + 250f, 260f, 40f);
        bubble.SetPos(point, "Hello", Bar());
        bubble.Follow(() => point, () => Bar());
        for (var frame = 0; frame < 40; frame++)
        {
            World.Step(0.016f);
        }

        var body = ScreenQuery.ScreenRect(root.Find("Bubble/Body")!.Rect);
        Assert.False(body.Overlaps(Bar()), $"{body} covers {Bar()}");
        // Avoiding the bar must not send the bubble far away. For a speaker at 400 the bar ends at
        // 530, so the body's left edge has to be under 550; at 1500 the bar starts at 1370, so the
        // right edge has to pass 1350.
        Assert.True(facing > 0f ? body.XMin < Bar().XMax + 20f : body.XMax > Bar().XMin - 20f, $"{body} stands far from {Bar()}");

        // The camera moves the speaker: the open bubble goes with him; once closed it stays.
        point += new Vector2(-40f * facing, 30f);
        World.Step(0.016f);
        var moved = ScreenQuery.ScreenRect(root.Find("Bubble/Body")!.Rect);
        Near(body.Center + new Vector2(-40f * facing, 30f), moved.Center);
        bubble.Close();
        // The point moves on after Close, but the body is expected where it last stood, so closing
        // has to end the following even though the callbacks would still return new values.
        point += new Vector2(0f, 100f);
        World.Step(0.016f);
        Near(moved.Center, ScreenQuery.ScreenRect(root.Find("Bubble/Body")!.Rect).Center);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// The bar starts at the speaker's own height or 300 below it, unlike the bar 250 above him in
    /// the test before. Neither reaches the bubble, so the shift must be exactly 0 on both sides.
    /// </summary>
    [Theory]
    [InlineData(400f, 1f, 0f)]
    [InlineData(400f, 1f, 300f)]
    [InlineData(1500f, -1f, 0f)]
    public void ABar_BelowTheBubble_MovesNothing(float x, float facing, float below) =>
        Assert.Equal(0f, TutDialogue.ClearShift(new Vector2(x, 500f), facing, new Rect(x - 130f, 500f - below, 260f, 40f)));

    /// <summary>
    /// Allows half a pixel on each axis, since the positions come out of scaled layout and need not
    /// match exactly.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.5f);
        Assert.Equal(expected.Y, actual.Y, 0.5f);
    }

    [Fact]
    public void TheSpeakingMarker_HasNoText_AndAClosedBubble_ClosesWithoutATrigger()
    {
        TutorialOverlay.RegisterTemplates();
        var marker = TutorialOverlay.Place(TutorialOverlay.Voice).GetComponentInChildren<TutDialogue>()!;
        World.Step(0.016f);
        Assert.Null(marker.infoText);
        // Close is tried both before the marker has been given a position and after, with no text
        // object present; neither call may record a fault.
        marker.Close();
        Assert.False(marker.isOpen);
        marker.SetPos(new Vector2(100f, 100f), "");
        marker.Close();
        World.Step(0.5f);
        Assert.Empty(Strict.Faults);
    }
}
