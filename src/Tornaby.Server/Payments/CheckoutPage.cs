using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Http;
using Tornaby.Server.Link;
using Tornaby.Server.Shop;
using Tornaby.Wire;

namespace Tornaby.Server.Payments;

/// <summary>
/// The stand-in payment service's checkout page for direct buy: the order's product and price, Pay or Cancel. A paid
/// order is credited at once, once, and the player's open link hears "buyconfirm"; an order already settled shows
/// where it stands and changes nothing.
/// </summary>
public sealed class CheckoutPage(MoneyPurchases money)
{
    public const string Prefix = "/pay/checkout/";
    public const string Store = "web";

    public static string Address(string host, string orderId) => "https://" + host + Prefix + orderId;

    public async Task Serve(HttpContext http, ServerContext server)
    {
        var id = (http.Request.Path.Value ?? "")[Prefix.Length..];
        var order = server.Database.Read(data => StoreOrders.Find(data, id));
        http.Response.ContentType = "text/html; charset=utf-8";
        if (order is null || order.Store != Store)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            await http.Response.WriteAsync(Page("<p>No such order.</p>"));
            return;
        }

        if (!HttpMethods.IsPost(http.Request.Method))
        {
            await http.Response.WriteAsync(Page(order.State == StoreOrder.Issued ? Form(order) : Settled(order.State)));
            return;
        }

        var form = await http.Request.ReadFormAsync();
        var pay = form["action"].ToString() == "pay";
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        var later = new LaterPushes();
        var confirm = server.Database.Run(data =>
        {
            if (!StoreOrders.Move(data, order.OrderId, StoreOrder.Issued, pay ? StoreOrder.Paid : StoreOrder.Cancelled, (long)now) || !pay)
            {
                return null;
            }

            return money.Credit(data, order.Uid, now, new BuyRequest(order.ItemType, order.ItemIndex, order.OrderId, order.Product, order.OfferId, store: Store), later: later);
        });
        if (confirm is not null && server.Links.Of(order.Uid) is { } link)
        {
            await link.SendAsync(FrameCodec.Event(Pushes.BuyConfirm, WireTree.Of(confirm)));
        }

        // What the purchase tells other players (a pass's gift to the clan) leaves after the commit and the buyer's answer.
        later.Send(server.Links);

        var state = server.Database.Read(data => StoreOrders.Find(data, id))?.State ?? order.State;
        await http.Response.WriteAsync(Page(Settled(state)));
    }

    private static string Form(StoreOrder order) =>
        "<form method=\"post\"><p>" + WebUtility.HtmlEncode(order.Product) + " — " + order.Price.ToString(CultureInfo.InvariantCulture) + "</p>"
        + "<button name=\"action\" value=\"pay\">Pay / پرداخت</button> <button name=\"action\" value=\"cancel\">Cancel / لغو</button></form>";

    private static string Settled(string state) => "<p>" + state switch
    {
        StoreOrder.Credited => "Paid. You can go back to the game. / پرداخت شد؛ به بازی برگردید.",
        StoreOrder.Paid => "Paid; the game will credit it. / پرداخت شد؛ بازی آن را ثبت می‌کند.",
        _ => "Not paid. / پرداخت نشد.",
    } + "</p>";

    private static string Page(string body) => "<!doctype html><meta charset=\"utf-8\"><title>Tornaby</title>" + body;
}
