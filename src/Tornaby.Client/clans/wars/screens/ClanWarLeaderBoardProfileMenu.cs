using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The War tab of the profile window: the clan's war summary over its members board, each fighter with both days'
/// results. Shown without a war document, it asks for one and builds the board when it comes.
/// </summary>
public sealed class ClanWarLeaderBoardProfileMenu : Behaviour
{
    public ClanWarProfileStatScript Stats { get; private set; } = null!;

    public ClanWarLeaderBoardViewManager Board { get; private set; } = null!;

    public bool waitingForWarInfo { get; private set; }

    public static ClanWarLeaderBoardProfileMenu Build(SceneObject pages, float width, float height)
    {
        var node = Ui.Column().Spaced(Theme.Space.Gap).Named("ClanWarTab").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var stats = ClanWarProfileStatScript.Build(node, width);
        var board = ClanWarLeaderBoardViewManager.BuildEmbedded(node, width, height - 150 - Theme.Space.Gap);
        var menu = node.AddComponent<ClanWarLeaderBoardProfileMenu>();
        (menu.Stats, menu.Board) = (stats, board);
        return menu;
    }

    /// <summary>The tab was shown.</summary>
    public void OnLoadContent()
    {
        if (PlayerProfile.clanWarInfo is null)
        {
            waitingForWarInfo = true;
            MenuManager.Instance?.GetClanWarInfo();
            return;
        }

        Stats.Init();
        Board.TryLoadClanWarLeaderBoardPopUp(ClanWarLeaderBoardType.Player, true);
        Board.Scroller.ScrollToTop();
    }

    protected override void Awake() => PlayerProfile.OnclanWarInfoUpdated += OnWarInfoUpdated;

    protected override void OnDestroy() => PlayerProfile.OnclanWarInfoUpdated -= OnWarInfoUpdated;

    // The summary follows every new document; the board is built only when the tab waited for one.
    private void OnWarInfoUpdated()
    {
        if (PlayerProfile.clanWarInfo is null)
        {
            return;
        }

        Stats.Init();
        if (waitingForWarInfo)
        {
            waitingForWarInfo = false;
            Board.TryLoadClanWarLeaderBoardPopUp(ClanWarLeaderBoardType.Player, true);
        }
    }
}
