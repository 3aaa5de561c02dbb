using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

/// <summary>
/// Switches on the menu pages that are built only when first needed: a page that was never opened
/// costs nothing. Each operation builds its page into its place once and activates it; later calls do
/// nothing.
/// </summary>
public sealed class ActiveMenuObjects : Behaviour
{
    private readonly Dictionary<MenuState, SceneObject> places = [];

    /// <summary>The place of each page in the page host, by state.</summary>
    public void SetPlace(MenuState state, SceneObject place) => places[state] = place;

    public SceneObject? PlaceOf(MenuState state) => places.GetValueOrDefault(state);

    /// <summary>Builds the state's page into its place when not yet built; true when the page exists.</summary>
    public bool Activate(MenuState state)
    {
        if (!places.TryGetValue(state, out var place))
        {
            return false;
        }

        if (place.ChildCount == 0 && MenuPages.Build(state) is { } page)
        {
            page.SetParent(place, worldPositionStays: false);
        }

        return place.ChildCount > 0;
    }

    public void ActiveClanObject() => Activate(MenuState.Clan);

    public void ActiveArenaMenuObject() => Activate(MenuState.Arena);

    public void ActiveRewardsMenuObject() => Activate(MenuState.Reward);

    public void ActiveCreditMenuObject() => Activate(MenuState.Credit);

    public void ActiveArenaUpgradeObject() => Activate(MenuState.ArenaUpgrade);

    public void ActiveXpUpgradeObject() => Activate(MenuState.XpUpgrade);

    public void ActiveNewHeroMenuObject() => Activate(MenuState.NewHero);

    public void ActiveCardUpgradeMenuObject() => Activate(MenuState.Upgrade);

    public void ActiveCardCollectMenuObject() => Activate(MenuState.Card);

    public void ActiveTournamentMenuObject() => Activate(MenuState.Tournament);

    public void ActivetrophyRoadRewardCardMenuObjectObject() => Activate(MenuState.TropyRoadRewardCard);
}
