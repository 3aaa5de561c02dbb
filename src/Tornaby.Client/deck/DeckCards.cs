using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Deck;

/// <summary>The selected hero's four cards side by side: the hero card and one card per ability, with the chosen ability's details.</summary>
public sealed class DeckCards : Behaviour
{
    public MenuHeroCard HeroCard { get; set; } = null!;

    public MenuAbilityCard[] AbilityCards { get; set; } = [];

    public AbilityInfoPanel Info { get; set; } = null!;

    public UnitName Hero { get; private set; }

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

        var node = Ui.Row(row, info.Object).Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("DeckCards");
        var cards = node.AddComponent<DeckCards>();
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
