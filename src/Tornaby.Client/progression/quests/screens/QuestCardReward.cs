/*
 * Shows a card prize as a timed count that must finish before a tap can dismiss it. Build leaves
 * the view hidden; Init fills it, locks closing and starts CountUp, which raises the bar through
 * Show and then unlocks closing. Close hides the view and runs the callback held since Init, while
 * ForceClose skips the wait for a menu that is going away. Close and OnDestroy share
 * closeCallback, and whichever comes first empties it, so one prize runs it once.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>
/// The cards a quest paid, shown over the menu: the hero, the card, its level and a bar that counts the new
/// cards up; it can close once the count has finished, and then runs what waited for it.
/// </summary>
public sealed class QuestCardReward : Behaviour
{
    /// <summary>
    /// Work held back until the view goes away; null once it has been run, or if the caller passed
    /// none.
    /// </summary>
    private Action? closeCallback;
    private Routine? countUp;

    public bool IsOpen { get; private set; }

    public bool canClose { get; private set; }

    public UnitName heroId { get; private set; }

    public int amount { get; private set; }

    /// <summary>
    /// Cards held before this prize: the count starts here and ends at this number plus amount.
    /// </summary>
    public int collectedCount { get; private set; }

    public int cardsForNextLvl { get; private set; }

    public int Shown { get; private set; }

    public Text HeroName { get; set; } = null!;

    public Text Kind { get; set; } = null!;

    public Text Level { get; set; } = null!;

    public Text Amount { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public static QuestCardReward Build()
    {
        var node = Ui.Box(0, 0,
                Ui.Panel(Ui.Column(
                        Ui.Picture("quests/cards", 180, 180),
                        Ui.Text(out var hero, Theme.Type.Title).Fitted(640),
                        Ui.Text(out var kind, Theme.Type.Body).Fitted(640),
                        Ui.Text(out var level, Theme.Type.Small).Fitted(640),
                        Ui.Bar(out var bar, 560, Tone.Blue),
                        Ui.Text(out var amount, Theme.Type.Title, "X0"),
                        Ui.Label("KEY_TAP_TO_CONTINUE", Theme.Type.Muted))
                    .Spaced(Theme.Space.Gap)).Pin(Spot.Center))
            .Fill()
            .Named("QuestCardReward");
        node.AddComponent<Image>().Color = Theme.Dimmer;
        var button = node.AddComponent<KitButton>();
        var view = node.AddComponent<QuestCardReward>();
        (view.HeroName, view.Kind, view.Level, view.Amount, view.Bar) = (hero, kind, level, amount, bar);
        // The button sits on the node that fills the screen, not on the panel, so a tap anywhere
        // reaches Close.
        button.AddListener(view.Close);
        node.SetActive(false);
        return view;
    }

    public void Init(UnitName hero, int cards, CardType cardType, Action? onClose)
    {
        Object.SetActive(true);
        IsOpen = true;
        (heroId, amount) = (hero, cards);
        // Only the three ability types are looked up as themselves; every other type reads the
        // hero's own card.
        var card = PlayerProfile.GetGeneralCardInfo(hero, cardType is CardType.ab1 or CardType.ab2 or CardType.ab3 ? cardType : CardType.hero);
        (collectedCount, cardsForNextLvl) = (card.collectedCount, card.cardsForNextLvl);
        HeroName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false));
        Kind.Value = cardType switch
        {
            CardType.ab1 or CardType.ab2 => Constants.FormatString(TC.GetUIString("KEY_QUEST_ABILITY") + " " + ((int)cardType + 1).ToString(CultureInfo.InvariantCulture)),
            CardType.ab3 => Texts.Get("KEY_QUEST_SPECIAL_ABILITY"),
            _ => Texts.Get("KEY_QUEST_HERO_CARD"),
        };
        Level.Value = Constants.FormatString(TC.GetUIString("KEY_LEVEL") + " " + card.lvl.ToString(CultureInfo.InvariantCulture));
        Amount.Value = Constants.FormatString("X" + cards.ToString(CultureInfo.InvariantCulture));
        Show(collectedCount);
        // Closing is locked again here because the last showing left it unlocked.
        canClose = false;
        StopRoutine(countUp);
        countUp = StartRoutine(CountUp());
        closeCallback = onClose;
    }

    /// <summary>Seconds the count takes: 0.2 for no cards up to 3 from 50 cards on.</summary>
    public static float CountSeconds(int cards) => 0.2f + ((3f - 0.2f) * Math.Clamp(cards / 50f, 0f, 1f));

    public void Close()
    {
        // Taps during the opening wait or the count are ignored; only CountUp and ForceClose lift
        // this lock.
        if (!canClose)
        {
            return;
        }

        Object.SetActive(false);
        IsOpen = false;
        // The field is emptied before the call, so neither a callback that closes again nor a
        // later OnDestroy can run it twice.
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
    }

    public void ForceClose()
    {
        canClose = true;
        if (IsOpen)
        {
            Close();
        }
    }

    // The prize is booked when the cards close; a menu left with them still on show books it on the way out.
    protected override void OnDestroy()
    {
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
    }

    private IEnumerator CountUp()
    {
        yield return Wait.Seconds(2f);
        // Ten cards take 0.2 + 2.8 * 0.2 = 0.76 seconds, and 25 take 1.6.
        var seconds = CountSeconds(amount);
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            Show(collectedCount + (int)(amount * (t / seconds)));
            yield return Wait.Frame;
        }

        // The loop ends before t reaches seconds and the cast drops fractions, so the exact total
        // has to be set here.
        Show(collectedCount + amount);
        canClose = true;
    }

    private void Show(int count)
    {
        Shown = count;
        // At least 1, so a card with no next-level count doesn't divide by zero. With 30 cards of
        // 20 needed the bar stops at full, while the caption reads 30/20 and the tone is green.
        var needed = Math.Max(1, cardsForNextLvl);
        Bar.Value = Math.Clamp((float)count / needed, 0f, 1f);
        Bar.Caption = Constants.FormatString(count.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture));
        Bar.Body!.Tone = count >= needed ? Tone.Green : Tone.Blue;
    }
}
