using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Achievements;

/// <summary>
/// The achievement service's own screen, drawn by the game on a desktop that has no such service: every
/// achievement with its name, what earns it, and whether this device has earned it.
/// </summary>
public sealed class AchievementsScreen : PopupMenuBase
{
    public const int SortingOrder = 35;

    private readonly List<(AchievementType Type, Image Mark, Text State)> rows = [];

    /// <summary>The service's screen is this one.</summary>
    public static void Install() => Linking.PlayGamesAPI.ShowAchievements = Open;

    /// <summary>Opens the screen in the open scene, made on first use.</summary>
    public static void Open()
    {
        var screen = World.FindFirst<AchievementsScreen>(includeInactive: true) ?? Build();
        screen.OpenMenu();
    }

    public static AchievementsScreen Build()
    {
        var list = Ui.Column().Spaced(Theme.Space.Tight).Named("AchievementRows");
        var made = new List<(AchievementType, Image, Text)>();
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            var mark = Ui.Picture("menu/icon-trophy", 72f, 72f).Named("Mark " + type);
            var name = Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_ACHIEVEMENT_" + type)).Fitted(560f);
            var how = Ui.Text(out _, Theme.Type.Muted, Texts.Get("KEY_ACHIEVEMENT_" + type + "_DESC")).Fitted(560f);
            var state = Ui.Text(out var stateText, Theme.Type.Small).Fitted(200f);
            var line = Ui.Row(mark, Ui.Column(name, how).Spaced(2f).Width(560f), Ui.Column(state).Width(200f)).Spaced(Theme.Space.Gap).Mirrored();
            var row = Ui.Well(line).Named("Achievement " + type);
            row.SetParent(list, worldPositionStays: false);
            made.Add((type, mark.GetComponent<Image>()!, stateText));
        }

        var root = Ui.Screen("AchievementsScreen", Ui.Popup(Texts.Get("KEY_ACHIEVEMENTS"), out var frame, list, 1000f));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var screen = frame.Object.AddComponent<AchievementsScreen>();
        screen.Frame = frame;
        screen.rows.AddRange(made);
        frame.CloseButton!.AddListener(screen.CloseMenu);
        frame.CancelArea!.AddListener(screen.CloseMenu);
        return screen;
    }

    /// <summary>Earned ones glow gold with their mark; the others are dimmed.</summary>
    protected override void OnOpened()
    {
        foreach (var (type, mark, state) in rows)
        {
            var earned = AchievementManager.Data.GotAchievements.Contains(type);
            mark.Color = earned ? Color.White : Color.White.WithAlpha(0.3f);
            state.Value = Texts.Get(earned ? "KEY_ACHIEVEMENT_EARNED" : "KEY_ACHIEVEMENT_LOCKED");
            state.Color = earned ? Theme.TextGold : Theme.TextMuted;
        }
    }
}
