using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests;

/// <summary>One quest: its goal, progress and prize. A quest without a type counts as none.</summary>
public sealed class Quest
{
    public int questID;
    public QuestCategory category;
    public string? type;
    public string? descKey;
    public QuestDescription? templateDescription;
    public int current;
    public int target;
    public bool completed;
    public QuestPrize? prize;
    public int timeSinceCreate;

    public float Progress => current >= target ? 1f : current < 0 ? 0f : (float)current / target;

    /// <summary>The title; the server may name a key of the text table instead of a text.</summary>
    public string title => templateDescription is null ? "" : QuestTexts.Resolve(templateDescription.title);

    /// <summary>The description with its values put in; the hero's entry becomes the hero's name.</summary>
    public string description
    {
        get
        {
            if (templateDescription is not { } d)
            {
                return "";
            }

            var raw = QuestTexts.Resolve(d.rawText);
            if (d.dataArray is null)
            {
                return raw;
            }

            var values = new object[d.dataArray.Length];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = i == d.heroDataIndex
                    ? InformationAsset.GetActorInfoStringByType((UnitName)d.dataArray[i], CardType.hero, true, false, false)
                    : d.dataArray[i].ToString(CultureInfo.InvariantCulture);
            }

            try
            {
                return string.Format(CultureInfo.InvariantCulture, raw, values);
            }
            catch (FormatException)
            {
                Log.Error("Bad Quest Description Format : " + raw + " type : " + type);
                return raw;
            }
        }
    }

    /// <summary>The hero the quest is about, or -1.</summary>
    public int heroID => templateDescription is { dataArray: { } data, heroDataIndex: var index } && index >= 0 && index < data.Length ? data[index] : -1;
}
