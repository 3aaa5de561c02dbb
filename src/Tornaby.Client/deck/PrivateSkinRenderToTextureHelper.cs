using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>
/// Hands out off-screen rigs by id, so that many cards can show live previews at once: each rig stands at
/// its own place along the world's x axis, far from what the screen shows. Given-back rigs are reused, the
/// last first; ids never are.
/// </summary>
public sealed class PrivateSkinRenderToTextureHelper : Behaviour
{
    private readonly Dictionary<int, SkinRenderToTextureHelper> helperDict = [];
    private readonly List<SkinRenderToTextureHelper> freeHelpers = [];

    public Vector2 firstSpawnPoint { get; set; } = new(-10000f, 0f);

    public float lengthBetweenPoints { get; set; } = 40f;

    public int totalSpawnedHelperCount { get; private set; }

    private static PrivateSkinRenderToTextureHelper? found;

    /// <summary>
    /// The menu scene's rig hand-out, made on first use; kept once found, as a card coming into sight asks for it
    /// (a search of the whole world costs a millisecond).
    /// </summary>
    public static PrivateSkinRenderToTextureHelper Instance =>
        found.Exists() ? found! : found = World.FindFirst<PrivateSkinRenderToTextureHelper>(includeInactive: true)
            ?? new SceneObject("PrivateSkinRenderToTextureHelper").AddComponent<PrivateSkinRenderToTextureHelper>();

    public int SignUpForAHelper()
    {
        SkinRenderToTextureHelper helper;
        if (freeHelpers.Count > 0)
        {
            helper = freeHelpers[^1];
            freeHelpers.RemoveAt(freeHelpers.Count - 1);
        }
        else
        {
            helper = SkinRenderToTextureHelper.Create(Object);
        }

        helper.isMain = false;
        var id = totalSpawnedHelperCount++;
        helper._renderToTextureRoot.Transform.Position = firstSpawnPoint - new Vector2(lengthBetweenPoints * id, 0f);
        helper._renderToTextureRoot.SetActive(false);
        helperDict[id] = helper;
        return id;
    }

    public SkinRenderToTextureHelper? GetHelper(int id)
    {
        if (helperDict.TryGetValue(id, out var helper))
        {
            return helper;
        }

        Log.Error($"PrivateSkinRenderToTextureHelper:: No helper has been signed up by this ID ({id})");
        return null;
    }

    public void WithdrawHelper(int id)
    {
        if (!helperDict.Remove(id, out var helper))
        {
            Log.Error($"PrivateSkinRenderToTextureHelper:: No helper has been signed up by this ID ({id})");
            return;
        }

        if (helper.Exists())
        {
            helper.DespawnLastSpawendHero();
            freeHelpers.Add(helper);
        }
    }

    protected override void Awake()
    {
        if (World.FindAll<PrivateSkinRenderToTextureHelper>(includeInactive: true).Exists(other => other != this && !other.IsDestroyed))
        {
            DestroyComponent();
        }
    }
}
