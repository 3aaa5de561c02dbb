/*
 * Builds the clan creation page as a column of labelled rows and connects its create button. Build
 * makes the controls, hands them to ClanCreateMenuScript as one CreateViews record and then routes
 * the button to CreateClan; Line gives the rows their common shape. No choices are passed to the
 * drop-down or the steppers here.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The creation tab: name, description, location, badge, join type and required trophies, and the create button with its price.</summary>
public static class ClanCreateLayout
{
    public static ClanCreateMenuScript Build(SceneObject pages)
    {
        // The price is read once, at build time, so the button keeps that text if the cost changes
        // later.
        var cost = InformationAsset.Instance.clanCreationCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var node = Ui.Column(
                Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_CLAN_CREATE_DESC")).Fitted(ClanScreenLayout.PageWidth),
                Line("KEY_CLAN_NAME", PageUi.Field(out var name, 720, "KEY_CLAN_NAME", Rules.ClanRules.NameMaxLength)),
                Line("DESCRIPTION", PageUi.Field(out var description, 720, "DESCRIPTION", Rules.ClanRules.DescriptionMaxLength)),
                Line("LOCATION", Ui.DropDown(out var location, 720)),
                Line("KEY_BADGE", Ui.Row(Ui.Picture("menu/icon-clan", 90, 90).Ref(out var badge), Ui.Stepper(out var badges, 620)).Spaced(Theme.Space.Gap)),
                Line("KEY_JOIN_TYPE", Ui.Stepper(out var joinType, 720)),
                Line("REQUIRED_TROPHY", Ui.Stepper(out var trophies, 720)),
                Ui.Button(Tone.Gold, "KEY_CLAN_CREATE", out var create, 560, price: cost, priceIcon: IconKind.Coin).Named("ClanCreateButton"))
            .Spaced(Theme.Space.Tight).Named("ClanCreate").Pin(Spot.Top);
        node.SetParent(pages, worldPositionStays: false);
        var menu = node.AddComponent<ClanCreateMenuScript>();
        // The arguments are matched by position, and badges, joinType and trophies all come from
        // Stepper, so swapping them could go unnoticed.
        menu.Views = new ClanCreateMenuScript.CreateViews(name, description, location, badge.GetComponent<Image>()!, badges, joinType, trophies);
        create.AddListener(menu.CreateClan);
        return menu;
    }

    /// <summary>
    /// The colon is joined before formatting, so FormatString handles label and colon as one text.
    /// </summary>
    private static SceneObject Line(string key, SceneObject field) =>
        Ui.Row(Ui.Text(out _, Theme.Type.Body, Constants.FormatString(TC.GetUIString(key) + ":")).Fitted(420), field).Spaced(Theme.Space.Gap).Mirrored();
}
