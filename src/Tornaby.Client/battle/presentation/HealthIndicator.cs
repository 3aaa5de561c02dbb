using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>One status icon of a health bar, with the count (turns or stacks) at its corner.</summary>
public sealed class HealthIndicator : Behaviour
{
    public Text Count { get; internal set; } = null!;

    /// <summary>The real, bluff or unknown mark of a hidden effect's icon; none on the others.</summary>
    public Image Mark { get; internal set; } = null!;

    public bool Shown => Object.ActiveSelf;

    /// <summary>The mark the icon wears now.</summary>
    public IndicatorMark Marked { get; private set; }

    public void Show(bool shown, int count, IndicatorMark mark = IndicatorMark.None)
    {
        Object.SetActive(shown);
        Count.Object.SetActive(count > 0);
        if (count > 0)
        {
            Count.Value = Constants.LocalNumber(count);
        }

        Marked = shown ? mark : IndicatorMark.None;
        Mark.Object.SetActive(Marked != IndicatorMark.None);
        if (Marked != IndicatorMark.None)
        {
            Mark.Sprite = SpriteLibrary.Get(BattleArt.Mark(Marked));
        }
    }
}
