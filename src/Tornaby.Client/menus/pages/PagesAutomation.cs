using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Client.Menus.Pages.Updates;

namespace Tornaby.Client.Menus.Pages;

/// <summary>Ways in for the pilot to popups that no button of a fresh player reaches.</summary>
public static class PagesAutomation
{
    /// <summary>The report popup, as another player's profile opens it.</summary>
    public static void OpenReport(string userHid, string username) => ProfileReportPanel.Open(userHid, username);

    /// <summary>A white toast of the catalogue text <paramref name="key"/>, as a refused press shows one.</summary>
    public static void ShowToast(string key) => PageToast.Info(key);

    /// <summary>The buttons and titles that the toast on show covers, by name, joined; empty when it covers none.</summary>
    public static string ToastCovers()
    {
        var line = MenuManager.Instance?.GetScreenMessage() is { } menu && menu.Current.Length > 0 ? menu.Object
            : Engine.Core.World.FindFirst<PageToast>() is { Showing.Length: > 0 } page ? page.Label.Object : null;
        return line?.Transform is Engine.Core.RectTransform rect
            ? string.Join(',', Widgets.ToastPlace.Covered(rect.WorldRect, line).Select(static o => o.Name))
            : "";
    }

    /// <summary>The version panel over the current screen, as a first sign-in of this version shows it.</summary>
    public static void ShowVersionPanel()
    {
        Engine.Storage.Preferences.Default.DeleteKey(UpdatePanelManager.VersionMarker);
        UpdatePanelManager.CheckUpdatePanels(() => { });
    }

    /// <summary>A "what's new" panel as a sign-in that carried <paramref name="document"/> shows it, past the version panel.</summary>
    public static void ShowUpdatePanel(string document)
    {
        Engine.Storage.Preferences.Default.SetInt(UpdatePanelManager.VersionMarker, 1);
        GameData.InformationAsset.Instance.SetUpdatePanelData(Engine.Json.JSONObject.Parse(document));
        UpdatePanelManager.CheckUpdatePanels(() => { });
    }

    /// <summary>The question for a friend's code, as the end of the tutorial puts it.</summary>
    /// <summary>The picture the last share carried, "" for none.</summary>
    public static string LastSharedPicture() => MobileHelper.LastSharedPicture;

    public static void AskForReferralCode() => MenuManager.Instance?.AskForReferralCode();

    /// <summary>The referral button as it shows an award waiting, for a picture: a sample answer with one.</summary>
    public static void ShowReferralReady() => Engine.Core.World.FindFirst<ReferralButton>()?.OnLoaded(Engine.Json.JSONObject.Parse(
        """[{"HID":"ME","players":[{"username":"Rustam","HID":"KLMNPQRST","experience":400,"unclaimedRewards":[{"rewardType":0,"amount":20}]}]}]""")!);

    /// <summary>
    /// The text a visible piece shows: its own label, or the first label under it (a chip's amount). A path of names
    /// separated by "/" reaches into a piece.
    /// </summary>
    public static string? TextOf(string name)
    {
        var parts = name.Split('/');
        var node = Engine.Automation.ScreenQuery.FindVisible(parts[0]);
        for (var i = 1; i < parts.Length && node is not null; i++)
        {
            node = node.Find(parts[i]);
        }

        return node?.GetComponent<Engine.UI.Text>()?.Value ?? node?.GetComponentInChildren<Engine.UI.Text>()?.Value;
    }

    /// <summary>Whether a sound switch ("music", "SFX", "voice") is on, and its button shows it so.</summary>
    public static bool SoundShownOn(string key)
    {
        var settings = Engine.Core.World.FindFirst<MusicAndSFXButton>(includeInactive: true);
        var button = key switch
        {
            SoundSwitches.Music => settings?.MusicButton,
            SoundSwitches.SFX => settings?.SFXButton,
            _ => settings?.VoiceButton,
        };
        var shown = MusicAndSFXButton.ImageOf(button)?.Sprite;
        return SoundSwitches.IsOn(key) && shown is not null && shown == settings!.OnImage;
    }

    public static bool SoundOn(string key) => SoundSwitches.IsOn(key);
}
