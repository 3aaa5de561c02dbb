using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Boost;

/// <summary>
/// The boost table: for each player level the card levels a boosted hero plays at, the player's own row
/// picked out in gold and scrolled to. Filled once; opened again it only scrolls back to the top.
/// </summary>
public sealed class HeroBoostInfo : Behaviour, Menus.Back.IBackLayer
{
    private readonly List<HeroBoostInfoRow> rows = [];

    public PopupFrame Frame { get; set; } = null!;

    public ListView List { get; set; } = null!;

    public Image[] CardImages { get; set; } = [];

    public Text Description { get; set; } = null!;

    public bool isInitialized { get; private set; }

    private bool scrollWhenShown;

    public bool IsOpen => Frame.IsShown;

    /// <summary>The row that shows the player's own levels, by position in the table; -1 without one.</summary>
    public int CurrentRow { get; private set; } = -1;

    // The table lies over the deck's panels, so it closes before them.
    public int BackStep => Menus.Back.BackSteps.PageLayers - 1;

    public bool IsOpenForBack => IsOpen;

    public void CloseForBack() => Close();

    public static HeroBoostInfo? Find() => World.FindFirst<HeroBoostInfo>(includeInactive: true);

    public void Open()
    {
        Frame.SetTrigger("open");
        if (isInitialized)
        {
            StopAllRoutines();
            List.Scroll!.VerticalNormalizedPosition = 1f;
            return;
        }

        isInitialized = true;
        var table = InformationAsset.Instance.GetCurrentBoostedHeroConfig(PlayerProfile.GetXpLevel(PlayerProfile.experience));
        var all = InformationAsset.Instance.heroBoostConfigTable?.heroBoostTable ?? [];
        CurrentRow = -1;
        for (var i = 0; i < all.Count; i++)
        {
            var current = table is not null && all[i].level == table.level;
            var row = HeroBoostInfoRow.Build("BoostRow" + all[i].level, current ? HeroBoostInfoRow.CurrentHeight : HeroBoostInfoRow.RowHeight);
            if (current)
            {
                (row.evenColor, row.oddColor, CurrentRow) = (Tone.Gold, Tone.Gold, i);
            }

            row.SetData(all[i], i % 2 == 0);
            List.Add(row.Object);
            rows.Add(row);
        }

        if (PlayerProfile.boostedHero is { } boost)
        {
            var hero = (UnitName)boost.heroId;
            for (var i = 0; i < CardImages.Length; i++)
            {
                CardImages[i].Sprite = i == 0 ? Upgrades.MenuHeroModel.Portrait(hero) : Upgrades.MenuHeroModel.AbilityIcon(hero, i);
                CardImages[i].Color = CardImages[i].Sprite is null ? Color.Clear : Color.White;
            }

            Description.Value = Constants.FormatString(boost.GetDescriptionByLanguage());
        }

        // Opened while its page is still coming into view, it settles on the player's row once it shows.
        if (IsActiveAndEnabled)
        {
            StartRoutine(ScrollToCurrent());
        }
        else
        {
            scrollWhenShown = true;
        }
    }

    protected override void OnEnable()
    {
        if (scrollWhenShown)
        {
            scrollWhenShown = false;
            StartRoutine(ScrollToCurrent());
        }
    }

    public void Close()
    {
        StopAllRoutines();
        Frame.SetTrigger("close");
    }

    /// <summary>Where the list settles for the player's row: a one-row table has nowhere to go but the top.</summary>
    public static float ScrollTarget(int index, int count) => count <= 1 || index < 0 ? 1f : 1f - (index / (float)(count - 1));

    private IEnumerator ScrollToCurrent()
    {
        var scroll = List.Scroll!;
        scroll.VerticalNormalizedPosition = 1f;
        if (CurrentRow < 0 || rows.Count == 0)
        {
            yield break;
        }

        yield return Wait.Seconds(0.25f);
        var target = ScrollTarget(CurrentRow, rows.Count);
        for (var t = 0f; t < 1f; t += Time.DeltaTime)
        {
            scroll.VerticalNormalizedPosition = 1f + ((target - 1f) * t);
            yield return null;
        }

        scroll.VerticalNormalizedPosition = target;
    }
}
