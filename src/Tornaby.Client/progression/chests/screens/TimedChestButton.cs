using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;

namespace Tornaby.Client.Chests;

/// <summary>
/// The free chest or the crown chest down the main page's right side: how many free chests wait (none, one
/// or two) and the time to the next, or the crowns gathered towards the crown chest. A press opens one that
/// is ready, else the toast says why not. It counts once a second.
/// </summary>
public sealed class TimedChestButton : Behaviour
{
    public const float Width = 260f;
    public const float Height = 220f;

    private float clock = 1f;

    public bool Crown { get; set; }

    public ButtonBody Body { get; set; } = null!;

    public Text Status { get; set; } = null!;

    public Text Count { get; set; } = null!;

    public static TimedChestButton Build(bool crown)
    {
        var type = crown ? ChestType.Crown : ChestType.Free;
        var node = Ui.Box(Width, Height).Named(crown ? "CrownChest" : "FreeChest");
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Slate;
        var button = node.AddComponent<KitButton>();
        var title = Ui.Text(out _, Theme.Type.Small, ChestLooks.Name(type)).Fitted(Width - 24).Pin(Spot.Top, 0, 22);
        title.SetParent(node, worldPositionStays: false);
        var picture = Ui.Picture(ChestLooks.Closed(type), 150, 120).Pin(Spot.Center, 0, 4);
        picture.SetParent(node, worldPositionStays: false);
        picture.AddComponent<Breathing>().Height = 4f;
        var status = Ui.Text(out var statusText, Theme.Type.Small).Fitted(Width - 24).Pin(Spot.Bottom, 0, 26);
        status.SetParent(node, worldPositionStays: false);
        var count = Ui.Text(out var countText, Theme.Type.Body).Size(70, 48).Pin(Spot.TopRight, 10, 50);
        count.SetParent(node, worldPositionStays: false);

        var view = node.AddComponent<TimedChestButton>();
        (view.Crown, view.Body, view.Status, view.Count) = (crown, body, statusText, countText);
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
        PlayerProfile.AddFreeChest();
        var ready = PlayerProfile.freeChest.FCcount;
        var toFull = PlayerProfile.TimeToUnlockFreeChest();
        var next = ready <= 0 ? Math.Max(0, toFull - PlayerProfile.freeChest.maxTime) : toFull;
        Body.Tone = ready > 0 ? Tone.Gold : Tone.Slate;
        Status.Value = ready >= 2 || next <= 0 ? Texts.Get("KEY_CHEST_OPEN") : ChestLooks.Time(next);
        Count.Value = ready > 0 ? "x" + ChestLooks.Number(ready) : "";
    }

    private void ShowCrowns()
    {
        PlayerProfile.AddCrownChest();
        var chest = PlayerProfile.crownChest;
        var full = chest.CCcount > 0 && chest.crownsClamped >= chest.maxCrowns;
        Body.Tone = full ? Tone.Gold : Tone.Slate;
        var wait = PlayerProfile.TimeToUnlockCrownChest();
        Status.Value = chest.CCcount <= 0 && wait > 0 ? ChestLooks.Time(wait)
            : Constants.FormatString(chest.crownsClamped.ToString(CultureInfo.InvariantCulture) + " / " + chest.maxCrowns.ToString(CultureInfo.InvariantCulture), LTR: true);
        Count.Value = "";
    }
}
