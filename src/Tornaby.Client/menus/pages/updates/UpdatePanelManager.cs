using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Menus.Pages.Updates;

/// <summary>
/// Between a sign-in and the main menu, at most one "what's new" panel: the installed version's (once per
/// device), a hero balance update (once per update) or a hero introduction (once per hero). The continuation
/// runs once, when the panel is finished or at once when there is none. Markers are written as a panel shows.
/// </summary>
public static class UpdatePanelManager
{
    public const string HeroPanelPrefix = "HeroUpdatePanel/";
    public const string SeenSuffix = "UpdatePanelShowed";

    /// <summary>Whether the version panel is offered at all.</summary>
    public static bool showUpdatePanel { get; set; } = true;

    /// <summary>The version panel's name, so each version is announced once.</summary>
    public static string VersionPanelName => UpdatePanelLayout.VersionPanelName + "_" + StartScreen.Version;

    public static string VersionMarker => "SeenNewUpdate" + VersionPanelName;

    public static void CheckUpdatePanels(Action continueCB)
    {
        var plain = Preferences.Default;
        if (showUpdatePanel && plain.GetInt(VersionMarker) != 1)
        {
            var panel = UpdatePanelLayout.Version(out _);
            Mark(VersionMarker);
            FinishByAny(panel, continueCB);
            return;
        }

        var data = GameData.InformationAsset.Instance.GetUpdatePanelData();
        var kind = JsonRecords.TryRead<Models.UpdatePanelData>(data?.Print(), out var read) ? read?.updatePanelType : null;
        if (kind == Models.UpdatePanelType.HeroPanel
            && JsonRecords.TryRead<Models.HeroBalanceUpdateData>(data!.Print(), out var balance) && balance is not null
            && plain.GetInt(balance.uniqueID + SeenSuffix) != 1)
        {
            var panel = UpdatePanelLayout.Balance(balance, out var done);
            Mark(balance.uniqueID + SeenSuffix);
            Finish(panel, done, continueCB);
            return;
        }

        if (kind == Models.UpdatePanelType.HeroIntroduce
            && JsonRecords.TryRead<Models.HeroIntroduceUpdateData>(data!.Print(), out var hero) && hero is not null
            && Enum.IsDefined(hero.unitName)
            && plain.GetInt(hero.unitName + SeenSuffix) != 1)
        {
            // A panel made for the hero goes first; every hero of the game has the drawn one.
            var panel = Templates.Contains(HeroPanelPrefix + hero.unitName)
                ? Templates.Instantiate(HeroPanelPrefix + hero.unitName)!
                : UpdatePanelLayout.HeroIntroduce(hero.unitName, out _);
            Mark(hero.unitName + SeenSuffix);
            FinishByAny(panel, continueCB);
            return;
        }

        continueCB();
    }

    private static void Mark(string key)
    {
        Preferences.Default.SetInt(key, 1);
        Preferences.Default.Save();
    }

    // Every button of the panel, hidden ones too, finishes it.
    private static void FinishByAny(SceneObject panel, Action continueCB)
    {
        foreach (var button in panel.GetComponentsInChildren<KitButton>(includeInactive: true))
        {
            Finish(panel, button, continueCB);
        }
    }

    // Any of the panel's buttons hides it and goes on, once.
    private static void Finish(SceneObject panel, KitButton button, Action continueCB) => button.AddListener(() =>
    {
        if (!panel.ActiveSelf)
        {
            return;
        }

        panel.SetActive(false);
        continueCB();
    });
}
