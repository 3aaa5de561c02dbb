using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Linking;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Achievements;

/// <summary>
/// The settings' achievements button: it sits in the row of account links and asks their linker for the
/// achievements screen, which signs the player in first when needed.
/// </summary>
public sealed class AchievementButton : Behaviour
{
    private KitButton? button;

    /// <summary>The button's cell for the row of account links: a label over a square button with the trophy.</summary>
    public static SceneObject Build()
    {
        const float size = Theme.Size.IconButton;
        var node = Ui.Node("AchievementsButton").Size(size, size);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Gold;
        body.CornerRadius = Theme.Radius.Button * 0.8f;
        var tap = node.AddComponent<KitButton>();
        var trophy = Ui.Picture("menu/icon-trophy", size * 0.66f, size * 0.66f).Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        trophy.SetParent(node, worldPositionStays: false);
        tap.Content = trophy.Rect;
        node.AddComponent<AchievementButton>().button = tap;
        var label = Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_ACHIEVEMENTS")).Fitted(200);
        return Ui.Column(label, node).Spaced(Theme.Space.Tight).Named("AchievementsCell");
    }

    protected override void Start()
    {
        button?.RemoveAllListeners();
        button?.AddListener(OnClick);
    }

    // The linker of the row the cell stands in: the button's parent is the cell, the cell's parent the row.
    private void OnClick()
    {
        var row = Object.Parent?.Parent;
        var linker = row?.GetComponentsInChildren<AccountLinker>(includeInactive: true).Find(static l => l.Exists());
        if (linker is not null)
        {
            linker.ShowAchievements();
        }
        else
        {
            PlayGamesAPI.ShowAchievementUI();
        }
    }
}
