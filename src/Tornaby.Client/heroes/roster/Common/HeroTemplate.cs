using Tornaby.Client.GameData;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How one hero's object is built: its root carries the hero class and its look, its figure sits below
/// with the hero's animator and animation events. <paramref name="Setup"/> adds the hero class with the
/// settings of the object (target kinds, delays, isMan) and then its look.
/// </summary>
public sealed record HeroTemplate(UnitName Unit, Func<SceneObject, Actor> Setup)
{
    /// <summary>The hero's own triggers and the clips they play ("FirstAbility_Headshot", "headshot").</summary>
    public IReadOnlyList<(string Trigger, string Clip)> Moves { get; init; } = [];

    /// <summary>States of <see cref="Moves"/> that play again at their end while their trigger is set ("SpecialAbility_Gloves", "GlovesPunch").</summary>
    public IReadOnlyList<(string State, string Trigger)> Repeats { get; init; } = [];

    /// <summary>The resource path the battle loads a hero from.</summary>
    public string Path => "Units/" + Unit;

    /// <summary>The art folder of the hero: its figure, head, portrait and ability icons.</summary>
    public string ArtFolder => "heroes/" + Unit;

    public string Figure => ArtFolder + "/figure";

    /// <summary>Makes the hero's sounds ("heroes/Changiz_ab1", ...) on a worker as its battle begins, so that its first hit does not wait.</summary>
    public static Task MakeSoundsAhead(UnitName unit) => SoundBank.Default.MakeAheadAsync("heroes/" + unit + "_");

    public string Head => ArtFolder + "/head";

    public string Portrait => ArtFolder + "/portrait";

    /// <summary>The icon of an ability: 1 for the first, 2 for the second, 3 for the special.</summary>
    public string AbilityIcon(int ability) => $"{ArtFolder}/ability{ability}";

    /// <summary>How a skin's object is set up, when a skin is played by another class of the hero; else <see cref="Setup"/>.</summary>
    public Func<SceneObject, Actor>? SkinSetup { get; init; }

    public SceneObject Build(SceneObject? parent) => Build(parent, Figure, Setup);

    /// <summary>The hero in another figure of the same parts, as a skin dresses it.</summary>
    public SceneObject Build(SceneObject? parent, string figureArt) => Build(parent, figureArt, Setup);

    /// <summary>A skin's object: its figure, and the class that plays the hero in skins.</summary>
    public SceneObject BuildSkin(SceneObject? parent, string figureArt) => Build(parent, figureArt, SkinSetup ?? Setup);

    private SceneObject Build(SceneObject? parent, string figureArt, Func<SceneObject, Actor> setup)
    {
        var root = new SceneObject(Unit.ToString(), parent);
        if (Puppet.Create(figureArt, root) is { } figure)
        {
            figure.Object.Name = "Figure";
            figure.Object.AddComponent<AnimationEventHelper>().unitName = Unit;
            figure.Object.AddComponent<Animator>().Controller = HeroClips.Controller(Unit, Moves, Repeats);
        }

        setup(root);
        return root;
    }
}
