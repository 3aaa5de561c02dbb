using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Payments;

/// <summary>
/// The sign-in answer's flags of direct buy and the Xsolla checkout, both paid on this server's checkout page. Direct
/// buy flags both, as it always did; the Xsolla checkout alone leaves direct buy off, so the EU editions take their own path.
/// </summary>
public sealed class CheckoutSection(bool webCheckout, bool xsollaCheckout = false) : ILoginSection
{
    public LoggedIn Share(Request request, Account account, SignInContext context, LoggedIn answer) =>
        answer with { IsDirectBuyAvailable = webCheckout, IsXsollaBuyAvailable = webCheckout || xsollaCheckout };
}
