using System.Collections;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Deck;

public sealed partial class DeckManager
{
    private Routine? slotModelsRoutine;

    public bool IsDeckFull() => DeckRules.IsFull(deck);

    public int FindDeckIndex(int actorIndex) => DeckRules.IndexOf(deck, actorIndex);

    public bool IsInDeck(int actorIndex) => FindDeckIndex(actorIndex) != DeckRules.Empty;

    /// <summary>Writes one slot and shows its model.</summary>
    public void SetactorToDeck(int deckIndex, UnitName actorIndex)
    {
        deck[deckIndex] = (int)actorIndex;
        Store();
        ShowInSlot(deckIndex, actorIndex);
    }

    /// <summary>
    /// Makes the whole deck at once, as the tutorial does for a player who never places it: choosing a slot
    /// ends, every slot shows its hero, and the deck is stored and sent once, whole, never half-changed.
    /// </summary>
    public void PlaceDeck(int[] heroes)
    {
        if (deckState == DeckState.SettingDeck)
        {
            CancelUseactorForDeck();
        }

        for (var i = 0; i < deck.Length; i++)
        {
            deck[i] = i < heroes.Length ? heroes[i] : DeckRules.Empty;
        }

        Store();
        for (var i = 0; i < deck.Length; i++)
        {
            if (deck[i] == DeckRules.Empty)
            {
                RemoveActorFromDeck(i);
            }
            else
            {
                ShowInSlot(i, (UnitName)deck[i]);
            }
        }

        UpdateChooseButton();
        SetDeckAvgBar();
        if (IsDeckFull())
        {
            OnDeckIsFull?.Invoke();
        }
    }

    private void ShowInSlot(int deckIndex, UnitName actorIndex)
    {
        SpawnDeckActor(deckIndex, actorIndex);
        if (selectedUnitIndex == actorIndex && MenuModels.Hero(HeroModel.Model) is { } shown)
        {
            shown.SetOrderIndex(deckIndex);
            Cards.Bind(actorIndex, HeroModel.Model);
        }
    }

    /// <summary>Exchanges two slots; an empty first slot takes the other's hero and leaves it empty.</summary>
    public void SwapDeckActors(int dI1, int dI2)
    {
        if (dI1 == dI2)
        {
            return;
        }

        if (deck[dI1] == DeckRules.Empty)
        {
            SetactorToDeck(dI1, deckItems[dI2].unitIndex);
            RemoveActorFromDeck(dI2);
            return;
        }

        var first = deckItems[dI1].unitIndex;
        var second = deckItems[dI2].unitIndex;
        SetactorToDeck(dI1, second);
        SetactorToDeck(dI2, first);
    }

    /// <summary>Empties a slot; the average bars stay until the next placing.</summary>
    public void RemoveActorFromDeck(int deckIndex)
    {
        if (deckIndex < 0 || deckIndex >= deck.Length)
        {
            return;
        }

        deck[deckIndex] = DeckRules.Empty;
        Store();
        var item = deckItems[deckIndex];
        item.deckSpawnPoint.DestoryActor();
        item.actorModel = null;
        item.actorCharacter = null;
        item.heroNameText.Value = "";
        item.heroLvlText.Value = "";
        item.upgradeBar.Set(0f);
        item.maskBar.Set(0f);
        item.deckSpawnPoint.Object.Parent?.GetChild(0).SetActive(false);
    }

    public void RemoveActorFromDeck(UnitName unitName)
    {
        var slot = FindDeckIndex((int)unitName);
        if (slot >= 0)
        {
            RemoveActorFromDeck(slot);
        }
    }

    /// <summary>(Re)makes a slot's model in the hero's stored skin, its name and its bars.</summary>
    public void SpawnDeckActor(int deckIndex, UnitName unitIndex)
    {
        var item = deckItems[deckIndex];
        item.deckSpawnPoint.DestoryActor();
        var skin = PlayerProfile.GetHero(unitIndex, false).skinID;
        item.currentDeckSkinID = string.IsNullOrEmpty(skin) ? null : skin;
        var model = item.deckSpawnPoint.SpawnActor(unitIndex, string.IsNullOrEmpty(skin) ? null : skin);
        item.actorModel = model;
        item.actorCharacter = MenuModels.Figure(model)?.Object;
        var skinName = string.IsNullOrEmpty(skin) ? "" : SkinName(skin);
        var name = skinName.Length > 0 ? skinName : InformationAsset.GetActorInfoStringByType(unitIndex, CardType.hero, true, false, false);
        item.heroNameText.Value = Constants.FormatString(name);
        item.unitIndex = unitIndex;
        if (model is not null)
        {
            MenuModels.Init(model, unitIndex, deckIndex);
            if (MenuModels.Figure(model) is { } figure)
            {
                figure.SortingOrder = deckIndex;
            }

            item.actorCharacter?.SetActive(isDeckOpen);
        }

        // A skin whose pack brought only its picture shows that picture in the slot; a hero without a
        // figure of its own shows its portrait.
        var skinPicture = !string.IsNullOrEmpty(skin) && MenuActorPool.Instance.SkinOf(model) is null ? SkinFigure(skin) : null;
        var standIn = item.deckSpawnPoint.Object.Parent?.GetChild(0);
        if (standIn?.GetComponent<Image>() is { } portrait)
        {
            portrait.Sprite = skinPicture ?? (model is null ? MenuModels.Picture(unitIndex, "portrait") : null);
            standIn.Rect.SizeDelta = skinPicture is null ? new System.Numerics.Vector2(200f, 200f) : new System.Numerics.Vector2(DeckLayout.SlotWidth - 40f, 300f);
            standIn.SetActive(model is null || skinPicture is not null);
        }

        if (skinPicture is not null)
        {
            item.actorCharacter?.SetActive(false);
            item.actorCharacter = null;
        }

        SetDeckUpdateBar(deckIndex, unitIndex);
    }

    /// <summary>The slot's upgrade bar and level text; the mask shows what is still to come.</summary>
    public void SetDeckUpdateBar(int deckIndex, UnitName unitIndex)
    {
        var item = deckItems[deckIndex];
        var value = UpgradeBarValue(unitIndex);
        item.upgradeBar.Stop();
        item.boostedBar.Object.SetActive(false);
        item.boostedBar.Set(0f);
        item.maskBar.MoveTo(1f - value);
        var boosted = PlayerProfile.boostedHero;
        if (!Constants.isTutorial && boosted is not null && boosted.heroId == (int)unitIndex)
        {
            item.upgradeBar.MoveTo(value);
            if (PlayerProfile.GetBoostedHero() is { } hero)
            {
                item.boostedBar.Object.SetActive(true);
                item.boostedBar.MoveTo(BarValue(hero), item.heroLvlText);
            }

            return;
        }

        item.upgradeBar.MoveTo(value, item.heroLvlText);
    }

    /// <summary>The four average bars over the slots that show a model; an empty deck fills none.</summary>
    public void SetDeckAvgBar()
    {
        if (!isDeckInit || AvgBars.Length < 4)
        {
            return;
        }

        Span<float> rage = stackalloc float[DeckRules.Slots];
        Span<float> damage = stackalloc float[DeckRules.Slots];
        Span<float> tank = stackalloc float[DeckRules.Slots];
        Span<float> support = stackalloc float[DeckRules.Slots];
        var count = 0;
        for (var i = 0; i < deckItems.Length; i++)
        {
            if (deck[i] == DeckRules.Empty)
            {
                continue;
            }

            var hero = (UnitName)deck[i];
            var score = HeroCategoryScores.Of(hero);
            rage[count] = MenuModels.Hero(deckItems[i].actorModel)?.specialChargeRate ?? InformationAsset.Instance.GetBalanceHead(hero).specialChargeRate;
            (damage[count], tank[count], support[count]) = (score.damage, score.tank, score.support);
            count++;
        }

        AvgBars[0].MoveTo(DeckRules.Average(rage[..count], rageBarMax));
        AvgBars[1].MoveTo(DeckRules.Average(damage[..count], damageBarMax));
        AvgBars[2].MoveTo(DeckRules.Average(tank[..count], tankBarMax));
        AvgBars[3].MoveTo(DeckRules.Average(support[..count], supportBarMax));
    }

    /// <summary>Shows or hides the slot models, hiding one after another as each returns to its first pose.</summary>
    public void SetActiveDeckActor(bool state)
    {
        StopRoutine(slotModelsRoutine);
        slotModelsRoutine = Object.ActiveInHierarchy ? StartRoutine(SlotModels(state)) : null;
    }

    public static float UpgradeBarValue(UnitName hero) => BarValue(PlayerProfile.GetHero(hero, true));

    private static float BarValue(Hero hero) =>
        hero.heroLVL <= 0 ? -1f : InformationAsset.Instance.CalcUpgradeBarValue(hero.ab1LVL, hero.ab2LVL, hero.ab3LVL, hero.heroLVL);

    /// <summary>The picture of a skin whose pack is in; the skin catalogue sets this.</summary>
    public static Func<string, Sprite?> SkinFigure { get; set; } = static _ => null;

    /// <summary>The skin's name in the player's language; the skin catalogue sets this.</summary>
    public static Func<string, string> SkinName { get; set; } = static _ => "";

    private IEnumerator SlotModels(bool state)
    {
        foreach (var item in deckItems)
        {
            if (item.actorModel is null || item.actorCharacter is not { } character || character.ActiveSelf == state)
            {
                continue;
            }

            if (state)
            {
                character.SetActive(true);
                continue;
            }

            MenuModels.GotoEntry(item.actorModel);
            yield return Wait.Seconds(0.5f);
            character.SetActive(false);
        }

        yield return Wait.Frame;
        slotModelsRoutine = null;
    }

    // The player state holds the same array; the server hears every complete deck. The stored slots
    // are written out at once, so a deck chosen just before the game is cut off is still there after.
    private void Store()
    {
        PlayerProfile.SetDeck(deck);
        if (Constants.OfflineMode)
        {
            PlayerProfile.AccountPrefs.SetInt(PlayerProfile.DeckChangedOfflineKey, 1);
        }
        else if (IsDeckFull())
        {
            MenuManager.Instance?.SendDeckAndChangedSkins(deck);
        }

        SaveSystem.Save();
    }
}
