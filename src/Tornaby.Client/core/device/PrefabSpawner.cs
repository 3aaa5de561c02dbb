using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Device;

/// <summary>Places a template at its own position once when it starts; what it made goes with it.</summary>
public sealed class PrefabSpawner : Behaviour
{
    public Template? prefab { get; set; }

    /// <summary>Menu pieces hang under the spawner, keeping their place in the world.</summary>
    public bool isMenuPrefab { get; set; }

    public bool hasSpawned { get; private set; }

    public SceneObject? spawned { get; private set; }

    protected override void Start()
    {
        if (hasSpawned || prefab is null)
        {
            return;
        }

        spawned = prefab.Instantiate();
        spawned.Transform.Position = Transform.Position;
        hasSpawned = true;
        if (isMenuPrefab)
        {
            spawned.SetParent(Object, worldPositionStays: true);
        }
    }

    protected override void OnDestroy() => World.Destroy(spawned);
}
