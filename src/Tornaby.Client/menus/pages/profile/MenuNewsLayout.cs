/*
 * Builds the news page from a fixed set of empty slots and hands them to a MenuNews component,
 * which later fills those that have an item and hides the others. No slots are added when news
 * arrives.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>The news page: a scrolling list of news slots, each a card with title, date and text.</summary>
public static class MenuNewsLayout
{
    /// <summary>
    /// Also the limit on what counts as news: MenuNews stops at the last slot, so a seventh item is
    /// neither shown nor marked seen.
    /// </summary>
    public const int Slots = 6;

    public static MenuNews Build(SceneObject parent, float width, float height)
    {
        var list = Ui.List(out var view, width, height, "KEY_NO_NEWS").Named("NewsList").Pin(Spot.Center);
        list.SetParent(parent, worldPositionStays: false);
        // Title and date share this width at 0.7 and 0.28, leaving 2% for the gap: a width of 1000
        // gives 860, split into 602 and 240.8.
        var textWidth = width - 140;
        var items = new NewsItem[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var slot = Ui.Column(
                    Ui.Row(
                            Ui.Text(out var title, Theme.Type.Body).Fitted(textWidth * 0.7f).Width(textWidth * 0.7f),
                            Ui.Text(out var date, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(textWidth * 0.28f).Width(textWidth * 0.28f))
                        .Spaced(Theme.Space.Tight)
                        .Named("TitleRow")
                        .Mirrored(),
                    Ui.Text(out var description, Theme.Type.Small).Width(textWidth))
                .Spaced(Theme.Space.Tight)
                .Padded(Theme.Space.Gap)
                .Named("News " + i);
            title.Alignment = TextAlign.Left;
            date.Alignment = TextAlign.Right;
            description.Alignment = TextAlign.TopLeft;

            // A clan leader's message comes as a news item: his words, never markup.
            title.RichText = description.RichText = false;
            // Gets no colour here, because MenuNews tints it for each item to set a clan leader's
            // message apart from other news.
            var titleImage = slot.AddComponent<Image>();
            titleImage.CornerRadius = Theme.Radius.Well;
            var button = slot.AddComponent<KitButton>();
            view.Add(slot);
            items[i] = new NewsItem(slot, button, title, titleImage, date, description);
        }

        var news = list.AddComponent<MenuNews>();
        news.View = view;
        news.newsItems = items;
        return news;
    }
}
