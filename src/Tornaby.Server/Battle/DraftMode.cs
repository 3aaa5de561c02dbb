namespace Tornaby.Server.Battle;

/// <summary>The battle modes and what each asks of the pick phase before the battle.</summary>
public static class DraftMode
{
    public const string Normal = "Normal";

    public static readonly string[] All = ["Normal", "NormalDraft", "Random", "RandomDraft", "EnemyDraft", "StrictDraft", "DeathDraft"];

    /// <summary>Whether the battle opens with a pick phase at all.</summary>
    public static bool HasPicks(string mode) => mode != Normal && Array.IndexOf(All, mode) > 0;

    /// <summary>The modes in which both sides ban and pick in turns.</summary>
    public static bool IsDraft(string mode) => mode is "NormalDraft" or "EnemyDraft" or "StrictDraft" or "DeathDraft";

    /// <summary>Modes in which a player may pick heroes he does not own.</summary>
    public static bool AnyHero(string mode) => mode is "EnemyDraft" or "DeathDraft" or "Random" or "RandomDraft";
}
