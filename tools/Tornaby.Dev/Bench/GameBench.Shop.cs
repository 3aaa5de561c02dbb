using System.Diagnostics;
using System.Numerics;
using Tornaby.Client.Shop;
using Tornaby.Desktop;
using Tornaby.Engine.Core;

namespace Tornaby.Dev;

/// <summary>The shop: from the Shop button's press to its cards standing, then its list scrolled up and down.</summary>
public static partial class GameBench
{
    public const double ShopOpenTargetMs = 300;

    /// <summary>Whether the bench measures the menu and the shop alone, and lists its slowest scrolling frames.</summary>
    public static bool ShopOnly { get; set; }

    /// <summary>Whether the window counts the graphics calls that flush or wait, for the shop's frame log.</summary>
    public static bool CountCalls { get; set; }

    private static FrameLog? shopLog;

    // With --shop, --picture saves the window as the shop stands, before it scrolls.
    private static string? shopPicture;

    private static (double OpenMs, Sample Scroll)? Shop(WindowHost host, int frames)
    {
        var press = World.FindByName("ShopButton")?.GetComponent<Client.Kit.KitButton>();
        if (press is null || !press.Object.ActiveInHierarchy)
        {
            return null;
        }

        // The bench's account has not played the tutorial, which keeps the shop shut; it counts as done here
        // and as it was for the battle after.
        var tutorial = Client.Constants.TutorialStatus;
        Client.Constants.TutorialStatus = false;
        try
        {
            return Measure(host, press, frames);
        }
        finally
        {
            Client.Constants.TutorialStatus = tutorial;
        }
    }

    private static (double OpenMs, Sample Scroll)? Measure(WindowHost host, Client.Kit.KitButton press, int frames)
    {
        var opening = Stopwatch.StartNew();
        press.Click();
        if (!RunUntil(host, ShopStands, 5))
        {
            return null;
        }

        var open = opening.Elapsed.TotalMilliseconds;
        Frames(host, 60, null);
        DrawOff.Apply();
        if (shopPicture is not null)
        {
            using var shown = host.DrawAndRead();
            using var png = shown?.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(shopPicture, png?.ToArray() ?? []);
        }

        // Down the whole list and back, again and again, as a thumb flicks it.
        var shop = NewShopManager.Current!;
        var content = shop.sr.Content!;
        var end = MathF.Max(1f, content.Size.Y - shop.sr.Viewport!.Size.Y);
        var sample = new Sample(frames);
        var log = new FrameLog(host, frames) { Extra = () => shop.items.Count(static card => card.HasEntered), ExtraName = "entered" };
        if (DrawCensus.Wanted)
        {
            DrawCensus.Print("shop");
        }

        for (var i = 0; i < frames && !host.CloseRequested; i++)
        {
            var y = end * (0.5f - (0.5f * MathF.Cos(i * MathF.PI / 60f)));
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
            log.Begin();
            Frame(host, sample, i);
            log.End(i, sample.Steps[i]);
        }

        shopLog = log;
        if (ShopOnly)
        {
            log.Print("shop scroll", 15);
            Console.Error.WriteLine($"shop scroll: cards drawn ahead unseen {Engine.Rendering.RenderPipeline.WarmedCount}");
            Console.Error.WriteLine($"shop scroll: offer cards' art (pack:shown) {Client.Shop.Offers.OfferAutomation.CardArt()}");
        }

        var times = sample.Times.Order().ToArray();
        Console.Error.WriteLine($"shop scroll: median {times[times.Length / 2]:0.##} ms, worst {string.Join(' ', times.TakeLast(6).Select(t => t.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)))}");
        Client.Menus.MenuManager.Instance?.GotoMainMenu();
        Frames(host, 60, null);
        return (open, sample);
    }

    // The page is on, its cards built, and the first has entered.
    private static bool ShopStands() =>
        NewShopManager.Current is { canReload: true, items.Count: > 0 } shop && shop.Object.ActiveInHierarchy && shop.items[0].HasEntered;
}
