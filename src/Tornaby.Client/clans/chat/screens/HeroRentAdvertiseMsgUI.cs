/*
 * Shows a rent advertisement inside a recycled chat row. For finds the view under the row or has
 * Build make it once, and SetData then overwrites its sender, age and cards for each message.
 * HideIn only deactivates the view, so a row that changes kind keeps it for the next
 * advertisement. The press listener is attached in Build and needs nothing from the message.
 */
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// A clan mate's advertisement as a chat row: who offers, his rank and how long ago, the portraits of the heroes on
/// offer (up to three, an unused card greyed), and a press anywhere on it goes to the Rent tab.
/// </summary>
public sealed class HeroRentAdvertiseMsgUI : Behaviour
{
    /// <summary>The row's height in the chat list.</summary>
    public const float RowHeight = 132f;

    private const float CardSize = 96f;

    /// <summary>
    /// Set by Build right after the component is added; SetData relies on it being there.
    /// </summary>
    public RowViews Views { get; set; } = null!;

    /// <summary>The row's advertisement view, made the first time the row shows one.</summary>
    public static HeroRentAdvertiseMsgUI For(ClanChatMessageBody row) =>
        row.Object.GetComponentInChildren<HeroRentAdvertiseMsgUI>(includeInactive: true) ?? Build(row);

    /// <summary>
    /// The search includes inactive objects and yields null for a row that never showed an
    /// advertisement, which makes the call do nothing.
    /// </summary>
    public static void HideIn(ClanChatMessageBody row) => row.Object.GetComponentInChildren<HeroRentAdvertiseMsgUI>(includeInactive: true)?.Object.SetActive(false);

    /// <summary>
    /// The row may have shown another message before, so whatever depends on the message is written
    /// on each call, including the values that switch an effect off.
    /// </summary>
    public void SetData(HeroRentAdvertiseMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        Object.SetActive(true);
        var v = Views;
        v.UserName.Value = Constants.FormatInputString(message.senderName);
        // The player's own messages also turn gold from his current VIP state, even when the
        // message itself was not marked as subscribed.
        var gold = message.senderHasSubscribed || (message.senderHid == PlayerProfile.HID && PlayerProfile.HasVIPFeature);
        v.UserName.Color = Color.White;
        v.UserName.UseGradient = gold;
        if (gold)
        {
            v.UserName.Gradient = new TextGradient(Color.Hex("#fff3a6"), ClanChatLooks.Subscriber);
        }

        v.Role.Value = Constants.FormatString(TC.GetClanRole(message.senderRole));
        // The age is worked out at the moment of filling, so it advances only when the row is
        // filled again.
        v.Time.Value = Constants.FormatString(Utils.FormatElapsedTime(message.Age(Clock.UtcNow)));
        // Runs over the cards, not the heroes: with one hero, card 0 gets a portrait and cards 1
        // and 2 the grey badge, while a fourth hero would be left out.
        for (var k = 0; k < v.Cards.Length; k++)
        {
            var shown = k < message.rentAdvertisedHeroes.Count;
            v.Cards[k].Sprite = shown ? HeroArt.Portrait((UnitName)message.rentAdvertisedHeroes[k].heroId) : Art.Get("battle/badge-unknown");
            v.Cards[k].Grey = !shown;
        }
    }

    /// <summary>To the Rent tab, where the advertisement can be borrowed.</summary>
    public void OnButton() => ClanManager.Instance?.SwitchTab(ClanTab.Rent);

    /// <summary>The pieces <see cref="SetData"/> fills.</summary>
    public sealed record RowViews(Text UserName, Text Role, Text Time, Image[] Cards);

    private static HeroRentAdvertiseMsgUI Build(ClanChatMessageBody row)
    {
        var root = Ui.Node("RentAdvertMessage");
        root.SetParent(row.Object, worldPositionStays: false);
        root.Rect.Stretch(0, 0, 0, 0);
        var band = root.AddComponent<PanelBody>();
        band.Kind = PanelKind.Toned;
        band.Tone = Tone.Green;
        band.CornerRadius = Theme.Radius.Well;
        // The button sits on the stretched root, which makes the whole band the press area.
        var button = root.AddComponent<KitButton>();

        var who = Ui.Column(
                Ui.Text(out var userName, Theme.Type.Small).Fitted(260f),
                Ui.Text(out var role, Theme.Type.Small).Fitted(260f),
                Ui.Text(out var time, Theme.Type.Small).Fitted(260f))
            .Spaced(0)
            .Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left);
        // The name is typed by a player, so markup in it must not be interpreted.
        userName.RichText = false;
        var cards = new Image[3];
        var cardNodes = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            cardNodes[k] = Ui.Picture("battle/badge-unknown", CardSize, CardSize).Named("RentAdvertCard");
            cards[k] = cardNodes[k].GetComponent<Image>()!;
        }

        // This text is the same for each advertisement, so it is set once here and has no place in
        // RowViews.
        var note = Ui.Text(out var noteText, Theme.Type.Small, Texts.Get("KEY_CHAT_RENT_ADVERT")).Size(240f, RowHeight - 24f);
        noteText.Wrap = true;
        noteText.BestFit = true;
        noteText.MinFontSize = 20f;
        note.GetComponent<LabelSize>()!.Enabled = false;
        var content = Ui.Row(Ui.Icon(IconKind.Rent, 64f), who, Ui.Space(), Ui.Row(cardNodes).Spaced(Theme.Space.Tight).Mirrored(), note)
            .Spaced(Theme.Space.Gap)
            .Padded(Theme.Space.Gap, 8f)
            .Mirrored();
        content.SetParent(root, worldPositionStays: false);
        content.Fill();

        var view = root.AddComponent<HeroRentAdvertiseMsgUI>();
        view.Views = new RowViews(userName, role, time, cards);
        // Added at build time, not in SetData, so refilling the row does not stack listeners and
        // one press switches the tab once.
        button.AddListener(view.OnButton);
        return view;
    }
}
