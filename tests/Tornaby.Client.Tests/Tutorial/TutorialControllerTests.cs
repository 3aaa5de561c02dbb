using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Tests.Services;
using Tornaby.Client.Tutorial;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Tutorial;

[Collection("World")]
public sealed class TutorialControllerTests : IDisposable
{
    public TutorialControllerTests() => World.Reset();

    public void Dispose() => World.Reset();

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
        Assert.Equal((progress, preview), (controller.GetTutorialProgress(), controller.IsRagePreviewEnabled()));
        Assert.Equal(starts, controller.StartTutorial());
        Assert.Equal(5, controller.GetTutorialBattlesCount());
    }

    [Fact]
    public void ASecondController_GoesAtOnce_AndTheFirstStays()
    {
        using var storage = new StorageScope();
        var first = TutorialController.Instance;
        new SceneObject("another").AddComponent<TutorialController>();
        Assert.Same(first, TutorialController.Instance);
        Assert.Single(World.FindAll<TutorialController>());
    }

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
        Assert.Same(shortLine, Babble.For("ZezOvuv", "KEY_A", "Hi"));
        Assert.Equal(Babble.SpeakingSeconds(80) - 0.4f, longLine.Length, 2);
        Assert.True(longLine.Length > shortLine.Length);
        Assert.Contains(longLine.GetData(), sample => Math.Abs(sample) > 0.05f);
        Assert.NotEqual(Babble.Pitch("ZezOvuv"), Babble.Pitch("Vezodez"));
    }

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
        Assert.True(bubble.isOpen);
        bubble.Close();
        Assert.False(bubble.isOpen);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void TheSpeakingMarker_HasNoText_AndAClosedBubble_ClosesWithoutATrigger()
    {
        TutorialOverlay.RegisterTemplates();
        var marker = TutorialOverlay.Place(TutorialOverlay.Voice).GetComponentInChildren<TutDialogue>()!;
        World.Step(0.016f);
        Assert.Null(marker.infoText);
        marker.Close();
        Assert.False(marker.isOpen);
        marker.SetPos(new Vector2(100f, 100f), "");
        marker.Close();
        World.Step(0.5f);
        Assert.Empty(Strict.Faults);
    }
}
