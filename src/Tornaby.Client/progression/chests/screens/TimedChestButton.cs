using System.Globalization;
using Tornaby.Client.Ads;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The free chest or the crown chest down the main page's right side, a panel like the quests above it:
/// the chest, its name and a bar. The free chest's bar fills towards the next chest and says when it comes,
/// or reads "Open" once one waits (a second chest shows behind the first when two do); the crown chest's
/// bar counts the crowns gathered. A press opens one that is ready, else the toast says why not. It counts
/// once a second.
/// </summary>
public sealed class TimedChestButton : Behaviour
{
    public const float Width = 420f;
    public const float Height = 124f;
    private const float BarWidth = 250f;

    private float clock = 1f;
    private int readyShown;

    public bool Crown { get; set; }

    public ButtonBody Body { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public BarBody BarLook { get; set; } = null!;

    /// <summary>The bar's words: the time to the next chest, "Open", or the crowns gathered.</summary>
    public Text Status { get; set; } = null!;

    /// <summary>The time alone, for a language whose "next" and time do not fit the bar together.</summary>
    public string ShortStatus { get; private set; } = "";

    /// <summary>The second free chest, shown behind the first while two wait.</summary>
    public SceneObject Second { get; set; } = null!;

    public static TimedChestButton Build(bool crown)
    {
        var type = crown ? ChestType.Crown : ChestType.Free;
        var node = Ui.Box(Width, Height).Named(crown ? "CrownChest" : "FreeChest");
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Slate;
        var button = node.AddComponent<KitButton>();

        var chests = Ui.Box(120, 96).Named("Chests");
        var second = Ui.Picture(ChestLooks.Closed(type), 100, 80).Named("Second").Pin(Spot.Center, 14, 10).Hidden();
        second.SetParent(chests, worldPositionStays: false);
        var picture = Ui.Picture(ChestLooks.Closed(type), 110, 90).Pin(Spot.Center, -6, -2);
        picture.SetParent(chests, worldPositionStays: false);
        var content = Ui.Row(
                chests,
                Ui.Column(
                        Ui.Text(out _, Theme.Type.Body, ChestLooks.Name(type)).Fitted(BarWidth),
                        Ui.Bar(out var bar, BarWidth, Tone.Gold, 40))
                    .Spaced(Theme.Space.Tight)
                    .Align(TextAlign.Left))
            .Spaced(Theme.Space.Tight)
            .Pin(Spot.Center, 0, 4);
        content.SetParent(node, worldPositionStays: false);
        var shrink = bar.Label!.Object.AddComponent<Shrink>();
        (shrink.Largest, shrink.MaxWidth) = (Theme.Type.Small.Size, BarWidth - 16);

        var view = node.AddComponent<TimedChestButton>();
        (view.Crown, view.Body, view.Bar, view.BarLook, view.Status, view.Second) = (crown, body, bar, bar.Body!, bar.Label!, second);
        shrink.Shorter = () => view.ShortStatus;
        button.AddListener(view.Press);
        return view;
    }

    public void Press()
    {
        if (MenuManager.Instance is not { } menu || menu.isCollectingCards)
        {
            return;
        }

        var type = Crown ? ChestType.Crown : ChestType.Free;
        if (!ChestOpening.Open(type, Crown ? ChestGroups.Crown : ChestGroups.Free, 0))
        {
            var key = !Crown ? "KEY_FREE_CHEST" : PlayerProfile.crownChest.CCcount <= 0 ? "KEY_CRWON_CHEST_MSG_TIME" : "KEY_CROWN_CHEST_MESSAGE";
            menu.Toast(Texts.Get(key), Color.White);
        }

        clock = 1f;
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock < 1f)
        {
            return;
        }

        clock = 0f;
        if (Crown)
        {
            ShowCrowns();
        }
        else
        {
            ShowFree();
        }
    }

    private void ShowFree()
    {
        ShortStatus = "";
        PlayerProfile.AddFreeChest();
        var ready = PlayerProfile.freeChest.FCcount;
        if (ready > 0 && readyShown <= 0)
        {
            // A free chest in stock will soon offer its video for more cards: one loads now.
            VideoAdManager.RequestAd(VideoPlacementID.FreeChestZone);
        }

        readyShown = ready;
        var toFull = PlayerProfile.TimeToUnlockFreeChest();
        var period = PlayerProfile.freeChest.maxTime;
        var next = ready <= 0 ? Math.Max(0, toFull - period) : toFull;
        Body.Tone = ready > 0 ? Tone.Gold : Tone.Slate;
        Second.SetActive(ready >= 2);
        if (ready > 0 || next <= 0)
        {
            (BarLook.Tone, Bar.Value) = (Tone.Green, 1f);
            Status.Value = Texts.Get("KEY_CHEST_OPEN");
            return;
        }

        (BarLook.Tone, Bar.Value) = (Tone.Gold, period > 0 ? (float)Math.Clamp(1 - (next / period), 0, 1) : 0f);
        ShortStatus = ChestLooks.Time(next);
        Status.Value = Constants.FormatString(Texts.Raw("KEY_NEXT") + " " + ChestLooks.TimeRaw(next));
    }

    private void ShowCrowns()
    {
        ShortStatus = "";
        PlayerProfile.AddCrownChest();
        var chest = PlayerProfile.crownChest;
        var full = chest.CCcount > 0 && chest.crownsClamped >= chest.maxCrowns;
        Body.Tone = full ? Tone.Gold : Tone.Slate;
        BarLook.Tone = full ? Tone.Green : Tone.Gold;
        var wait = PlayerProfile.TimeToUnlockCrownChest();
        if (chest.CCcount <= 0 && wait > 0)
        {
            Bar.Value = chest.maxTime > 0 ? (float)Math.Clamp(1 - (wait / chest.maxTime), 0, 1) : 0f;
            Status.Value = ChestLooks.Time(wait);
            return;
        }

        Bar.Value = chest.maxCrowns > 0 ? Math.Clamp(chest.crownsClamped / (float)chest.maxCrowns, 0f, 1f) : 0f;
        Status.Value = Constants.FormatString(chest.crownsClamped.ToString(CultureInfo.InvariantCulture) + " / " + chest.maxCrowns.ToString(CultureInfo.InvariantCulture), LTR: true);
    }
}
