using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// The new-hero page: the hero rises onto its stage with its name, a title and its three ability cards.
/// After a chest the new heroes come one after the other; the last one returns to the caller's page.
/// Continue is ignored for the first two seconds, so a quick tap does not skip the hero unseen.
/// </summary>
public sealed class NewHeroMenu : Behaviour
{
    private const float GuardSeconds = 2f;
    private readonly List<UnitName> newHeroes = [];
    private MenuState backToState = MenuState.Main;
    private MenuState backToStateMultiple = MenuState.Main;
    private Action? callBack;
    private Action? alertCallBack;
    private float startTime;
    private bool forceClose;

    public MenuHeroModel Model { get; set; } = null!;

    public Text newText { get; set; } = null!;

    public Text heroNameText { get; set; } = null!;

    public NormalAbilityCard[] abilityCards { get; set; } = [];

    public PopView Title { get; set; } = null!;

    public IReadOnlyList<UnitName> Pending => newHeroes;

    public static NewHeroMenu? Find() => World.FindFirst<NewHeroMenu>(includeInactive: true);

    /// <summary>
    /// Presents one hero; <paramref name="skinName"/> presents a skin of it instead, in the skin's figure when its
    /// pack is in, with the alert when the hero is not owned.
    /// </summary>
    public void Init(UnitName hero, string? skinName, MenuState backTo, bool hasAlert, Action? cb, string? skinFigure = null)
    {
        (startTime, callBack, forceClose, backToState) = (Time.Elapsed, cb, false, backTo);
        alertCallBack = hasAlert ? () => ShowSkinAlert(hero) : null;
        var owned = PlayerProfile.IsHeroCollected(hero, false);
        var levels = owned ? PlayerProfile.GetHero(hero, false) : default;
        var model = Model.Show(hero, owned ? levels.heroLVL : 1, owned ? levels.ab1LVL : 1, owned ? levels.ab2LVL : 1, owned ? levels.ab3LVL : 1, skinFigure);
        if (model is null)
        {
            forceClose = true;
            GoBackToMenuState();
            return;
        }

        heroNameText.Value = skinName is { Length: > 0 } ? Constants.FormatString(skinName) : HeroTexts.HeroName(model);
        newText.Value = Texts.Get(skinName is null ? "KEY_NEW_HERO" : "KEY_NEWSKIN");
        for (var i = 0; i < abilityCards.Length; i++)
        {
            abilityCards[i].Init(model, HeroTexts.Abilities[i]);
        }

        Title.Reset();
        Title.Enter();
        Model.Introduce();
        UISound.PlayOnce(SoundBank.Default.Find("new_hero"));
    }

    /// <summary>Presents the heroes of a chest in order; the last returns to <paramref name="backTo"/>.</summary>
    public void ShowMultipleNewHeroesAfterChest(IReadOnlyList<UnitName> heroes, MenuState backTo, Action? cb)
    {
        callBack = cb;
        newHeroes.Clear();
        newHeroes.AddRange(heroes);
        backToStateMultiple = backTo;
        ShowNextNewHero();
    }

    public void ShowNextNewHero()
    {
        if (newHeroes.Count == 0)
        {
            return;
        }

        var hero = newHeroes[0];
        newHeroes.RemoveAt(0);
        Init(hero, null, newHeroes.Count == 0 ? backToStateMultiple : MenuState.NewHero, false, callBack);
    }

    /// <summary>The continue button.</summary>
    public void GoBackToMenuState()
    {
        if (!forceClose && Time.Elapsed - startTime < GuardSeconds)
        {
            return;
        }

        if (alertCallBack is { } alert)
        {
            alertCallBack = null;
            alert();
            return;
        }

        if (backToState == MenuState.NewHero)
        {
            ShowNextNewHero();
            return;
        }

        Model.Release();
        var menu = MenuManager.Instance;
        switch (backToState)
        {
            case MenuState.Deck:
                menu?.GotoDeckMenu();
                break;
            case MenuState.Shop:
                menu?.GotoShop();
                break;
            case MenuState.Card or MenuState.EventLeagueShop:
                callBack?.Invoke();
                break;
            case MenuState.Arena:
                menu?.GotoArena(true, false);
                break;
            case MenuState.Reward:
                menu?.SetAnimTrigger(MenuState.Reward);
                break;
            case MenuState.EmptyWithUpFrame:
                menu?.SetAnimTrigger(MenuState.EmptyWithUpFrame);
                callBack?.Invoke();
                break;
            default:
                menu?.GotoMainMenu();
                break;
        }
    }

    private void ShowSkinAlert(UnitName hero)
    {
        var text = Texts.Format("EVENT_SHOP_HEROSKIN_POST_ALERT", HeroName(hero));
        MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get("KEY_NEWSKIN"), text, Texts.Get("OK"), "", false, null, null, GoBackToMenuState, cantCancel: true);
    }

    private static string HeroName(UnitName hero) =>
        InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false) is { Length: > 0 } name ? name : hero.ToString();
}
