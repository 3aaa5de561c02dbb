using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>The referral button: a small tile down the left of the main page, with its award mark at the corner.</summary>
public static class ReferralButtonLayout
{
    public const float Width = 170f;
    public const float Height = 150f;

    public static ReferralButton Build(SceneObject parent)
    {
        var node = Ui.Box(Width, Height).Named("ReferralButton").Pin(Spot.TopLeft, Theme.Space.Edge, 560);
        node.AddComponent<ButtonBody>().Tone = Tone.Violet;
        var button = node.AddComponent<KitButton>();
        var content = Ui.Column(
                Ui.Picture("menu/icon-invite", 84, 78),
                Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_REFERRAL")).Fitted(Width - Theme.Space.Gap))
            .Spaced(0)
            .Named("Content");
        content.SetParent(node, worldPositionStays: false);
        content.Pin(Spot.Center, 0, Theme.Space.Lip / 2f);
        button.Content = content.Rect;

        var mark = Ui.Card(Tone.Red, Ui.Text(out _, Theme.Type.Body, "!").Width(22)).Named("RewardReady").Pin(Spot.TopRight, -16, -16);
        mark.AddComponent<Breathing>().Height = 6f;
        mark.SetParent(node, worldPositionStays: false);
        node.SetParent(parent, worldPositionStays: false);

        var referral = node.AddComponent<ReferralButton>();
        referral.Button = button;
        referral.m_RewardReadyObject = mark;
        return referral;
    }
}
