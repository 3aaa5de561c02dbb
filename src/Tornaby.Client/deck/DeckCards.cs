using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>The selected hero's four cards side by side, the hero card and one card per ability; the chosen ability's details stand apart.</summary>
public sealed class DeckCards : Behaviour
{
    public MenuHeroCard HeroCard { get; set; } = null!;

    public MenuAbilityCard[] AbilityCards { get; set; } = [];

    public AbilityInfoPanel Info { get; set; } = null!;

    public UnitName Hero { get; private set; }

    /// <summary>The row of the four cards, without the details panel that stands apart.</summary>
    public float CardsWidth => (4 * CardLook.Width) + (3 * Theme.Space.Tight);

    public static DeckCards Build(DeckManager deck)
    {
        var info = AbilityInfoPanel.Build();
        var hero = MenuHeroCard.Build(deck);
        var abilities = new MenuAbilityCard[3];
        var row = Ui.Row(hero.Object).Spaced(Theme.Space.Tight).Named("Cards");
        for (var i = 0; i < abilities.Length; i++)
        {
            abilities[i] = MenuAbilityCard.Build(deck, (Heroes.ActionType)i, info);
            abilities[i].Object.SetParent(row, worldPositionStays: false);
        }

        foreach (var card in abilities)
        {
            card.otherMenuAbilityCard = [.. abilities.Where(other => other != card)];
        }

        var cards = row.Named("DeckCards").AddComponent<DeckCards>();
        (cards.HeroCard, cards.AbilityCards, cards.Info) = (hero, abilities, info);
        return cards;
    }

    /// <summary>Binds every card to the hero and the model that stands for it; the first ability is chosen.</summary>
    public void Bind(UnitName hero, SceneObject? model)
    {
        Hero = hero;
        var actor = MenuModels.Hero(model);
        HeroCard.SetActor(hero, actor);
        foreach (var card in AbilityCards)
        {
            card.SetActor(hero, actor);
        }
    }
}
