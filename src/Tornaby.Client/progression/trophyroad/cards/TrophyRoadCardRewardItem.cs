/*
 * Runs one card slot as a set of small timers. Init loads a candidate and starts the turn and the
 * delay before it can be tapped, and Update advances both. A tap goes through OnChooseCardClicked
 * to the stored callback, from which the menu calls DeactivateButton on its cards, and then
 * PlayBought starts the count. Count raises the bar, waits, and calls Leave. Slots are reused, so
 * Init has to reset each timer, with −1 meaning idle.
 */
using System.Numerics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Cards;

/// <summary>
/// One offered card of a card choice: it turns face up (a random one spins longer), comes alive after a
/// moment, and once chosen ticks and counts its collection bar up by the reward's cards.
/// </summary>
public sealed class TrophyRoadCardRewardItem : Behaviour
{
    public const float Width = 330f;
    public const float Height = 470f;
    public const float RandomDelay = 2f;
    public const float FixedDelay = 1.32f;
    private const float LeaveDelay = 1.5f;

    /// <summary>
    /// Seconds left of the turn. Update tests it before subtracting, so the frame that passes zero
    /// still runs and leaves the face at full width.
    /// </summary>
    private float openLeft = -1f;
    /// <summary>
    /// Full length of the turn. Update also tells the longer random spin from the plain one by it,
    /// with 0.5 as the dividing line.
    /// </summary>
    private float openSeconds = 1f;
    private float enableLeft = -1f;
    /// <summary>
    /// Counts up from 0 while the bar fills, unlike the other timers, which count down.
    /// </summary>
    private float countClock = -1f;
    private float countSeconds;
    private float doneLeft = -1f;
    /// <summary>
    /// Reading of countClock at the last bar pulse, used to space the pulses out.
    /// </summary>
    private float lastPulse;
    private int lastShown;
    private float pulseLeft;
    private bool faded;

    public UnitName heroId { get; private set; }

    public int amount { get; private set; }

    public int collectedCount { get; private set; }

    public int cardsForNextLvl { get; private set; }

    public bool isTrophyRoadReward { get; private set; } = true;

    public Action<UnitName>? chooseCardClickedCallBack { get; private set; }

    public Action? onCountDone { get; private set; }

    public KitButton cardButton { get; set; } = null!;

    public SceneObject cardObject { get; set; } = null!;

    public SceneObject tickImage { get; set; } = null!;

    public Image heroImage { get; set; } = null!;

    public SceneObject specialIcon { get; set; } = null!;

    /// <summary>The hero's portrait at the corner of an ability card.</summary>
    public Image ownerImage { get; set; } = null!;

    public Text cardLVLText { get; set; } = null!;

    public ProgressBar slider { get; set; } = null!;

    public Text cardTypeText { get; set; } = null!;

    public Text heroNameText { get; set; } = null!;

    public Text cardsAmountText { get; set; } = null!;

    public CanvasGroup Group { get; set; } = null!;

    /// <summary>The count shown on the bar now.</summary>
    public int ShownCount => lastShown;

    public void Init(UnitName hero, int cards, CardType type, Action<UnitName> clickCallback, bool random, bool roadReward, Action countDone)
    {
        tickImage.SetActive(false);
        // Stays locked until enableLeft runs out, 2 s for a random card and 1.32 s for a fixed
        // one, both longer than the turn itself.
        cardButton.Interactable = false;
        (heroId, amount, isTrophyRoadReward, chooseCardClickedCallBack, onCountDone) = (hero, cards, roadReward, clickCallback, countDone);
        (openSeconds, openLeft, enableLeft, countClock, doneLeft, faded) = (random ? 0.9f : 0.45f, random ? 0.9f : 0.45f, random ? RandomDelay : FixedDelay, -1f, -1f, false);
        // Undoes the fade of an earlier choice, since Update only ever lowers the alpha.
        Group.Alpha = 1f;
        var card = PlayerProfile.GetGeneralCardInfo(hero, type);
        var level = card.lvl;
        collectedCount = card.collectedCount;

        // A hero not owned yet comes at level 1: its bar fills toward that level's next step.
        var needed = level > 0 ? card.cardsForNextLvl : InformationAsset.Instance.GetUpgradeCost(type, 1) is { IsMax: false } first ? first.Cards : 0;
        // With no further step to fill, the count held becomes its own target, so 37 cards read
        // 37/37. The floor of 1 keeps the target above zero when none are held.
        cardsForNextLvl = needed <= 0 ? Math.Max(1, collectedCount) : needed;
        var ability = type is CardType.ab1 or CardType.ab2 or CardType.ab3;
        // The ability number comes from the enum's numeric value, so reordering CardType would
        // change which icon is asked for.
        heroImage.Sprite = ability ? Upgrades.MenuHeroModel.AbilityIcon(hero, (int)type + 1) : RoadArt.Portrait(hero);
        // With no sprite the image is made transparent, so no blank shape is drawn.
        heroImage.Color = heroImage.Sprite is null ? Color.Clear : Color.White;
        ownerImage.Object.SetActive(ability);
        ownerImage.Sprite = ability ? RoadArt.Portrait(hero) : null;
        heroNameText.Value = RoadArt.HeroName(hero);
        cardTypeText.Value = TrophyRoadScreenTexts.CardKind(type);
        cardLVLText.Value = Constants.FormatString(Texts.Raw("KEY_LEVEL") + " " + Math.Max(1, level).ToString(System.Globalization.CultureInfo.InvariantCulture));
        specialIcon.SetActive(type == CardType.ab3);
        cardsAmountText.Value = Constants.FormatString("X" + cards.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowCount(collectedCount);
        Object.SetActive(true);
    }

    /// <summary>Every card but the chosen one steps back; no card can be tapped any more.</summary>
    public void DeactivateButton(UnitName inHeroId)
    {
        faded = inHeroId != heroId;
        // Cancels a delay still running; otherwise Update would unlock the button again after the
        // choice was made.
        enableLeft = -1f;
        cardButton.Interactable = false;
    }

    public void OnChooseCardClicked()
    {
        // The callback comes first, so the cards are locked and the choice reported before the
        // count begins. The count starts from the collectedCount read in Init, so a claim that
        // changes the profile meanwhile does not shift it.
        chooseCardClickedCallBack?.Invoke(heroId);
        PlayBought();
    }

    /// <summary>How long the bar counts for a reward of that many cards.</summary>
    public static float CountSeconds(int cards) => 0.2f + (2.8f * Math.Min(1f, cards / 50f));

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (openLeft >= 0)
        {
            openLeft -= dt;
            var t = 1f - Math.Clamp(openLeft / openSeconds, 0f, 1f);
            var turns = openSeconds > 0.5f ? 3f : 1f;
            // The width follows the cosine of an angle that runs down to zero. An odd number of
            // quarter turns starts the face edge-on at width 0 and ends it at 1; with three, it
            // opens fully, closes and opens again.
            cardObject.Rect.LocalScale = new Vector2(MathF.Abs(MathF.Cos((1f - t) * turns * MathF.PI / 2f)), 1f);
        }

        if (enableLeft >= 0)
        {
            enableLeft -= dt;
            if (enableLeft < 0)
            {
                cardButton.Interactable = true;
            }
        }

        if (faded)
        {
            // Falls by 2 a second and stops at 0.4, so the step back takes 0.3 s from full alpha.
            Group.Alpha = Math.Max(0.4f, Group.Alpha - (dt * 2f));
        }

        Count(dt);
    }

    /// <summary>
    /// Starts the count-up, whose length grows with the reward: 10 cards take 0.2 + 2.8 × 0.2 =
    /// 0.76 s, and 50 or more take 3 s.
    /// </summary>
    private void PlayBought()
    {
        tickImage.SetActive(true);
        UISound.PlayOnce(SoundBank.Default.Find("card_pick"));
        (countSeconds, countClock, lastPulse) = (CountSeconds(amount), 0f, 0f);
    }

    private void Count(float dt)
    {
        if (pulseLeft > 0)
        {
            pulseLeft -= dt;
            // Peaks at 1.08 halfway through the 0.15 s. The clamp makes the last frame land on 1,
            // so the bar does not stay enlarged.
            var s = 1f + (0.08f * MathF.Sin(Math.Clamp(pulseLeft / 0.15f, 0f, 1f) * MathF.PI));
            slider.Object.Rect.LocalScale = new Vector2(s, s);
        }

        if (countClock >= 0)
        {
            countClock += dt;
            if (countClock < countSeconds)
            {
                // Interpolates and drops the fraction: 12 held plus 10 new, halfway through, shows
                // 17.
                var shown = (int)(collectedCount + ((float)amount * countClock / countSeconds));
                // A pulse needs a changed number and more than 0.1 s since the last one, so a fast
                // count does not restart it on each frame.
                if (shown != lastShown && countClock - lastPulse > 0.1f)
                {
                    (lastPulse, pulseLeft) = (countClock, 0.15f);
                }

                ShowCount(shown);
                return;
            }

            // The interpolation stops short of the end, so the exact total is written here before
            // the leave delay starts.
            ShowCount(collectedCount + amount);
            (countClock, doneLeft) = (-1f, LeaveDelay);
        }

        if (doneLeft >= 0)
        {
            doneLeft -= dt;
            if (doneLeft < 0)
            {
                Leave();
            }
        }
    }

    /// <summary>
    /// A road reward was already reported at the tap, so only the return to the road is left. Other
    /// sources get their callback here instead.
    /// </summary>
    private void Leave()
    {
        if (isTrophyRoadReward)
        {
            Menus.MenuManager.Instance?.GotoArena(true, false);
        }
        else
        {
            onCountDone?.Invoke();
        }
    }

    /// <summary>
    /// Sets the bar, caption and tone together. The bar is capped but the caption is not: 15 of 20
    /// gives 0.75 in blue, 25 of 20 a full green bar reading 25/20.
    /// </summary>
    private void ShowCount(int shown)
    {
        lastShown = shown;
        slider.Value = cardsForNextLvl > 0 ? Math.Min(1f, (float)shown / cardsForNextLvl) : 1f;
        slider.Caption = Constants.FormatString(shown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + cardsForNextLvl.ToString(System.Globalization.CultureInfo.InvariantCulture), true, 0);
        if (slider.Body is { } body)
        {
            body.Tone = shown >= cardsForNextLvl ? Tone.Green : Tone.Blue;
        }
    }
}
