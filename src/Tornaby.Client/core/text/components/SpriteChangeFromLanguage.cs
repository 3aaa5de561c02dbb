using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Core.Components;

/// <summary>A picture drawn per language: Russian and Persian have their own, every other language the English one.</summary>
public sealed class SpriteChangeFromLanguage : Behaviour
{
    public Image? m_Image { get; set; }

    public Sprite? EN_Sprite { get; set; }

    public Sprite? RU_Sprite { get; set; }

    public Sprite? FA_Sprite { get; set; }

    protected override void Start()
    {
        m_Image ??= GetComponent<Image>();
        if (m_Image is not null)
        {
            m_Image.Sprite = Constants.language switch
            {
                Language.RU => RU_Sprite,
                Language.FA => FA_Sprite,
                _ => EN_Sprite,
            };
        }
    }
}
