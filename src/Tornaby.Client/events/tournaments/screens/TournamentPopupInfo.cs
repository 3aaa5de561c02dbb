/*
 * Builds the rules pop-up once and refills it on every opening. Build attaches the behaviour to
 * the pop-up's frame and wires both ways of closing to CloseMessage. ShowMessage empties the rule
 * column, adds rows chosen from the tournament's settings and sends the "open" trigger;
 * CloseMessage sends "close". The isOpen flag guards both, so the triggers alternate.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>The rules pop-up: a row per rule of the tournament, each an icon and its text, by its mode, cup, saved progress and hero.</summary>
public sealed class TournamentPopupInfo : Behaviour
{
    private const float RowWidth = 980;

    public PopupFrame frame { get; private set; } = null!;

    public SceneObject infoContainer { get; private set; } = null!;

    public bool isOpen { get; private set; }

    public string? lastTrigger { get; private set; }

    public static TournamentPopupInfo Build()
    {
        var rows = Ui.Column().Spaced(Theme.Space.Gap).Align(TextAlign.Left).Named("Rules");
        var root = Ui.Popup(Texts.Get("KEY_TOUR_RULES"), out var frame, rows, 1100).Named("TournamentRules");
        TournamentLooks.Above(root);
        var info = frame.Object.AddComponent<TournamentPopupInfo>();
        info.frame = frame;
        info.infoContainer = rows;
        frame.CloseButton!.AddListener(info.CloseMessage);
        frame.CancelArea!.AddListener(info.CloseMessage);
        return info;
    }

    /// <summary>
    /// A call while the pop-up is open is ignored, even for another tournament; the caller has to
    /// close it first.
    /// </summary>
    public void ShowMessage(TournamentItem item)
    {
        if (isOpen)
        {
            return;
        }

        // The children are copied to a list first, because destroying them may change the
        // collection being walked.
        foreach (var child in infoContainer.Children.ToList())
        {
            child.Destroy();
        }

        var limit = TournamentLooks.WinLimit(item);
        var deathDraft = item.battleMode == BattleMode.DeathDraft;
        Row(Picture(TournamentLooks.Chest(item)), Texts.Get(deathDraft ? "KEY_TOUR_DESC_WIN_DEATHDRAFT" : "KEY_TOUR_DESC_WIN"));
        // The text key ends in the enum member's name, for example "KEY_MODE_DESC_DeathDraft", so
        // renaming a mode loses its text.
        Row(Picture(TournamentLooks.Mode(item)), Texts.Get("KEY_MODE_DESC_" + item.battleMode));
        // Level rules by mode: the three listed first get one same-level row, DeathDraft gets a
        // clamp row and a same-level row, and the rest (Normal, NormalDraft, StrictDraft) get a
        // clamp row. A DeathDraft run with a cup, no saved progress and no hero thus shows five
        // rows: chest, mode, two level rows and cup.
        switch (item.battleMode)
        {
            case BattleMode.Random or BattleMode.RandomDraft or BattleMode.EnemyDraft:
                Row(Ui.Icon(IconKind.Shield, 90), Texts.Get("KEY_SAME_LEVEL_DESC"));
                break;
            case BattleMode.DeathDraft:
                Row(Ui.Icon(IconKind.Hourglass, 90), Texts.Get("KEY_CLAMP_LEVEL_DESC_DEATHDRAFT"));
                Row(Ui.Icon(IconKind.Shield, 90), Texts.Get("KEY_SAME_LEVEL_DESC_DEATHDRAFT"));
                break;
            default:
                Row(Ui.Icon(IconKind.Hourglass, 90), Texts.Get("KEY_CLAMP_LEVEL_DESC"));
                break;
        }

        if (item.hasCup)
        {
            Row(Ui.Icon(IconKind.Trophy, 90), Texts.Format("KEY_TOUR_CUP_DESC", limit));
        }

        if (item.saveProgress)
        {
            Row(Ui.Icon(IconKind.Check, 90), Texts.Get("KEY_TOUR_SAVE_PROGRESS_DESC"));
        }

        if (TournamentLooks.Hero(item) is { } hero)
        {
            Row(Picture(hero), Texts.Get("KEY_TOUR_SPECIFIC_HERO_DESC"));
        }

        setAnimTrigger("open");
        isOpen = true;
    }

    public SceneObject InstantiateItem() => Ui.Row().Spaced(Theme.Space.Gap).Named("Rule");

    public void CloseMessage()
    {
        if (isOpen)
        {
            setAnimTrigger("close");
            isOpen = false;
        }
    }

    /// <summary>
    /// Goes straight to the frame and leaves isOpen alone, so opening and closing belong to
    /// ShowMessage and CloseMessage, which keep the two in step.
    /// </summary>
    public void setAnimTrigger(string trigger)
    {
        lastTrigger = trigger;
        frame.SetTrigger(trigger);
    }

    private static SceneObject Picture(Sprite? sprite)
    {
        // The silver chest only gives the picture something to be built from; the sprite passed in
        // replaces it at once, even when that is null.
        var picture = Ui.Picture("chests/Silver", 90, 90);
        picture.GetComponent<Image>()!.Sprite = sprite;
        return picture;
    }

    private void Row(SceneObject icon, string text)
    {
        var row = InstantiateItem();
        icon.SetParent(row, worldPositionStays: false);
        // The text gets 980 - 110 = 870 of the row's width, which leaves 110 for the 90-wide icon
        // and the spacing; longer rules wrap.
        Ui.Text(out var label, Theme.Type.Small, text).Width(RowWidth - 110).SetParent(row, worldPositionStays: false);
        label.Wrap = true;
        row.SetParent(infoContainer, worldPositionStays: false);
    }
}
