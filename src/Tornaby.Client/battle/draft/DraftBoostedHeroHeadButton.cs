using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Draft;

/// <summary>
/// The player's boosted hero beside the heads: its portrait, name and power at the boost's levels. A tap picks
/// the hero's own head in the list, when that head may be chosen now.
/// </summary>
public sealed class DraftBoostedHeroHeadButton : Behaviour
{
    public Image heroImage { get; set; } = null!;

    public ProgressBar progressBar { get; set; } = null!;

    public Text heroName { get; set; } = null!;

    /// <summary>The ordinary head of the same hero in the list.</summary>
    public DraftActorHeadButton? button { get; private set; }

    public void SetData(UnitName boostedHero, DraftActorHeadButton? head, float power)
    {
        button = head;
        heroImage.Sprite = HeroArt.Portrait(boostedHero);
        heroName.Value = Constants.FormatString(InformationAsset.GetActorInfoStringByType(boostedHero, CardType.hero, true, false, false));
        progressBar.Value = Math.Clamp(power, 0f, 1f);
    }

    public void OnBoostedHeroClick() => button?.SelectHeadIfPossible();

    /// <summary>The head: a violet card with the boost's caption over the hero.</summary>
    public static DraftBoostedHeroHeadButton Build(SceneObject parent)
    {
        var card = Ui.Card(
                Tone.Violet,
                Ui.Column(
                    Ui.Label("KEY_HERO_BOOST", Theme.Type.Small).Size(196f, 60f).Ref(out var caption),
                    Ui.Picture("battle/badge-unknown", 120f, 120f).Ref(out var portrait),
                    Ui.Bar(out var bar, 160f, Tone.Gold, 14f),
                    Ui.Text(out var name, Theme.Type.Small).Fitted(196f)).Spaced(4f))
            .Size(226f, 300f)
            .Named("BoostedHead");
        card.SetParent(parent, worldPositionStays: false);

        // Two lines in the card's width, so the longer languages keep a readable size.
        var captionText = caption.GetComponent<Text>()!;
        (captionText.Wrap, captionText.BestFit, captionText.MinFontSize) = (true, true, Theme.Type.Small.Size);
        var head = card.AddComponent<DraftBoostedHeroHeadButton>();
        (head.heroImage, head.progressBar, head.heroName) = (portrait.GetComponent<Image>()!, bar, name);
        var tap = card.AddComponent<KitButton>();
        tap.GreysWhenDisabled = false;
        tap.AddListener(head.OnBoostedHeroClick);
        card.SetActive(false);
        return head;
    }
}
