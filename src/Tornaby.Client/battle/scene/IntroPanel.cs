/*
 * Build places the banner under a parent, SetNames fills it, and Hide sends it off for good.
 * Hidden is set only by Hide and never cleared, and Settle obeys it, so a banner once dismissed
 * does not come back.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle;

/// <summary>The opening banner: both players' names until the first turn opens, then it slides away.</summary>
public sealed class IntroPanel : Behaviour
{
    private CanvasGroup group = null!;

    public Text PlayerName { get; private set; } = null!;

    public Text EnemyName { get; private set; } = null!;

    public bool Hidden { get; private set; }

    public static IntroPanel Build(SceneObject parent)
    {
        var root = Ui.Panel(
                Ui.Row(
                    Ui.Text(out var player, Theme.Type.Title).Fitted(560f),
                    Ui.Label("KEY_BATTLE_VS", Theme.Type.Hero.WithColor(Theme.TextGold)),
                    Ui.Text(out var enemy, Theme.Type.Title).Fitted(560f)).Spaced(48f))
            .Named("IntroPanel")
            .Pin(Spot.Center, 0, 360f);
        root.SetParent(parent, worldPositionStays: false);
        var intro = root.AddComponent<IntroPanel>();
        intro.group = root.AddComponent<CanvasGroup>();
        intro.PlayerName = player;
        intro.EnemyName = enemy;
        // Names show as plain text, so markup typed into one is not read as formatting.
        player.RichText = enemy.RichText = false;
        return intro;
    }

    public void SetNames(string player, string enemy)
    {
        PlayerName.Value = player;
        EnemyName.Value = enemy;
    }

    /// <summary>Back to its resting look after a pick phase.</summary>
    public void Settle()
    {
        group.Alpha = 1f;
        // Once Hide has been called this switches the object off instead of showing it again.
        Object.SetActive(!Hidden);
    }

    public void Hide()
    {
        // A second call would start the slide again from wherever the banner is and push it
        // another 260 up.
        if (Hidden)
        {
            return;
        }

        Hidden = true;
        group.Interactable = false;
        Tween.Fade(this, group, 0f, 0.35f);
        Tween.To(this, () => Object.Rect.AnchoredPosition, v => Object.Rect.AnchoredPosition = v, Object.Rect.AnchoredPosition + new System.Numerics.Vector2(0f, 260f), 0.35f);
        // Waits slightly longer than the 0.35 second fade and slide, so the banner is not switched
        // off before they finish.
        Invoke(() => Object.SetActive(false), 0.4f);
    }
}
