using Tornaby.Client.Core;

namespace Tornaby.Client.Progression.Quests;

/// <summary>Quest titles and descriptions: a key of the text table gives its text in the player's language, anything else is shown as sent.</summary>
public static class QuestTexts
{
    public static string Resolve(string? text) =>
        string.IsNullOrEmpty(text) ? "" : TC.HasUIString(text) ? TC.GetUIString(text) : text;
}
