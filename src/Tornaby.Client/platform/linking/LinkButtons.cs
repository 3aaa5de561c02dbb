using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Linking;

/// <summary>The settings' account links: one button per sign-in service of the edition, showing whether it is linked.</summary>
public static class LinkButtons
{
    /// <summary>The sign-in services an edition links with, in the order their buttons show.</summary>
    public static AccountLinker.LinkerType[] For(Store store) => store switch
    {
        Store.Bazzar => [AccountLinker.LinkerType.Bazaar],
        Store.Sibapp or Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore => [AccountLinker.LinkerType.GameCenter, AccountLinker.LinkerType.Apple],
        _ => [AccountLinker.LinkerType.Google],
    };

    /// <summary>A row of the edition's link buttons, each carrying its linker.</summary>
    public static SceneObject Build()
    {
        var kinds = For(Constants.store);
        var buttons = new SceneObject[kinds.Length + 1];
        for (var i = 0; i < kinds.Length; i++)
        {
            buttons[i] = Button(kinds[i]);
        }

        // The achievements open through the same sign-in as the links, so their button shares the row.
        buttons[^1] = Progression.Achievements.AchievementButton.Build();

        return Ui.Row(buttons).Spaced(Theme.Space.Gap).Named("LinkButtons");
    }

    public static AccountLinker Add(SceneObject host, AccountLinker.LinkerType kind) => kind switch
    {
        AccountLinker.LinkerType.GameCenter => host.AddComponent<GameCenterLinker>(),
        AccountLinker.LinkerType.Apple => host.AddComponent<AppleSignInLinker>(),
        AccountLinker.LinkerType.Bazaar => host.AddComponent<BazaarLinker>(),
        _ => host.AddComponent<AccountLinker>(),
    };

    private static SceneObject Button(AccountLinker.LinkerType kind)
    {
        var node = Ui.Button(Tone.Red, "KEY_OFF", out var button, 300).Named("Link " + kind);
        var label = Ui.Text(out _, Theme.Type.Small, Texts.Get(SignInDialog.ServiceKey(kind))).Fitted(300);
        var cell = Ui.Column(label, node).Spaced(Theme.Space.Tight).Named("LinkCell " + kind);
        var linker = Add(node, kind);
        linker.linkButton = button;
        linker.linkButtonText = button.Label;
        return cell;
    }
}
