using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.PastWars.Screens;

/// <summary>
/// The past wars tab of a clan's window: its ended wars page by page, the numbers of the war nearest the reading
/// line in the head, arrows while more wars lie above or below, and a second view ranking that war's fighters.
/// </summary>
public sealed partial class ClanWarPreviousWarsProfileMenu : Behaviour
{
    /// <summary>The clan the window shows, shared by every tab that shows it.</summary>
    public static string clanId { get; set; } = "";

    public static string clanName { get; private set; } = "";

    public static Sprite? clanBadge { get; private set; }

    public int currentIndex { get; private set; } = -1;

    public bool isInInfo { get; private set; }

    public Views Parts { get; private set; } = null!;

    public static void SetDefualtData(string name, Sprite? badge)
    {
        clanName = name;
        clanBadge = badge;
    }

    /// <summary>The tab is shown: back to the war list from its first page, the head at zero.</summary>
    public void OnLoadContent()
    {
        if (isInInfo)
        {
            Parts.Anim.SetTrigger("Wars");
            ShowButtons(info: false);
            isInInfo = false;
        }

        Parts.Stats.NewWarData(clanName, 0, 0, 0, 0, clanBadge);
        currentIndex = -1;
        Parts.Empty.SetActive(false);
        Parts.Wars.SetDataAction = SetColor;
        Parts.Wars.Init(LoadAction);
        Parts.InfoButton.Interactable = false;
    }

    public void LoadAction(int skip, int take) => Menus.MenuManager.Instance?.GetPreviousEndedWars(clanId, skip, take, wars =>
    {
        if (!this.Exists())
        {
            return;
        }

        if (skip > 0 || wars is { Count: > 0 })
        {
            Parts.InfoButton.Interactable = true;
        }

        Parts.Empty.SetActive(skip == 0 && wars is not { Count: > 0 });
        if (wars is not null)
        {
            Parts.Wars.AddItems(wars);
        }
    });

    public void SetColor(ClanPastWarItem row, int index) => row.SetColor(index % 2 == 0);

    /// <summary>The info and back buttons: between the war list and the ranking of the current war's fighters.</summary>
    public void OnInfoClick()
    {
        isInInfo = !isInInfo;
        Parts.Anim.SetTrigger(isInInfo ? "Fighters" : "Wars");
        ShowButtons(isInInfo);
        if (isInInfo)
        {
            Parts.Fighters.Init(InfoLoadAction);
        }
    }

    public void InfoLoadAction(int skip, int take)
    {
        if (!isInInfo)
        {
            return;
        }

        var war = CurrentWar();
        var hids = war?.SortedParticipantHid ?? [];
        var page = new List<ClanPastWarParticipant>();
        for (var p = skip; p < hids.Count && page.Count < take; p++)
        {
            page.Add(new ClanPastWarParticipant(war!, hids[p], p));
        }

        Parts.Fighters.AddItems(page);
    }

    protected override void Update()
    {
        if (isInInfo)
        {
            return;
        }

        var rows = Parts.Wars.ItemList;
        var chosen = -1;
        var best = float.MaxValue;
        var line = Parts.LockPos.Position.Y;
        for (var i = 0; i < rows.Count; i++)
        {
            var distance = MathF.Abs(rows[i].GetRectTransform().Position.Y - line);
            if (distance < best)
            {
                (best, chosen) = (distance, i);
            }
        }

        if (chosen >= 0 && chosen != currentIndex)
        {
            currentIndex = chosen;
            var war = rows[chosen].GetData();
            Parts.Stats.NewWarData(clanName, war.clanWarTrophy, war.gainedTrophy, war.battleDayParticipants.Count, war.GetCollectedCardCount(), clanBadge);
        }

        var d = chosen >= 0 ? Parts.Wars.GetDataIndex(rows[chosen].GetData()) : -1;
        Parts.Up.SetActive(d > 0);
        Parts.Down.SetActive(d >= 0 && d + 1 < Parts.Wars.DataList.Count);
    }

    private ClanWarInfo? CurrentWar() =>
        currentIndex >= 0 && currentIndex < Parts.Wars.ItemList.Count ? Parts.Wars.ItemList[currentIndex].GetData() : null;

    private void ShowButtons(bool info)
    {
        Parts.BackButton.Object.SetActive(info);
        Parts.InfoGroup.SetActive(!info);
    }

    /// <summary>The pieces of the tab that its behaviour fills.</summary>
    public sealed record Views(
        ClanPastWarsStats Stats, ClanPastWarScrollrect Wars, ClanPastWarInfoScrollrect Fighters, Transform LockPos, SceneObject Up, SceneObject Down,
        KitButton InfoButton, SceneObject InfoGroup, KitButton BackButton, Animator Anim, SceneObject Empty);
}
