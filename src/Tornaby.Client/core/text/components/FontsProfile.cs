using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core.Components;

/// <summary>
/// Per-language text and alignment of a label: the properties of the interface language apply, or
/// those of English when it has none.
/// </summary>
public sealed class FontsProfile : Behaviour
{
    public Text? text { get; set; }

    public List<FontProperty> fontProperties { get; } = [];

    public bool isLanguageSet { get; private set; }

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        ApplyFor(Constants.language);
        if (!isLanguageSet)
        {
            ApplyFor(Constants.GetDefualtLanguage());
        }
    }

    private void ApplyFor(Language language)
    {
        foreach (var property in fontProperties)
        {
            if (property.language != language)
            {
                continue;
            }

            isLanguageSet = true;
            if (!string.IsNullOrEmpty(property.inText))
            {
                text!.Value = property.inText;
            }

            if (property.applyTextalignment)
            {
                text!.Alignment = property.textAlignment;
            }
        }
    }

    /// <summary>A label's text and alignment in one language.</summary>
    public sealed record FontProperty(Language language, string inText, bool applyTextalignment, TextAlign textAlignment);
}
