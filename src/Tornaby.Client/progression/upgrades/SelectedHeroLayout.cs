/*
 * Builds the panel's fixed object tree under a given parent and connects it to a SelectedHeroPanel
 * on the root. The changing parts reach that panel through one SelectedHeroView, and the buttons
 * call its methods. The stats and the upgrade panel share the right side, and the panel switches
 * one off as it switches the other on. Nothing here reads the profile: the hero's values arrive
 * when SelectActor or another of the panel's methods runs.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Upgrades;

/// <summary>
/// The selected-hero panel: at the left the name, the hero on its stage (jailed when it cannot be used)
/// and its upgrade bar; at the right its rage and health, the boost marks and the Upgrade button, whose
/// panel of four cards takes the right side while open.
/// </summary>
public static class SelectedHeroLayout
{
    public const float Width = 1140f;
    public const float Height = 860f;
    private const float Side = 420f;
    /// <summary>
    /// What the left column and one gap leave of the width: 1140 - 420 = 720, less the gap.
    /// </summary>
    private const float Right = Width - Side - Theme.Space.Gap;

    public static SelectedHeroPanel Build(SceneObject parent)
    {
        var root = Ui.Box(Width, Height).Named("SelectedHero");
        root.SetParent(parent, worldPositionStays: false);

        // SelectedHeroPanel.SetHeroBar shows and hides the boosted row through the bar's
        // Object.Parent, so the boosted bar must stay a direct child of its row; the boost icon
        // then disappears with it.
        var left = Ui.Column(
                Ui.Text(out var name, Theme.Type.Title).Fitted(Side),
                Stage(out var model, out var jail),
                Ui.Bar(out var upgradeBar, Side - 40, Tone.Gold),
                Ui.Row(Ui.Picture("upgrades/boost", 44, 44), Ui.Bar(out var boostedBar, Side - 90, Tone.Green)).Spaced(Theme.Space.Tight).Named("BoostedBar"))
            .Spaced(Theme.Space.Tight)
            .Width(Side)
            .Pin(Spot.TopLeft);
        left.SetParent(root, worldPositionStays: false);

        var stats = Ui.Panel(Ui.Column(
                    Ui.Row(Ui.Picture("upgrades/rage", 50, 56), Ui.Label("KEY_RAGE", Theme.Type.Body).Fitted(200), Ui.Bar(out var rage, 260, Tone.Red)).Spaced(Theme.Space.Gap),
                    Ui.Row(Ui.Picture("upgrades/heart", 56, 52), Ui.Label("KEY_HIT_POINTS", Theme.Type.Body).Fitted(200), Ui.Text(out var health, Theme.Type.Title).Fitted(260)).Spaced(Theme.Space.Gap))
                .Spaced(Theme.Space.Gap))
            .Named("HeroStats")
            .Pin(Spot.TopRight, 0, 60);
        stats.SetParent(root, worldPositionStays: false);

        // This button, the glow and the warning are switched by SetBoostMarks, which runs each
        // time the panel populates a hero.
        var boostInfo = Ui.IconButton(IconKind.Info, Tone.Green, out var boostButton).Named("BoostInfoButton").Pin(Spot.TopLeft, Side - 90, 70);
        boostInfo.SetParent(root, worldPositionStays: false);
        var glow = Ui.Picture("upgrades/boost", 120, 120).Named("BoostGlow").Pin(Spot.TopLeft, 10, 70);
        glow.SetParent(root, worldPositionStays: false);
        glow.AddComponent<Menus.Breathing>().Height = 10f;
        var warning = Ui.Card(Tone.Red, Ui.Text(out var warningText, Theme.Type.Small).Fitted(Side - 40)).Named("BoostWarning").Pin(Spot.BottomLeft, 0, 0);
        warning.SetParent(root, worldPositionStays: false);

        // Half of the width left over beside the 420 wide button is the margin, which centres it
        // in the right column.
        var open = Ui.Button(Tone.Gold, "KEY_UPGRADE", out var openButton, 420).Named("OpenUpgrade").Pin(Spot.BottomRight, (Right - 420) / 2f, 40);
        // Opening the upgrade panel sets this group's alpha to 0 and stops its raycasts instead of
        // deactivating the button, because the button's active state is decided separately in
        // SetJailAndChooseButton.
        var openGroup = open.AddComponent<CanvasGroup>();
        // As a child of the button, the mark fades with it; SetUpgradeIndicator switches it and
        // its pulse on while a card can be upgraded.
        var mark = Ui.Picture("upgrades/upgrade-mark", 64, 64).Named("UpgradeMark").Pin(Spot.TopRight, -20, -20);
        mark.SetParent(open, worldPositionStays: false);
        open.SetParent(root, worldPositionStays: false);

        var cards = new UpgradeCardView[4];
        var grid = Ui.Column().Spaced(Theme.Space.Gap);
        // Declared before the cards because their callbacks capture the variable, not its value.
        // It is null while the cards are built, hence the ?. in the callback, and is assigned
        // below before Build returns.
        SelectedHeroPanel? panel = null;
        // Listed in grid order, left to right and then down: hero and ab1 on the first row, ab2
        // and ab3 on the second.
        var kinds = new[] { CardType.hero, CardType.ab1, CardType.ab2, CardType.ab3 };
        for (var row = 0; row < 2; row++)
        {
            var line = Ui.Row().Spaced(Theme.Space.Gap);
            line.SetParent(grid, worldPositionStays: false);
            for (var col = 0; col < 2; col++)
            {
                // Row 1, column 0 gives 1 * 2 + 0 = 2, which is ab2.
                var i = (row * 2) + col;
                cards[i] = UpgradeCardView.Build(kinds[i], kind => panel?.UpdateActorOrAbility(kind));
                cards[i].Object.SetParent(line, worldPositionStays: false);
            }
        }

        var close = Ui.IconButton(IconKind.Close, Tone.Red, out var closeButton, Theme.Size.SmallIconButton);
        var upgradePanel = Ui.Box(Right, Height, grid.Pin(Spot.Center, 0, 0), close.Pin(Spot.TopRight, 0, 0)).Named("UpgradePanel").Pin(Spot.TopRight).Popping(out var upgradePop);
        upgradePanel.SetParent(root, worldPositionStays: false);
        // Starts closed to agree with isUpgradePanleOpen, which is false at first;
        // OpenUpgradePanel activates it and then starts its pop.
        upgradePanel.SetActive(false);

        // The panel's methods read View without a null check, so it is filled before the listeners
        // are added and the panel is returned.
        panel = root.AddComponent<SelectedHeroPanel>();
        panel.View = new SelectedHeroView
        {
            Model = model,
            Name = name,
            UpgradeBar = upgradeBar,
            BoostedBar = boostedBar,
            Stats = stats,
            Rage = rage,
            Health = health,
            Jail = jail,
            OpenUpgrade = openButton,
            OpenUpgradeGroup = openGroup,
            Mark = mark,
            UpgradePanel = upgradePanel,
            UpgradePop = upgradePop,
            Cards = cards,
            BoostInfo = boostButton,
            BoostGlow = glow,
            BoostWarning = warning,
            BoostWarningText = warningText,
        };
        openButton.AddListener(panel.OnTriggerUpgradePanleClicked);
        // The lambda drops the bool that CloseUpgradePanle returns for its other callers.
        closeButton.AddListener(() => panel.CloseUpgradePanle());
        boostButton.AddListener(panel.OnInfoButtonClick);
        return panel;
    }

    // The hero stands on its shadow; a jail with a lock covers a hero that cannot be used.
    private static SceneObject Stage(out MenuHeroModel model, out SceneObject jail)
    {
        var stage = UpgradeUi.Stage(out model, Side, 520);
        jail = Ui.Box(0, 0).Named("Jail").Fill();
        jail.AddComponent<PanelBody>().Kind = PanelKind.Well;
        // The well and the bars are not raycast targets, so these decorations do not catch the
        // pointer themselves.
        jail.GetComponent<PanelBody>()!.RaycastTarget = false;
        jail.AddComponent<CanvasGroup>().Alpha = 0.85f;
        var bars = Ui.Row().Spaced(56).Named("Bars").Pin(Spot.Center);
        // Five bars of 14 with four gaps of 56 take 70 + 224 = 294, which fits the 420 wide stage.
        for (var i = 0; i < 5; i++)
        {
            var bar = Ui.Box(14, 500).Named("JailBar");
            var body = bar.AddComponent<PanelBody>();
            (body.Kind, body.Tone, body.CornerRadius, body.RaycastTarget) = (PanelKind.Toned, Tone.Grey, 7f, false);
            bar.SetParent(bars, worldPositionStays: false);
        }

        bars.SetParent(jail, worldPositionStays: false);
        var lockPicture = Ui.Picture("upgrades/lock", 120, 140).Pin(Spot.Center);
        lockPicture.SetParent(jail, worldPositionStays: false);
        jail.SetParent(stage, worldPositionStays: false);
        // Hidden until SetJailAndChooseButton finds the hero unusable: not collected, or rented
        // without being borrowed.
        jail.SetActive(false);
        return stage;
    }
}
