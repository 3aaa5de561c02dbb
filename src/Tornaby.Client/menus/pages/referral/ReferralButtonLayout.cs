using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// The referral button: a small round-cornered face with the invite picture in the free strip right of the player's
/// name at the top, where it fits beside the arena banner at every screen shape, with its award mark at the corner.
/// </summary>
public static class ReferralButtonLayout
{
    public const float Side = 92f;

    /// <summary>Right of the top bar's name well.</summary>
    public const float Left = 572f;

    public static ReferralButton Build(SceneObject parent)
    {
        var node = Ui.Box(Side, Side).Named("ReferralButton").Pin(Spot.TopLeft, Left, 12);
        node.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var button = node.AddComponent<KitButton>();
        var icon = Ui.Picture("menu/icon-invite", 70, 70).Named("Content").Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        icon.SetParent(node, worldPositionStays: false);
        button.Content = icon.Rect;

        var mark = Ui.Picture("menu/badge-ready", 40, 40).Named("RewardReady").Pin(Spot.TopRight, -16, -8);
        mark.AddComponent<Breathing>().Height = 4f;
        mark.SetParent(node, worldPositionStays: false);
        node.SetParent(parent, worldPositionStays: false);

        var referral = node.AddComponent<ReferralButton>();
        referral.Button = button;
        referral.m_RewardReadyObject = mark;
        return referral;
    }
}
