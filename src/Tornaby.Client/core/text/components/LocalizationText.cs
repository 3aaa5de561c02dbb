using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core.Components;

/// <summary>
/// Shows the catalogue text of <see cref="Key"/> on its object's label when it starts, aligned per language where
/// asked. Every keyed label of the kit carries one, so a screen built after a language change reads in the new one.
/// </summary>
public sealed class LocalizationText : Behaviour
{
    public string Key { get; set; } = "";

    public List<FontProperty> fontProperties { get; } = [];

    public Text? m_Text { get; private set; }

    protected override void Start()
    {
        m_Text = GetComponent<Text>();
        if (m_Text is null)
        {
            return;
        }

        // The kit's lookup: the catalogue once it is loaded, through the common formatter.
        m_Text.Value = Kit.Texts.Get(Key);
        foreach (var property in fontProperties)
        {
            if (property.language == Constants.language && property.applyTextalignment)
            {
                m_Text.Alignment = property.textAlignment;
            }
        }
    }

    /// <summary>How the label is aligned in one language.</summary>
    public sealed record FontProperty(Language language, bool applyTextalignment, TextAlign textAlignment);
}
