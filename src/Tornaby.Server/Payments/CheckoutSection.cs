using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;

namespace Tornaby.Server.Payments;

/// <summary>The sign-in answer's flags of direct buy and the web checkout, both paid on this server's checkout page.</summary>
public sealed class CheckoutSection(bool webCheckout) : ILoginSection
{
    public void Write(Request request, Account account, SignInContext context, JsonObject answer)
    {
        answer["isDirectBuyAvailable"] = webCheckout;
        answer["isXsollaBuyAvailable"] = webCheckout;
    }
}
