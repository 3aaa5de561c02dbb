/*
 * Plays the animation of one upgraded card and decides what a tap on the page does.
 * PlayCardUpgrade works out the numbers before and after the upgrade, keeps them in fields and
 * sets the page to its starting look. Begin then starts Animation, at once or when the page is
 * next enabled, and the routine reads those fields until it sets isFinished. Until then OnClicked
 * only raises shouldSkip; afterwards it leaves the page or, during a bought hero upgrade, calls
 * PlayNextHeroCard, which feeds the next card back into PlayCardUpgrade.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// The upgrade page: the card pops in, its held cards drain into the bar, the level rises and the damage
/// values or hit points count up to the new level. A tap skips to the end; after the end it plays the next
/// card of a bought hero upgrade, or leaves for the level-up page, the clan or the deck.
/// </summary>
public sealed partial class CardUpgradeMenu : Behaviour
{
    /// <summary>
    /// Amounts at the current level, one slot per damage cell; damageUpgraded holds those at the
    /// new level and damageAdd the deltas between them. PrepareDamage refills all three for ability
    /// cards only, so they are stale while a hero card plays.
    /// </summary>
    private readonly float[] damage = new float[3];
    private readonly float[] damageAdd = new float[3];
    private readonly float[] damageUpgraded = new float[3];
    private int neededCards;
    /// <summary>
    /// What the bar shows after draining: cards left over, out of neededAfter for the following
    /// level.
    /// </summary>
    private int heldAfter;
    private int neededAfter;
    private int currentLevel;
    private int addedLevels;
    private int currentHealth;
    private int addedHealth;
    private int averageGain;
    private CardType card;
    private Routine? routine;
    /// <summary>
    /// True from PlayCardUpgrade until Begin starts the routine, so enabling the page again does
    /// not replay an old upgrade.
    /// </summary>
    private bool pending;

    public bool isFinished { get; private set; }

    /// <summary>
    /// Stays set until the next PlayCardUpgrade, so one tap cuts short all the remaining counts and
    /// skippable waits.
    /// </summary>
    public bool shouldSkip { get; private set; }

    public MenuState lastMenuState { get; private set; } = MenuState.Deck;

    /// <summary>Set up by the page's layout.</summary>
    public CardUpgradeView View { get; set; } = null!;

    public static CardUpgradeMenu? Find() => World.FindFirst<CardUpgradeMenu>(includeInactive: true);

    /// <summary>
    /// Animates one card upgrade. Without <paramref name="values"/> the card is read from the player state, as
    /// it stands before the upgrade; <paramref name="upgraded"/> gives the levels gained (else one).
    /// </summary>
    public void PlayCardUpgrade(UnitName hero, CardType cardType, Actor? owner, Hero? values, Hero? upgraded, MenuState backTo)
    {
        lastMenuState = backTo;
        (isFinished, shouldSkip, card) = (false, false, cardType);
        // PlayNextHeroCard passes its own record, in which the cards for the next level were
        // replaced by those the upgrade spent: 50 held before and 20 after gives 30.
        var record = values ?? PlayerProfile.GetHero(hero, false);
        var model = View.Model.Show(hero, record.heroLVL, record.ab1LVL, record.ab2LVL, record.ab3LVL);
        owner ??= model;
        var held = PlayerProfile.CardOf(record, cardType);
        neededCards = held.Next.Cards;
        currentLevel = held.Level;
        // A hero upgrade can raise a card several levels at once: from 3 to 5 gives 2.
        addedLevels = upgraded is { } raised ? PlayerProfile.CardOf(raised, cardType).Level - currentLevel : 1;

        // Once drained, the bar counts toward the new level, as the card on the deck page will.
        if (upgraded is { } after)
        {
            // The upgraded record already has the spent cards taken off, so its count is used as
            // it is. The other branch subtracts them here: 25 held with 20 needed leaves 5, and
            // never less than 0.
            var raisedCard = PlayerProfile.CardOf(after, cardType);
            (heldAfter, neededAfter) = (raisedCard.Held, raisedCard.Next.Cards);
        }
        else
        {
            (heldAfter, neededAfter) = (Math.Max(0, held.Held - neededCards), InformationAsset.Instance.GetNeededGoldAndCardsForNextLvl(cardType, currentLevel + 1).cards);
        }

        var isHero = cardType == CardType.hero;
        // The lookup uses the card type's number as index, so HeroTexts.Abilities must keep the
        // order of CardType. The hero card bypasses it, and its ability value is not used to pick
        // the icon or the numbers.
        var ability = isHero ? ActionType.FirstAbility : HeroTexts.Abilities[(int)cardType];
        View.ShowKind(isHero, cardType == CardType.ab3);
        View.Icon.Sprite = isHero ? PortraitOf(hero) : owner is null ? null : HudArt.AbilityIcon(owner, ability);
        View.Icon.Color = View.Icon.Sprite is null ? Color.Clear : Color.White;
        View.Name.Value = MenuManager.CardName(hero, cardType);
        View.Level.Value = LevelText(currentLevel);
        View.LevelGain.Value = "";
        if (isHero)
        {
            currentHealth = owner is null ? 0 : (int)owner.GetHealthByLevel(currentLevel);
            // Both healths are truncated before subtracting, so the count ends exactly on the new
            // whole value: 100.6 and 120.4 give 100 plus 20.
            addedHealth = owner is null ? 0 : (int)owner.GetHealthByLevel(currentLevel + addedLevels) - currentHealth;
            View.Health.Value = Number(currentHealth);
            View.HealthGain.Value = "";
        }
        else
        {
            PrepareDamage(owner, ability);
        }

        View.Bar.Caption = Ltr(neededCards + "/" + neededCards);
        View.Bar.Value = 1f;
        View.BarBody.Tone = Tone.Green;
        foreach (var pop in View.Pops)
        {
            pop.Reset();
        }

        // An animation still running for an earlier card would go on writing to the same View, so
        // it is stopped before the new one starts.
        routine?.Stop();
        pending = true;
        Begin();
    }

    // The page may still be switched off when the upgrade is asked; the animation starts once it shows.
    protected override void OnEnable() => Begin();

    private void Begin()
    {
        if (pending && Object.ActiveInHierarchy)
        {
            pending = false;
            routine = StartRoutine(Animation());
        }
    }

    /// <summary>The page's tap: skip while playing; after the end, the next card or leave.</summary>
    public void OnClicked()
    {
        if (!isFinished)
        {
            shouldSkip = true;
            return;
        }

        foreach (var pop in View.Pops)
        {
            pop.Hide();
        }

        // This also holds after the last card: PlayNextHeroCard then finds its list empty, runs
        // the callback and leaves the page itself.
        if (playingMaxedHeroUpgrade)
        {
            PlayNextHeroCard();
            return;
        }

        MenuManager.Instance?.GoFromUpgradeToDeckMenu(lastMenuState);
    }

    private void PrepareDamage(Actor? owner, ActionType ability)
    {
        // The arrays are reused between cards. With no owner they stay zero, and ShowDamage then
        // hides every cell.
        Array.Clear(damage);
        Array.Clear(damageUpgraded);
        if (owner is not null)
        {
            // Needs at least three amounts from the actor; the span throws on a shorter array.
            owner.GetShownAmountsByLvl(ability, currentLevel).AsSpan(0, 3).CopyTo(damage);
            owner.GetShownAmountsByLvl(ability, currentLevel + addedLevels).AsSpan(0, 3).CopyTo(damageUpgraded);
        }

        HudArt.ShowAmountKinds(View.DamageIcon, owner?.GetAmountKinds(ability) ?? []);
        UpgradeNumbers.Deltas(damage, damageUpgraded).CopyTo(damageAdd, 0);
        averageGain = UpgradeNumbers.AverageGain(damageAdd);
        ShowDamage(damage);
        foreach (var gain in View.DamageGain)
        {
            gain.Value = "";
        }
    }

    private IEnumerator Animation()
    {
        // This first wait ignores taps, but one made during it is remembered and skips what
        // follows.
        yield return Wait.Seconds(0.5f);
        View.CardPop.Enter();
        Play("popup_open");
        if (!shouldSkip)
        {
            yield return Wait.Seconds(0.5f);
        }

        // The held cards drain into the new level.
        View.BarBody.Tone = Tone.Blue;
        Play("card_drain");
        // Drains over one second: with 20 cards, a quarter of a second in shows 15/20 and a bar at
        // 0.75.
        for (var t = 0f; t < 1f && !shouldSkip; t += Time.DeltaTime)
        {
            var shown = neededCards * (1f - t);
            View.Bar.Caption = Ltr((int)shown + "/" + neededCards);
            View.Bar.Value = neededCards == 0 ? 0f : shown / neededCards;
            yield return null;
        }

        yield return null;
        View.Bar.Caption = Ltr("0/" + neededCards);
        View.Bar.Value = 0f;
        View.LevelPop.Enter();
        // With no further cards needed the bar stays empty at 0. Otherwise the fill is capped at
        // 1, while the caption may still read 30/20.
        if (neededAfter > 0)
        {
            View.Bar.Caption = Ltr(heldAfter + "/" + neededAfter);
            View.Bar.Value = MathF.Min(1f, heldAfter / (float)neededAfter);
        }

        yield return SkippableWait(0.3f);
        View.Level.Value = LevelText(currentLevel + addedLevels);
        Play("card_upgrade");
        yield return SkippableWait(0.3f);
        View.LevelGain.Value = Ltr("+" + Number(addedLevels));
        yield return SkippableWait(0.2f);
        if (card == CardType.hero)
        {
            yield return CountHealth();
        }
        else
        {
            yield return CountDamage();
        }

        yield return SkippableWait(0.5f);
        View.ContinuePop.Enter();
        isFinished = true;
    }

    private IEnumerator CountHealth()
    {
        View.InfoPop.Enter();
        var seconds = UpgradeNumbers.HealthSeconds(addedHealth);
        // A duration of zero skips the loop, so t / seconds never divides by zero. The loop also
        // stops short of the end, which is why the final value is written after it.
        for (var t = 0f; t < seconds && !shouldSkip; t += Time.DeltaTime)
        {
            View.Health.Value = Number((int)(currentHealth + (addedHealth * (t / seconds))));
            yield return null;
        }

        View.Health.Value = Number(currentHealth + addedHealth);
        yield return SkippableWait(0.1f);
        View.HealthGain.Value = Ltr("+" + Number(addedHealth));
    }

    private IEnumerator CountDamage()
    {
        View.InfoPop.Enter();
        var seconds = UpgradeNumbers.DamageSeconds(averageGain);
        var shown = new float[3];
        for (var t = 0f; t < seconds && !shouldSkip; t += Time.DeltaTime)
        {
            for (var i = 0; i < shown.Length; i++)
            {
                // Both ends are truncated so the count runs between whole numbers: 10.6 plus 2.5
                // counts from 10 to 13.
                var from = MathF.Truncate(damage[i]);
                shown[i] = from + ((MathF.Truncate(damage[i] + damageAdd[i]) - from) * (t / seconds));
            }

            ShowDamage(shown);
            yield return null;
        }

        ShowDamage(damageUpgraded);
        yield return SkippableWait(0.1f);
        for (var i = 0; i < View.DamageGain.Length; i++)
        {
            View.DamageGain[i].Value = Ltr(UpgradeNumbers.Gain(damageAdd[i]));
        }
    }

    private void ShowDamage(float[] values)
    {
        for (var i = 0; i < View.Damage.Length; i++)
        {
            View.Damage[i].Value = Ltr(UpgradeNumbers.Shown(values[i]));
            // A zero amount hides its cell, so a value that starts at zero appears only once the
            // count lifts it.
            View.DamageCell[i].SetActive(values[i] != 0f);
        }
    }

    /// <summary>
    /// When skipping, null takes the place of the timed wait, the same yield the counting loops use
    /// to pass a frame.
    /// </summary>
    private Wait? SkippableWait(float seconds) => shouldSkip ? null : Wait.Seconds(seconds);

    private static Sprite? PortraitOf(UnitName hero) =>
        Art.Has("heroes/" + hero + "/portrait") ? Art.Get("heroes/" + hero + "/portrait") : Art.Get("figures/hero-gunner");

    private static string LevelText(int level) => UpgradeUi.LevelText(level);

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);

    private static string Ltr(string text) => Constants.FormatString(text, LTR: true);

    private static void Play(string sound) => UISound.PlayOnce(SoundBank.Default.Find(sound));
}
