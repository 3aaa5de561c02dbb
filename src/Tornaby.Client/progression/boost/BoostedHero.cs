using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Boost;

/// <summary>The hero boosted for the day: played at least at the boost table's levels while time is left.</summary>
public sealed class BoostedHero
{
    public int heroId;
    public int remainingTime;
    public string[]? heroDescription;
    public DateTimeOffset receivedTime;

    public int RemainingTime => (int)Math.Max(0, remainingTime - (long)(Clock.UtcNow - receivedTime).TotalSeconds);

    /// <summary>The game's own words for the boost, for a language the server sent none in.</summary>
    public const string DescriptionKey = "KEY_BOOST_HERO_DESCRIPTION";

    /// <summary>
    /// The description in the interface language; where the server sent none in it, the game's own words
    /// for the boost (a player of any language reads his own); empty when the server sent no description.
    /// </summary>
    public string GetDescriptionByLanguage()
    {
        if (heroDescription is not { Length: > 0 } texts)
        {
            return "";
        }

        var index = (int)Tornaby.Client.Constants.language;
        return index < texts.Length && texts[index].Length > 0 ? texts[index] : Core.TC.GetUIString(DescriptionKey);
    }

    public static BoostedHero? FromJson(JSONObject? json)
    {
        var hero = JsonRecords.Read<BoostedHero>(json);
        if (hero is not null)
        {
            hero.receivedTime = Clock.UtcNow;
        }

        return hero;
    }
}
