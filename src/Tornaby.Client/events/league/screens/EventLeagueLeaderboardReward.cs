/*
 * Lays out the card above the board and returns its parts as a record, leaving it to the holder to
 * fill the texts and pick the state. The offer, wait and no-prize views share one centre beside
 * the picture, while the claim row and the dimmer lie over the whole card.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Screens;

/// <summary>The board's top section: the prize on offer while the event runs, the wait for the count, and the player's prize with its claim.</summary>
public sealed record EventLeagueLeaderboardReward(
    SceneObject Root,
    KitButton InfoArea,
    SceneObject rewardImage,
    Text textObj,
    SceneObject dontHaveRewardObj,
    Text dontHaveRewardDescText,
    SceneObject haveRewardObj,
    Text userRankText,
    EventLeagueImageSpriteLoader userRewardImage,
    KitButton ClaimButton,
    SceneObject waitObj,
    SceneObject disabledPanel)
{
    public const float Height = 200f;

    public static EventLeagueLeaderboardReward Build(float width)
    {
        var picture = EventLeagueImageSpriteLoader.Picture(nameof(EventLeagueSprites.LeaderBoard_Top_Reward), 170, 170);
        var offer = Ui.Text(out var text, Theme.Type.Body).Fitted(width - 300);
        // The waiting text is set here once; the offer, no-prize and rank texts start without one.
        var wait = Ui.Row(Ui.Icon(IconKind.Hourglass, 64), Ui.Text(out var waitText, Theme.Type.Body, Texts.Get("EVENT_WAIT_RESULT")).Fitted(width - 420))
            .Spaced(Theme.Space.Gap).Named("LeagueWait");
        var none = Ui.Text(out var noneText, Theme.Type.Body).Fitted(width - 300).Named("LeagueNoPrize");
        var prize = EventLeagueImageSpriteLoader.Picture("", 150, 150).Named("LeaguePrize");
        // The rank text gets what the prize picture and the 320 wide claim button leave: 400 on a
        // card 1120 wide.
        var have = Ui.Row(prize, Ui.Text(out var rank, Theme.Type.Title).Fitted(width - 720), Ui.Button(Tone.Green, "EVENT_CLAIM", out var claim, 320).Named("LeagueClaim"))
            .Spaced(Theme.Space.Gap).Named("LeagueHavePrize");
        // These three are pinned to the same spot and would overlap, so one at a time should be
        // active.
        var content = Ui.Row(picture, Ui.Box(width - 260, Height - 40, offer.Pin(Spot.Center), wait.Pin(Spot.Center), none.Pin(Spot.Center))).Spaced(Theme.Space.Gap);
        var disabled = Ui.Box(width, Height).Named("Disabled").Hidden();
        disabled.AddComponent<Image>().Color = Theme.Dimmer;
        // Children are listed from back to front, with the dimmer last.
        var root = Ui.Card(Tone.Violet, Ui.Box(width - 40, Height - 40, content.Pin(Spot.Center), have.Pin(Spot.Center).Hidden(), disabled.Pin(Spot.Center)))
            .Named("LeagueTopSection");
        // The whole card is the info button, and the claim button sits inside it with a listener
        // of its own.
        var info = root.AddComponent<KitButton>();
        return new EventLeagueLeaderboardReward(root, info, picture, text, none, noneText, have, rank, prize.GetComponent<EventLeagueImageSpriteLoader>()!, claim, wait, disabled);
    }
}
