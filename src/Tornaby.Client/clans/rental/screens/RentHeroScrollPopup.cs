/*
 * Builds one hidden popup of hero tiles and sends the picked heroes off to be advertised. Build
 * makes the popup once and leaves it inactive; each Open stores the calling owner panel, empties
 * the selection and rebuilds the tiles from the profile. Tile taps go through
 * OnActorButtonsClicked, which edits the selection and lets Refresh bring the check marks, the
 * count and the submit button in line with it. Submitting closes the popup first, then sends the
 * request while the owner panel's button is locked.
 */
using System.Globalization;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The advertise popup: the owned heroes, best first, each with the gold its loan would earn or a clock while its
/// rent cool-down runs; up to three are picked and sent to the clan's rent list.
/// </summary>
public sealed class RentHeroScrollPopup : Behaviour
{
    /// <summary>
    /// RentedHeroScript builds its advert slots from this number too, so changing it also changes
    /// how many slots the owner's panel has.
    /// </summary>
    public const int MaxSelected = 3;
    private const int Columns = 6;

    private readonly List<UnitName> selected = [];
    /// <summary>
    /// Pairs each tile's hero with its check icon, so Refresh can switch marks without rebuilding
    /// tiles. It must be emptied whenever the grid is, or it would point at destroyed icons.
    /// </summary>
    private readonly List<(UnitName Hero, SceneObject Check)> buttons = [];
    private RentedHeroScript? rentedHeroScript;

    public SceneObject Grid { get; set; } = null!;

    public Text Count { get; set; } = null!;

    public KitButton Submit { get; set; } = null!;

    public Animator Frame { get; set; } = null!;

    public bool IsOpen { get; private set; }

    public IReadOnlyList<UnitName> SelectedHeroes => selected;

    public static RentHeroScrollPopup Build(SceneObject parent)
    {
        var grid = Ui.Column().Spaced(Theme.Space.Gap).Named("RentHeroGrid");
        var panel = Ui.Panel(Ui.Column(
                Ui.Label("KEY_RENT_SELECT_TITLE", Theme.Type.Title),
                Ui.Text(out var count, Theme.Type.Body).Fitted(300),
                Ui.Well(grid).Padded(Theme.Space.Gap),
                Ui.Row(
                        Ui.Button(Tone.Green, "KEY_RENT_SUBMIT", out var submit, 380).Named("RentSubmit"),
                        Ui.Button(Tone.Red, "KEY_CANCEL", out var close, 280).Named("RentSelectClose"))
                    .Spaced(Theme.Space.Gap))
            .Spaced(Theme.Space.Gap)).Pin(Spot.Center);
        var node = Ui.Box(0, 0, panel).Fill().Named("RentHeroPopup");
        node.AddComponent<Image>().Color = Theme.Dimmer;
        node.SetParent(parent, worldPositionStays: false);
        var popup = node.AddComponent<RentHeroScrollPopup>();
        (popup.Grid, popup.Count, popup.Submit) = (grid, count, submit);
        // Close only fires the animator's trigger; this callback is what switches the node off.
        popup.Frame = Animate.Popup(panel, closed: () => node.SetActive(false));
        submit.AddListener(popup.HeroRentAccepted);
        close.AddListener(popup.Close);
        node.SetActive(false);
        return popup;
    }

    /// <summary>Opens with an empty selection over the owned heroes, best first.</summary>
    public void Open(RentedHeroScript owner)
    {
        rentedHeroScript = owner;
        selected.Clear();
        // Rebuilding on each opening picks up current cool-downs, rewards and ranking; the tiles
        // are not updated while the popup stays open.
        InitActorButtons();
        UpdateCountState();
        IsOpen = true;
        Object.SetActive(true);
    }

    /// <summary>Picks or drops a hero; a hero on cool-down, a fourth one or a hero still coming is refused with a toast.</summary>
    public void OnActorButtonsClicked(UnitName hero)
    {
        // Remove returns true only for a hero already picked, so a second tap drops it before the
        // checks below, even when the selection is full.
        if (selected.Remove(hero))
        {
            Refresh();
            return;
        }

        var menu = MenuManager.Instance;
        // Availability is asked again here because the tile shows its state as of Open. This test
        // comes before the count, so with three picked a hero on cool-down gets the cool-down
        // toast, not the limit one.
        if (!PlayerProfile.IsAvalibleForRent(hero))
        {
            menu?.Toast(Texts.Get("KEY_RENT_NEWRENT"), Constants.whiteColor);
        }
        else if (selected.Count >= MaxSelected)
        {
            menu?.Toast(Texts.Get("KEY_RENT_HERO_COUNT_LIMIT"), Constants.redColor);
        }
        else if (InformationAsset.Instance.IsHeroComingSoon(hero))
        {
            menu?.Toast(Texts.Get("KEY_RENT_COMINGSOON"), Constants.whiteColor);
        }
        else
        {
            selected.Add(hero);
            Refresh();
        }
    }

    /// <summary>Sends the picked heroes; the server's yes makes them the advertised list.</summary>
    public void HeroRentAccepted()
    {
        if (selected.Count == 0)
        {
            return;
        }

        // The answer may come after another Open has cleared the selection, so the callback works
        // on this copy and on the owner captured below.
        var heroes = selected.ToArray();
        var owner = rentedHeroScript;
        Close();
        owner?.SetRentButtonIntractble(false);
        MenuManager.Instance?.AddToClanRentList(heroes, answer =>
        {
            // The button is unlocked on a yes or a no; only a yes stores the heroes as advertised.
            owner?.SetRentButtonIntractble(true);
            if (answer.GetBool("ok"))
            {
                PlayerProfile.SetAdvertisedHeroes(heroes);
            }
        });
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        Frame.SetTrigger("close");
    }

    private void InitActorButtons()
    {
        // Detaching shortens the child list, so the loop runs from the end; counting up would skip
        // rows.
        for (var i = Grid.ChildCount - 1; i >= 0; i--)
        {
            var child = Grid.GetChild(i);
            child.SetParent(null);
            child.Destroy();
        }

        buttons.Clear();
        // The sort is stable, so heroes of equal upgrade value keep the profile's order.
        var heroes = PlayerProfile.GetCollectedHeroIndex()
            .OrderByDescending(hero => InformationAsset.Instance.CalcUpgradeBarValue(PlayerProfile.GetHero(hero, false)))
            .ToList();
        SceneObject? row = null;
        for (var i = 0; i < heroes.Count; i++)
        {
            // A row starts at indexes 0, 6, 12 and so on, so 14 heroes make rows of 6, 6 and 2.
            // Index 0 starts one too, which is why row is never null below.
            if (i % Columns == 0)
            {
                row = Ui.Row().Spaced(Theme.Space.Gap);
                row.SetParent(Grid, worldPositionStays: false);
            }

            var hero = heroes[i];
            var available = PlayerProfile.IsAvalibleForRent(hero);
            var face = Ui.Box(150, 190,
                Ui.Picture("heroes/Bijan/portrait", 130, 130).Ref(out var picture).Pin(Spot.Top, 0, 8),
                Ui.Text(out var reward, Theme.Type.Small).Size(140, 40).Pin(Spot.Bottom, 0, 8),
                Ui.Icon(IconKind.Hourglass, 50).Pin(Spot.Bottom, 0, 6).Ref(out var clock),
                Ui.Icon(IconKind.Check, 56).Pin(Spot.TopRight, -4, -4).Ref(out var check)).Named("RentHero " + hero);
            face.AddComponent<ButtonBody>().Tone = available ? Tone.Blue : Tone.Grey;
            // A grey tile gets the listener as well, so tapping it explains the refusal with a
            // toast.
            face.AddComponent<KitButton>().AddListener(() => OnActorButtonsClicked(hero));
            picture.GetComponent<Image>()!.Sprite = MenuModels.Picture(hero, "portrait") ?? MenuModels.Picture(hero, "head");
            // The reward and the clock share the tile's bottom edge, so the text is left empty
            // whenever the clock shows.
            reward.Value = available ? "+" + RentLooks.Number(PlayerProfile.CalcRentReward(PlayerProfile.GetHero(hero, false))) : "";
            clock.SetActive(!available);
            check.SetActive(false);
            face.SetParent(row!, worldPositionStays: false);
            buttons.Add((hero, check));
        }
    }

    private void Refresh()
    {
        foreach (var (hero, check) in buttons)
        {
            check.SetActive(selected.Contains(hero));
        }

        UpdateCountState();
    }

    private void UpdateCountState()
    {
        Count.Value = Constants.FormatString(selected.Count.ToString(CultureInfo.InvariantCulture) + "/" + MaxSelected.ToString(CultureInfo.InvariantCulture));
        Submit.Interactable = selected.Count > 0;
    }
}
