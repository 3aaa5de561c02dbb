using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>
/// Draws its graphic in grey while the amount is at least a half; <see cref="Reference"/> makes several
/// graphics follow one animated amount.
/// </summary>
public class GrayScale : Behaviour
{
    public float EffectAmount { get; set; } = 1f;

    public GrayScale? Reference { get; set; }

    /// <summary>Applies the amount now.</summary>
    public void CallUpdate()
    {
        if (Reference is not null)
        {
            EffectAmount = Reference.EffectAmount;
        }

        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.Grey = EffectAmount >= 0.5f;
        }
    }

    protected override void Update() => CallUpdate();
}
