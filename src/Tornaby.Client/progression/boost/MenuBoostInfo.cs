using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Boost;

/// <summary>
/// A menu button for one or two kinds of bought boost: it lights up while one runs and, pressed, pops up
/// each running boost's time left, what it does and its rate. The light goes off only when no held boost
/// is still running, so it does not flicker while one is.
/// </summary>
public sealed class MenuBoostInfo : Behaviour
{
    public BoostType boostType { get; set; }

    public BoostType boostType2 { get; set; }

    public bool have2boost { get; set; }

    public SpecialOfferBoostItem? boostItem { get; private set; }

    public SpecialOfferBoostItem? boostItem2 { get; private set; }

    public KitButton InfoButton { get; set; } = null!;

    public SceneObject Popup { get; set; } = null!;

    public SceneObject Mark { get; set; } = null!;

    public ButtonBody Background { get; set; } = null!;

    public BoostKindView[] Kinds { get; set; } = [];

    public SceneObject Separator { get; set; } = null!;

    protected override void Start()
    {
        boostItem = PlayerProfile.GetBoostItem(boostType);
        boostItem2 = have2boost ? PlayerProfile.GetBoostItem(boostType2) : null;
        InfoButton.AddListener(OpenPopup);
        PlayerProfile.OnBoostItemAdded += OnBoostItemAdded;
        Light(false);
    }

    protected override void OnDestroy() => PlayerProfile.OnBoostItemAdded -= OnBoostItemAdded;

    protected override void Update()
    {
        var active = IsActive(boostItem) || IsActive(boostItem2);
        if (active && !Mark.ActiveSelf)
        {
            Light(true);
        }
        else if (!active && (boostItem is not null || boostItem2 is not null))
        {
            Light(false);
            boostItem = PlayerProfile.GetBoostItem(boostType);
            boostItem2 = have2boost ? PlayerProfile.GetBoostItem(boostType2) : null;
        }

        if (Popup.ActiveSelf && Input.PointerDown && !InfoButton.IsPointerInside)
        {
            Popup.SetActive(false);
            StopAllRoutines();
        }
    }

    public void OpenPopup()
    {
        if (Popup.ActiveSelf)
        {
            Popup.SetActive(false);
            StopAllRoutines();
            return;
        }

        Popup.SetActive(true);
        StopAllRoutines();
        Fill(Kinds[0], boostType, boostItem);
        Kinds[1].Root.SetActive(have2boost);
        if (have2boost)
        {
            Fill(Kinds[1], boostType2, boostItem2);
        }

        // Both kinds are named, running or not, so a line parts them whenever there are two.
        Separator.SetActive(have2boost);
        StartRoutine(Timer());
    }

    /// <summary>The description and rate keys of a kind; none for a kind without texts of its own.</summary>
    public static (string Description, string Rate)? Keys(BoostType kind) => kind switch
    {
        BoostType.NormalChest => ("SPECIAL_OFFER_BOOST_NORMALCHEST", "SPECIAL_OFFER_BOOST_NORMALCHEST_RATE"),
        BoostType.CrownChest => ("SPECIAL_OFFER_BOOST_CROWNCHEST", "SPECIAL_OFFER_BOOST_CROWNCHEST_RATE"),
        BoostType.BattleGold => ("SPECIAL_OFFER_BOOST_BATTLEGOLD", "SPECIAL_OFFER_BOOST_BATTLEGOLD_RATE"),
        BoostType.CrownRush => ("SPECIAL_OFFER_BOOST_CROWNRUSH", "SPECIAL_OFFER_BOOST_CROWNRUSH_RATE"),
        _ => null,
    };

    private static bool IsActive(SpecialOfferBoostItem? item) => item is not null && PlayerProfile.isBoostItemActive(item);

    private static string Left(SpecialOfferBoostItem item) => Constants.FormatString(Utils.SecondsToDate(item.durationSeconds, item.recivedTime.LocalDateTime));

    private void OnBoostItemAdded(SpecialOfferBoostItem item)
    {
        if (item.boostType == boostType)
        {
            boostItem = PlayerProfile.GetBoostItem(boostType);
        }
        else if (have2boost && item.boostType == boostType2)
        {
            boostItem2 = PlayerProfile.GetBoostItem(boostType2);
        }
    }

    private void Light(bool on)
    {
        Background.Tone = on ? Tone.Green : Tone.Slate;
        Mark.SetActive(on);
    }

    private static void Fill(BoostKindView view, BoostType kind, SpecialOfferBoostItem? item)
    {
        var active = IsActive(item);
        view.Time.Object.Parent!.SetActive(active);
        // The kind's name stays, so an idle kind still says which boost is not running.
        view.Title.Object.SetActive(true);
        view.Description.Object.SetActive(active);
        view.Rate.Object.SetActive(active);
        view.Idle.Object.SetActive(!active);
        if (!active)
        {
            return;
        }

        view.Time.Value = Left(item!);
        if (Keys(kind) is { } keys)
        {
            view.Description.Value = Texts.Get(keys.Description);
            view.Rate.Value = Texts.Format(keys.Rate, item!.ActiveRate.ToString("0.##", CultureInfo.InvariantCulture));
        }
    }

    private IEnumerator Timer()
    {
        while (Popup.ActiveSelf && Array.Exists(Kinds, k => k.Time.Object.ActiveInHierarchy))
        {
            yield return Wait.Seconds(1f);
            if (boostItem is not null && Kinds[0].Time.Object.ActiveInHierarchy)
            {
                Kinds[0].Time.Value = Left(boostItem);
            }

            if (boostItem2 is not null && Kinds[1].Time.Object.ActiveInHierarchy)
            {
                Kinds[1].Time.Value = Left(boostItem2);
            }
        }
    }
}
