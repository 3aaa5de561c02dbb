using Tornaby.Engine;

namespace Tornaby.Client.Models;

/// <summary>The hero boosted for the day: played at least at the boost table's levels while time is left.</summary>
public sealed class BoostedHero
{
    public int heroId;
    public int remainingTime;
    public string[]? heroDescription;
    public DateTimeOffset receivedTime;

    public int RemainingTime => (int)Math.Max(0, remainingTime - (long)(Clock.UtcNow - receivedTime).TotalSeconds);

    /// <summary>The description in the interface language, else in the default language; empty without any.</summary>
    public string GetDescriptionByLanguage()
    {
        if (heroDescription is not { Length: > 0 } texts)
        {
            return "";
        }

        var index = (int)Client.Constants.language;
        var fallback = (int)Client.Constants.GetDefualtLanguage();
        return index < texts.Length ? texts[index] : fallback < texts.Length ? texts[fallback] : "";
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
