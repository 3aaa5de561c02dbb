/*
 * Builds the season block's nodes and hands their texts to a TopPlayerStatsUI on the block. Build
 * makes the two countdown texts, then three columns through Standing, and wires them up once the
 * node exists. Scores, places and the countdown get no value here; only the column titles are set,
 * by key.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Leaderboards.Screens;

/// <summary>The season block: the countdown and its title along the top, this season's standing and the honours under them.</summary>
public static class TopPlayerStatsLayout
{
    public static TopPlayerStatsUI Build(float width, float height)
    {
        var side = (width / 2f) - 40;
        // Each text gets half the width less 40. At width 1000 that is 460, and with 24 at either
        // edge 32 stay free between them.
        var left = Ui.Text(out var leftText, Theme.Type.Small).Fitted(side).Width(side).Named("SeasonLeft").Pin(Spot.TopLeft, 24, 14);
        var right = Ui.Text(out var rightText, Theme.Type.Small).Fitted(side).Width(side).Named("SeasonRight").Pin(Spot.TopRight, 24, 14);
        // Alignment follows the text's own direction: left and right as named when it reads left
        // to right, swapped when it reads right to left.
        leftText.Alignment = leftText.RightToLeft ? TextAlign.Right : TextAlign.Left;
        rightText.Alignment = rightText.RightToLeft ? TextAlign.Left : TextAlign.Right;
        leftText.Color = Theme.TextMuted;
        rightText.Color = Theme.TextMuted;

        // Three equal columns with 120 kept back for gaps and edges: 293 each at width 1000.
        // Inside one, the icon's 40 and the 0.4 and 0.3 shares for score and place come to about
        // 245, leaving 48 for spacing.
        var column = (width - 120) / 3f;
        var current = Standing("KEY_SEASON_CURRENT", column, out var currentScore, out var currentPosition);
        var last = Standing("KEY_SEASON_LAST", column, out var lastScore, out var lastPosition);
        var best = Standing("KEY_SEASON_BEST", column, out var bestScore, out var bestPosition);
        // Last and best season sit in a row of their own, so that HonorRoot can reach the two as
        // one node, apart from the current season.
        var honours = Ui.Row(last, best).Spaced(Theme.Space.Gap).Mirrored().Named("Honours");
        var standings = Ui.Row(current, honours).Spaced(Theme.Space.Gap).Mirrored().Pin(Spot.Bottom, 0, 14);

        var node = Ui.Well(Ui.Box(width - 12, height - 12, left, right, standings)).Named("SeasonBlock").Size(width, height);
        var block = node.AddComponent<TopPlayerStatsUI>();
        block.HonorRoot = honours;
        (block.m_CurrentScoreText, block.m_CurrentPositionText) = (currentScore, currentPosition);
        (block.m_LastSeasonScoreText, block.m_LastSeasonPositionText) = (lastScore, lastPosition);
        (block.m_BestSeasonScoreText, block.m_BestSeasonPositionText) = (bestScore, bestPosition);
        (block.m_RemainingTimeLeft, block.m_RemainingTimeRight) = (leftText, rightText);
        return block;
    }

    // A season's standing: its name over the trophies and the place.
    private static SceneObject Standing(string key, float width, out Text score, out Text position) =>
        Ui.Column(
                Ui.Label(key, Theme.Type.Muted).Fitted(width),
                Ui.Row(
                        Ui.Picture("menu/icon-trophy", 40, 40),
                        Ui.Text(out score, Theme.Type.Body).Fitted(width * 0.4f).Named("Score"),
                        Ui.Text(out position, Theme.Type.Body.WithColor(Theme.TextGold)).Fitted(width * 0.3f).Named("Position"))
                    .Spaced(Theme.Space.Tight)
                    .Mirrored())
            .Spaced(2)
            .Named("Standing " + key);
}
