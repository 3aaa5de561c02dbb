using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Deck;

/// <summary>
/// The menu's hero models, kept for the whole run and reused per hero and skin. A model given back is
/// reset in the next frame and idle from the frame after; idle models wait inactive under the pool.
/// </summary>
public sealed class MenuActorPool : PersistentSingleton<MenuActorPool>
{
    private readonly Dictionary<string, List<MenuActorPoolItem>> pooledItems = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, MenuActorPoolItem> spawnedItems = new(ReferenceEqualityComparer.Instance);
    private readonly List<MenuActorPoolItem> poolingQueue = [];
    private readonly List<MenuActorPoolItem> readyToPoolQueue = [];
    private readonly List<SceneObject> destroyedIds = [];
    private int madeCount;

    /// <summary>The skin's own menu model, when its pack is in; the skin catalogue sets this.</summary>
    public static Func<string, SceneObject?> SkinModel { get; set; } = DefaultSkinModel;

    /// <summary>The hero a skin dresses, when the catalogue knows the skin.</summary>
    public static Func<string, UnitName?> SkinHero { get; set; } = static _ => null;

    /// <summary>The plain hero's model; none for a hero whose figure is not drawn yet.</summary>
    public static Func<UnitName, SceneObject?> HeroModel { get; set; } = DefaultHeroModel;

    /// <summary>The live pool, made on first use.</summary>
    public static MenuActorPool Instance => Current ?? new SceneObject("MenuActorPool").AddComponent<MenuActorPool>();

    /// <summary>The live pool, or none; for giving back while the world winds down.</summary>
    public static MenuActorPool? Live => Current;

    public int IdleCount(string key) => pooledItems.TryGetValue(key, out var items) ? items.Count : 0;

    public int SpawnedCount => spawnedItems.Count;

    /// <summary>The skin a handed-out model wears; none for the plain hero.</summary>
    public string? SkinOf(SceneObject? model) => model is not null && spawnedItems.TryGetValue(model, out var item) ? item.skinID : null;

    public SceneObject? GetMenuActor(UnitName hero) => GetMenuActor(hero, null, Vector2.Zero);

    public SceneObject? GetMenuActor(UnitName hero, string? skinID) => GetMenuActor(hero, skinID, Vector2.Zero);

    public SceneObject? GetMenuActor(UnitName hero, Vector2 position) => GetMenuActor(hero, null, position);

    /// <summary>The skin's hero in that skin; none for a skin the catalogue does not know.</summary>
    public SceneObject? GetMenuActor(string skinID) => SkinHero(skinID) is { } hero ? GetMenuActor(hero, skinID, Vector2.Zero) : null;

    public SceneObject? GetMenuActor(UnitName hero, string? skinID, Vector2 position)
    {
        var item = TakeIdle(MenuActorPoolItem.Key(hero, skinID)) ?? Make(hero, skinID);
        if (item is null)
        {
            return null;
        }

        ForgetDestroyed();
        if (spawnedItems.Remove(item.actorGO, out var stale) && stale != item && stale.actorGO.Exists())
        {
            stale.actorGO.Destroy();
        }

        item.state = MenuActorPoolItem.MenuActorState.spawned;
        spawnedItems[item.actorGO] = item;
        var model = item.actorGO;
        model.SetParent(null, worldPositionStays: false);
        model.Transform.LocalPosition = position;
        model.Transform.LocalScale = Vector2.One;
        model.Transform.LocalRotation = 0f;
        model.SetActive(true);
        return model;
    }

    /// <summary>
    /// Makes the skin's model ahead of its first use and keeps it idle, so that the frame it is asked for in
    /// finds it made; nothing when one waits idle already, or the catalogue does not know the skin.
    /// </summary>
    public void Prepare(string skinID)
    {
        if (SkinHero(skinID) is not { } hero || IdleCount(MenuActorPoolItem.Key(hero, skinID)) > 0 || Make(hero, skinID) is not { } item)
        {
            return;
        }

        if (!pooledItems.TryGetValue(item.itemID, out var idle))
        {
            pooledItems[item.itemID] = idle = [];
        }

        if (!idle.Contains(item))
        {
            item.state = MenuActorPoolItem.MenuActorState.pooled;
            item.actorGO.SetParent(Object, worldPositionStays: false);
            item.actorGO.SetActive(false);
            idle.Add(item);
        }
    }

    /// <summary>Gives a model back; one the pool did not hand out is destroyed.</summary>
    public void DespawnMenuActor(SceneObject? model)
    {
        if (model is null || !model.Exists())
        {
            return;
        }

        if (!spawnedItems.Remove(model, out var item))
        {
            model.Destroy();
            return;
        }

        model.SetParent(Object, worldPositionStays: false);
        poolingQueue.Add(item);
    }

    protected override void Update()
    {
        foreach (var item in readyToPoolQueue)
        {
            if (!item.actorGO.Exists())
            {
                continue;
            }

            if (!pooledItems.TryGetValue(item.itemID, out var idle))
            {
                pooledItems[item.itemID] = idle = [];
            }

            item.state = MenuActorPoolItem.MenuActorState.pooled;
            idle.Add(item);
            item.actorGO.SetActive(false);
        }

        readyToPoolQueue.Clear();
        foreach (var item in poolingQueue)
        {
            if (item.actorGO.Exists())
            {
                MenuModels.GotoEntry(item.actorGO);
                item.actorGO.SetParent(Object, worldPositionStays: false);
            }

            readyToPoolQueue.Add(item);
        }

        poolingQueue.Clear();
    }

    private MenuActorPoolItem? TakeIdle(string key)
    {
        if (!pooledItems.TryGetValue(key, out var idle))
        {
            return null;
        }

        while (idle.Count > 0)
        {
            var item = idle[0];
            idle.RemoveAt(0);
            if (item.actorGO.Exists())
            {
                return item;
            }
        }

        return null;
    }

    // A skin whose model is missing shows the plain hero, pooled as the plain hero: once the skin's
    // pack is in, the next request under the skin's key makes the skin's own model.
    private MenuActorPoolItem? Make(UnitName hero, string? skinID)
    {
        SceneObject? model = null;
        var key = MenuActorPoolItem.Key(hero, skinID);
        if (!string.IsNullOrEmpty(skinID))
        {
            model = SkinModel(skinID);
        }

        if (model is null)
        {
            if (!string.IsNullOrEmpty(skinID) && TakeIdle(MenuActorPoolItem.Key(hero, null)) is { } plain)
            {
                return plain;
            }

            model = HeroModel(hero);
            key = MenuActorPoolItem.Key(hero, null);
            skinID = null;
        }

        if (model is null)
        {
            return null;
        }

        model.Name = MenuModels.ModelName(hero);
        return new MenuActorPoolItem { itemID = key, heroID = hero, skinID = skinID, instanceID = ++madeCount, actorGO = model };
    }

    private void ForgetDestroyed()
    {
        destroyedIds.Clear();
        foreach (var (model, item) in spawnedItems)
        {
            if (!item.actorGO.Exists())
            {
                destroyedIds.Add(model);
            }
        }

        destroyedIds.ForEach(model => spawnedItems.Remove(model));
    }

    private static SceneObject? DefaultSkinModel(string skinID) =>
        Templates.Contains(HeroTemplates.SkinsFolder + skinID) ? Templates.Instantiate(HeroTemplates.SkinsFolder + skinID, null) : null;

    private static SceneObject? DefaultHeroModel(UnitName hero)
    {
        var path = LevelController.UnitsFolder + hero;
        return Templates.Contains(path) && SpriteLibrary.Contains(Battle.Presentation.HeroFigures.OwnFigure(hero)) ? Templates.Instantiate(path, null) : null;
    }
}
