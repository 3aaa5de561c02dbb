using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus;

/// <summary>The arena the player is in and his trophies on the way to the next one, at the top of the main page.</summary>
public sealed class ArenaBanner : Behaviour
{
    public Text ArenaName { get; private set; } = null!;

    public ProgressBar Trophies { get; private set; } = null!;

    public KitButton Button { get; private set; } = null!;

    public static ArenaBanner Build(SceneObject parent)
    {
        var node = Ui.Box(620, 150).Named("ArenaBanner").Pin(Spot.Top, 0, 120);
        node.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var button = node.AddComponent<KitButton>();
        var row = Ui.Row(
                Ui.Picture("menu/icon-trophy", 96, 96),
                Ui.Column(
                        Ui.Text(out var name, Theme.Type.Title).Fitted(440),
                        Ui.Bar(out var bar, 440, Tone.Gold, 38))
                    .Spaced(Theme.Space.Tight))
            .Named("Content");
        row.SetParent(node, worldPositionStays: false);
        row.Pin(Spot.Center);
        node.SetParent(parent, worldPositionStays: false);
        var banner = node.AddComponent<ArenaBanner>();
        banner.ArenaName = name;
        banner.Trophies = bar;
        banner.Button = button;
        return banner;
    }

    protected override void Start()
    {
        PlayerProfile.OnTrophyChangedEvent += Refresh;
        PlayerProfile.OnArenaChangedEvent += OnArena;
        Refresh(PlayerProfile.trophy);
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnTrophyChangedEvent -= Refresh;
        PlayerProfile.OnArenaChangedEvent -= OnArena;
    }

    private void OnArena(int arena) => Refresh(PlayerProfile.trophy);

    private void Refresh(int trophy)
    {
        var arena = PlayerProfile.GetArenaIndex();
        var info = InformationAsset.Instance;
        var max = info.GetArenaMaxTrophy(arena);
        ArenaName.Value = Constants.FormatString(TC.GetArenaName(arena));
        var min = info.GetArenaMinTrophy(arena);
        Trophies.Value = max > min ? Mathf.Clamp01((trophy - min) / (float)(max - min)) : 1f;
        Trophies.Caption = Constants.FormatString(
            trophy.ToString("N0", CultureInfo.InvariantCulture) + " / " + max.ToString("N0", CultureInfo.InvariantCulture), true, 0);
        Button.Interactable = MenuPages.Has(MenuState.Arena);
    }
}
