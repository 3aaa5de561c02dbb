/*
 * Builds the rewards page with its full set of card slots up front, all hidden. RewardMenu.SetData
 * later switches on one slot per entry and fills it, so the page is reused from one reward
 * document to the next.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Rewards.Menu;

/// <summary>The rewards page: the title by the reward's reason, its description, the cards and a hint to tap them.</summary>
public static class RewardMenuLayout
{
    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("Rewards").Fill();
        var dim = page.AddComponent<Image>();
        dim.Color = Theme.Dimmer;
        var title = Ui.Text(out var titleText, Theme.Type.Hero).Fitted(1600).Pin(Spot.Top, 0, 130);
        title.SetParent(page, worldPositionStays: false);
        var desc = Ui.Text(out var descText, Theme.Type.Body).Width(1400).Pin(Spot.Top, 0, 290);
        descText.Wrap = true;
        desc.SetParent(page, worldPositionStays: false);
        var row = Ui.Row().Spaced(Theme.Space.Wide).Named("RewardCards").Pin(Spot.Center, 0, -70);
        var menu = page.AddComponent<RewardMenu>();
        for (var i = 0; i < RewardMenu.MaxCards; i++)
        {
            // Slot i shows entry i and OnRewardClick looks the entry up by index, so cards must
            // join the menu in loop order. The menu component is added before this loop because
            // each card takes its click handler.
            var card = RewardCard.Build(i, menu.OnRewardClick);
            card.Object.SetParent(row, worldPositionStays: false);
            card.Object.SetActive(false);
            menu.AddCard(card);
        }

        row.SetParent(page, worldPositionStays: false);
        var hint = Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_REWARD_TAP_CARDS")).Fitted(1400).Pin(Spot.Bottom, 0, 80);
        hint.SetParent(page, worldPositionStays: false);
        (menu.m_TitleText, menu.m_DescText, menu.m_Container) = (titleText, descText, row);
        return page;
    }
}
