using System.Collections;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>
/// The request popup's strip of the player's heroes, one button each in the order he owns them, grown from one
/// template and reused across openings; a press brings the button into view and opens its abilities.
/// </summary>
public sealed class DonationRequestSelectHeroScroll : Behaviour
{
    /// <summary>How far past a button's edge the strip scrolls, so it never stands at the very border.</summary>
    public const float Margin = 15f;

    private Routine? scrollRoutineRef;

    public DonationRequestPopup donationRequestPopup { get; set; } = null!;

    public ScrollRect actorsScroll { get; set; } = null!;

    public SceneObject actorButton { get; set; } = null!;

    public List<SceneObject> actorButtons { get; } = [];

    public int availableHeroesCount { get; private set; }

    public bool isInit { get; private set; }

    public void Init()
    {
        isInit = true;
        InitActorButtons();
    }

    /// <summary>One button per owned hero: those past the count are hidden, missing ones copied from the template.</summary>
    public void InitActorButtons()
    {
        if (actorButtons.Count == 0)
        {
            actorButtons.Add(actorButton);
        }

        var heroes = PlayerProfile.GetCollectedHeroIndex();
        availableHeroesCount = heroes.Length;
        var active = PlayerProfile.HasActiveDonationRequest() ? PlayerProfile.donationInfo!.donationRequest : null;
        while (actorButtons.Count < heroes.Length)
        {
            var copy = DonationRequestPopup.HeroButton();
            copy.SetParent(actorButton.Parent!, worldPositionStays: false);
            actorButtons.Add(copy);
        }

        for (var i = 0; i < actorButtons.Count; i++)
        {
            var button = actorButtons[i];
            button.SetActive(i < heroes.Length);
            if (i >= heroes.Length)
            {
                continue;
            }

            var hero = heroes[i];
            var position = i;
            button.Name = "DonationHero " + hero;
            button.Find("ActorHeadImage")!.GetComponent<Image>()!.Sprite = MenuHeroModel.Portrait(hero);
            button.Find("Check")!.SetActive(active is not null && active.heroID == hero);
            var press = button.GetComponent<KitButton>()!;
            press.RemoveAllListeners();
            press.AddListener(() => OnActorButtonClicked(hero, position));
        }

        var content = actorsScroll.Content!;
        content.SizeDelta = new Vector2((heroes.Length * (DonationRequestPopup.HeroButtonSize + Theme.Space.Tight)) + Theme.Space.Tight, content.SizeDelta.Y);
    }

    public void OnActorButtonClicked(UnitName unitIndex, int buttonIndex)
    {
        ScrollToPos(CalcScrollPos(buttonIndex));
        donationRequestPopup.InitSelectHeroAbilitiesPanel(unitIndex);
    }

    /// <summary>
    /// The strip's position that brings the button with its margin into view, or -1 when it is in view already: the
    /// near edge to a button past the view's start, the far edge to one past its end.
    /// </summary>
    public float CalcScrollPos(int index) => ScrollTarget(
        index * (DonationRequestPopup.HeroButtonSize + Theme.Space.Tight) + Theme.Space.Tight, DonationRequestPopup.HeroButtonSize,
        actorsScroll.Content!.SizeDelta.X, ((RectTransform)actorsScroll.Object.Transform).SizeDelta.X, actorsScroll.HorizontalNormalizedPosition);

    /// <summary>The rule of <see cref="CalcScrollPos"/> on plain numbers, the button at <paramref name="start"/> along the content.</summary>
    public static float ScrollTarget(float start, float size, float content, float view, float position)
    {
        var room = content - view;
        if (room <= 0)
        {
            return -1f;
        }

        var from = start - Margin;
        var to = start + size + Margin;
        var shownFrom = room * position;
        if (from >= shownFrom && to <= shownFrom + view)
        {
            return -1f;
        }

        return Math.Clamp(from < shownFrom ? from / room : (to - view) / room, 0f, 1f);
    }

    public void ScrollToPos(float pos)
    {
        if (pos is < 0f or > 1f)
        {
            return;
        }

        if (scrollRoutineRef is not null)
        {
            StopRoutine(scrollRoutineRef);
        }

        scrollRoutineRef = StartRoutine(Scroll(pos));
    }

    private IEnumerator Scroll(float target)
    {
        while (Math.Abs(actorsScroll.HorizontalNormalizedPosition - target) > 0.05f)
        {
            actorsScroll.HorizontalNormalizedPosition += (target - actorsScroll.HorizontalNormalizedPosition) * Math.Min(1f, Time.DeltaTime * 0.3f * 60f);
            yield return null;
        }

        actorsScroll.HorizontalNormalizedPosition = target;
        scrollRoutineRef = null;
    }
}
