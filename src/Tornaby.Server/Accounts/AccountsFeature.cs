using Tornaby.Server.Link;

namespace Tornaby.Server.Accounts;

/// <summary>
/// Sign-up, sign-in and the tutorial's naming. Its sign-in answer is made of every other feature's sections,
/// in the order the features are listed.
/// </summary>
public sealed class AccountsFeature(IEnumerable<IServerFeature> features) : IServerFeature
{
    private readonly LoginAnswer login = new([.. features.SelectMany(feature => feature.LoginSections)]);

    public void Register(EventRouter router)
    {
        new AccountEvents(login).Register(router);
        NameEvents.Register(router);
    }
}
