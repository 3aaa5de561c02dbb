/*
 * Builds a slot card once and then switches it between a hero on offer and an empty look. Build
 * leaves the slot without content, so Init or InitEmpty has to follow, and either can be called
 * again later to change the same card.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>One of the owner's three advertised slots: a hero with its reward, or an empty grey slot.</summary>
public sealed class PendingRentHeroUnit : Behaviour
{
    private Image face = null!;
    private Text heroName = null!;
    private Text reward = null!;
    private ProgressBar bar = null!;

    public static PendingRentHeroUnit Build()
    {
        var node = Ui.Card(Tone.Slate, Ui.Column(
                RentLooks.Portrait(out var face, 90),
                Ui.Text(out var name, Theme.Type.Small).Fitted(108),
                Ui.Bar(out var bar, 108, Tone.Blue, 28),
                Ui.Text(out var reward, Theme.Type.Small).Fitted(108))
            .Spaced(Theme.Space.Tight)).Named("AdvertisedSlot");
        var unit = node.AddComponent<PendingRentHeroUnit>();
        (unit.face, unit.heroName, unit.reward, unit.bar) = (face, name, reward, bar);
        return unit;
    }

    /// <summary>
    /// Sets the tone and shows the face again because InitEmpty may have greyed the card and hidden
    /// the portrait.
    /// </summary>
    public void Init(RentedHero record)
    {
        Object.GetComponent<PanelBody>()!.Tone = Tone.Blue;
        face.Object.SetActive(true);
        RentLooks.ShowHero(record.hero, face, heroName, bar);
        reward.Value = "+" + RentLooks.Number(record.rentReward);
    }

    /// <summary>
    /// Resets every piece Init fills, so nothing of an earlier hero remains; the portrait is hidden
    /// and keeps its old picture.
    /// </summary>
    public void InitEmpty()
    {
        Object.GetComponent<PanelBody>()!.Tone = Tone.Grey;
        face.Object.SetActive(false);
        heroName.Value = "---";
        bar.Value = 0f;
        bar.Caption = "";
        reward.Value = "--";
    }
}
