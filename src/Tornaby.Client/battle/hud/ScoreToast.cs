using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The score line a shown death or revival ends with: both scores in the score's own blue and red boxes, on a
/// plate green for a point won and red for a point lost, just under the turn panel. It pops in, stays and
/// fades like a toast line.
/// </summary>
public sealed class ScoreToast : Behaviour
{
    private ScreenMessage.Row? row;

    public Text Own { get; set; } = null!;

    public Text Enemy { get; set; } = null!;

    public PanelBody Plate { get; set; } = null!;

    /// <summary>Whether the line shows now.</summary>
    public bool Visible => Object.ActiveSelf;

    public void Show(int playerScore, int enemyScore, bool pointLost)
    {
        row ??= new ScreenMessage.Row(Object, Own);
        Own.Value = Constants.LocalNumber(playerScore);
        Enemy.Value = Constants.LocalNumber(enemyScore);
        Plate.Tone = pointLost ? Tone.Red : Tone.Green;
        row.Age = 0f;
        Object.SetActive(true);
        row.Advance(0f);
    }

    protected override void Update() => row?.Advance(Time.DeltaTime);
}
