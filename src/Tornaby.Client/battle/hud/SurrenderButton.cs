using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The white flag: it asks to give the battle up. A battle that refuses surrender greys the flag and its
/// button, yet a press still tells why; replays and the tutorial have no flag at all.
/// </summary>
public sealed class SurrenderButton : Behaviour
{
    private LevelController? level;
    private bool shownAvailable = true;

    public KitButton Button { get; set; } = null!;

    public Image Flag { get; set; } = null!;

    public void Bind(LevelController battle)
    {
        level = battle;
        Button.AddListener(OnClicked);
    }

    protected override void Update()
    {
        if (level is null)
        {
            return;
        }

        if (level.isReplay || level.isTutorial)
        {
            Object.SetActive(false);
            return;
        }

        Button.Interactable = !level.isAttackOver;
        if (shownAvailable != level.isSurrenderAvailable)
        {
            shownAvailable = level.isSurrenderAvailable;
            Flag.Grey = !shownAvailable;
            Button.Tone = shownAvailable ? Tone.Red : Tone.Slate;
        }
    }

    private void OnClicked()
    {
        if (level is { isAttackOver: false })
        {
            level.AskForSurrender();
        }
    }
}
