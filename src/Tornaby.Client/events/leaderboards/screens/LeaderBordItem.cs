using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>The parts of one board row view, found once per view; a row without rank has no rank parts.</summary>
public sealed record LeaderBordItem(
    Text? rankText,
    SceneObject[]? rankImage,
    Text playerNameText,
    SceneObject XpContainer,
    Text XpLvlText,
    SceneObject SkulImage,
    SceneObject trophyImage,
    Text scoreText,
    SceneObject wartrophyImage,
    Image clanImage,
    Text playerClanNameText,
    Text clanNameText,
    Text clanmemberText,
    KitButton itemButton,
    PanelBody boardBg);
