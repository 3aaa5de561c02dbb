/*
 * Sets up the pick screen for the draft tests without a window or a server. The constructor resets
 * the static World, loads the configuration and sets the battle mode before it creates the level
 * and starts the draft. Turn then plays the server's part, while Link and Show record what the
 * screen sends and displays. It must be disposed, since the mode and the world are static and
 * would carry over into the next test.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.GameData;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Battle.Draft;

/// <summary>A pick screen in a windowless arena that owns heroes 0 to 4, fed turns as the server words them.</summary>
internal sealed class DraftFixture : IDisposable
{
    private readonly PlayerScope player = new(heroes: 5);

    public DraftFixture(BattleMode mode)
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
        Constants.battleMode = mode;
        new SceneObject("camera").AddComponent<Camera>();
        Level = new SceneObject("arena").AddComponent<LevelController>();
        Level.Link = Link;
        Level.Show = Show;
        Frames.Step(1);
        Level.MT_OnStartDraft();
        Frames.Step(1);
    }

    public LevelController Level { get; }

    public FakeLink Link { get; } = new();

    public RecordingShow Show { get; } = new();

    public DraftModeManager Draft => Level.DraftManager!;

    /// <summary>
    /// Gives null for a hero without a head, in spite of the "!", so a wrong id fails where the
    /// result is used.
    /// </summary>
    public DraftActorHeadButton Head(UnitName hero) => Array.Find(Draft.actorHeads, h => h.unitName == hero)!;

    /// <summary>A "startDraftTurn": decks by hero id (-1 empty), bans, and the turn.</summary>
    public void Turn(int turnNo, string action, bool mine, int[] myDeck, int[] rivalDeck, int myBan = -1, int rivalBan = -1, float duration = 20f, string extra = "")
    {
        // The extra text goes in unchanged before the closing brace, so it must begin with a
        // comma. Each side gets exactly one ban here.
        var json = $$"""
            {"turnNo":{{turnNo}},"turnDuration":{{duration}},"draftAction":"{{action}}","isTurnOwner":{{(mine ? "true" : "false")}},
             "myDeck":{{Deck(myDeck)}},"rivalDeck":{{Deck(rivalDeck)}},"myBan":[{{myBan}}],"rivalBan":[{{rivalBan}}]{{extra}}}
            """;
        Level.MT_OnStartDraftTurn(JSONObject.Parse(json));
        Frames.Step(1);
    }

    /// <summary>
    /// Printed in the order sent, so tests can compare the exact JSON text.
    /// </summary>
    public List<string> Sent(string ev) => [.. Link.Of(ev).Select(d => d!.Print())];

    public void Dispose()
    {
        World.Reset();
        player.Dispose();
        Constants.battleMode = BattleMode.Normal;
    }

    /// <summary>
    /// Wraps each id in an object, so 1 and -1 become [{"heroId":1},{"heroId":-1}].
    /// </summary>
    private static string Deck(int[] ids) => "[" + string.Join(",", ids.Select(id => $$"""{"heroId":{{id}}}""")) + "]";
}
