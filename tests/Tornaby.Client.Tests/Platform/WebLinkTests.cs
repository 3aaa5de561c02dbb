/*
 * Checks which store editions make LinkAcc ask the server for a link page. A case opens a
 * PlatformScope for the edition, adds the linker that fits the type, steps one frame and calls
 * LinkAcc. The verdict comes from the requests recorded in scope.Link.Asked.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Linking;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The editions without a platform sign-in link the account on the server's page.</summary>
[Collection("World")]
public sealed class WebLinkTests
{
    [Theory]
    [InlineData(Store.Sibapp, AccountLinker.LinkerType.Google, true)]
    [InlineData(Store.Sibapp, AccountLinker.LinkerType.Bazaar, true)]
    [InlineData(Store.TestFlight, AccountLinker.LinkerType.Google, true)]
    [InlineData(Store.Bazzar, AccountLinker.LinkerType.Bazaar, false)]
    [InlineData(Store.GooglePlay, AccountLinker.LinkerType.Google, false)]
    public void LinkingOnAWebEdition_AsksTheServerForItsPage(Store edition, AccountLinker.LinkerType type, bool onTheWeb)
    {
        using var scope = new PlatformScope(edition);
        var host = new SceneObject("Linker");
        AccountLinker linker = type == AccountLinker.LinkerType.Bazaar ? host.AddComponent<BazaarLinker>() : host.AddComponent<AccountLinker>();
        Frames.Step(1);

        linker.LinkAcc();

        // Both linker types are checked for the same request name, so Sibapp expects it even from
        // a BazaarLinker.
        Assert.Equal(onTheWeb, scope.Link.Asked.Exists(asked => asked.Name == "generategooglelink"));
    }
}
