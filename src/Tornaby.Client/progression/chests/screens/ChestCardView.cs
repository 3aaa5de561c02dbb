using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// A card dealt from the chest: it flies from the chest to its place face down, and turns over when it is
/// picked, narrowing to its edge and widening again with its face: the hero or the ability's icon and the count.
/// </summary>
public sealed class ChestCardView : Behaviour
{
    public const float Width = 190f;
    public const float Height = 250f;

    /// <summary>The picture of the video card, face up.</summary>
    public const string VideoPicture = "quests/video";

    private const float FlySeconds = 0.35f;
    private const float FlipSeconds = 0.4f;
    private const float PortraitSize = 94f;
    private const float PortraitTop = 40f;
    private const float RibbonRise = 42f;
    private const float NameHeight = 62f;

    /// <summary>The least size a card's name shrinks to: still read at a glance in the smallest window.</summary>
    public const float NameSmallest = 22f;

    private Vector2 from;
    private Vector2 to;
    private float flyLeft = -1f;
    private float flipLeft = -1f;
    private float rest = 1f;
    private bool faceShown;
    private VideoChestReward videoReward;

    public int Index { get; set; }

    public KitButton Button { get; set; } = null!;

    public ButtonBody Body { get; set; } = null!;

    public SceneObject Back { get; set; } = null!;

    public SceneObject Face { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public IconGraphic Icon { get; set; } = null!;

    public Text Caption { get; set; } = null!;

    /// <summary>The hero an ability card belongs to, small in the corner.</summary>
    public Image Owner { get; set; } = null!;

    public Text Count { get; set; } = null!;

    public SceneObject NewHero { get; set; } = null!;

    public bool Turned { get; private set; }

    public Card Shown { get; private set; }

    public static ChestCardView Build(int index, Action<int> pressed)
    {
        var node = Ui.Box(Width, Height).Named("ChestCard" + index);
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Blue;
        var button = node.AddComponent<KitButton>();

        // A turned card takes no presses but keeps its colour: grey would read as a card not won.
        button.GreysWhenDisabled = false;
        var back = Ui.Picture("chests/card-back", Width - 30, Height - 40).Pin(Spot.Center, 0, 4);
        back.SetParent(node, worldPositionStays: false);

        // The face, top to bottom: a band kept for the new-hero ribbon, the hero's portrait, its name, the count.
        var face = Ui.Box(Width, Height).Named("Face").Pin(Spot.Center);
        face.SetParent(node, worldPositionStays: false);
        var picture = Ui.Picture("chests/Wooden", PortraitSize, PortraitSize).Pin(Spot.Top, 0, PortraitTop);
        picture.SetParent(face, worldPositionStays: false);
        var icon = Ui.Icon(IconKind.Coin, out var iconGraphic, PortraitSize).Pin(Spot.Top, 0, PortraitTop);
        icon.SetParent(face, worldPositionStays: false);
        // An ability card says whose ability it is with the hero's head in its corner.
        var owner = Ui.Picture("chests/Wooden", 50, 50).Named("Owner").Pin(Spot.TopLeft, 6, 6).Hidden();
        owner.SetParent(face, worldPositionStays: false);
        // The name takes the card's width and two lines between the portrait and the count, so a long
        // special card's name stays readable in every language.
        var name = Ui.Text(out var nameText, Theme.Type.Small).Size(Width - 10, NameHeight).Pin(Spot.Bottom, 0, 52);
        (nameText.Wrap, nameText.BestFit, nameText.MinFontSize) = (true, true, NameSmallest);
        name.SetParent(face, worldPositionStays: false);
        var count = Ui.Text(out var countText, Theme.Type.Body).Fitted(Width - 20).Pin(Spot.Bottom, 0, 2);
        count.SetParent(face, worldPositionStays: false);
        face.SetActive(false);

        // Astride the card's top edge, above the portrait, so it never hides the hero; as wide as the card
        // and a little over, as a ribbon may be, so the longer languages' words fit it.
        var fresh = Ui.Card(Tone.Red, Ui.Label("KEY_CHEST_NEW_HERO", Theme.Type.Small).Fitted(Width - 4)).Pin(Spot.Top, 0, -RibbonRise);
        fresh.SetParent(node, worldPositionStays: false);
        fresh.SetActive(false);

        var view = node.AddComponent<ChestCardView>();
        (view.Index, view.Button, view.Body, view.Back, view.Face) = (index, button, body, back, face);
        (view.Picture, view.Icon, view.Caption, view.Count, view.NewHero) = (picture.GetComponent<Image>()!, iconGraphic, nameText, countText, fresh);
        view.Owner = owner.GetComponent<Image>()!;
        button.AddListener(() => pressed(view.Index));
        return view;
    }

    /// <summary>Face down at the chest, flying to its place after <paramref name="delay"/> seconds, to rest at <paramref name="scale"/>.</summary>
    public void Deal(Vector2 chest, Vector2 place, float delay, float scale = 1f)
    {
        (from, to, flyLeft, flipLeft, Turned, faceShown, rest) = (chest, place, FlySeconds + delay, -1f, false, false, scale);
        Object.Rect.AnchoredPosition = chest;
        Object.Rect.LocalScale = new Vector2(0.2f, 0.2f);
        (Body.Tone, Button.Interactable) = (Tone.Blue, true);
        Back.SetActive(true);
        Face.SetActive(false);
        NewHero.SetActive(false);
        Object.SetActive(true);
    }

    /// <summary>Jumps to the place at once, as a replay does.</summary>
    public void Settle()
    {
        flyLeft = -1f;
        Object.Rect.AnchoredPosition = to;
        Object.Rect.LocalScale = new Vector2(rest, rest);
    }

    public bool Flying => flyLeft > 0f;

    /// <summary>Where the card lies once dealt, in world units, whatever its flight or turn shows now.</summary>
    public Tornaby.Engine.Maths.Rect RestRect()
    {
        var area = Object.Rect.ParentRect!;
        var half = new Vector2(Width, Height) * (rest / 2f);
        return Tornaby.Engine.Maths.Rect.FromMinMax(area.TransformPoint(to - half), area.TransformPoint(to + half));
    }

    /// <summary>The card turned as the chest's video card; it stays pressable until its reward is shown.</summary>
    public bool IsVideo => Turned && Shown.type == CardType.video;

    /// <summary>Turns over as the video card: once its face is up, a press offers the video.</summary>
    public void TurnVideo()
    {
        videoReward = default;
        Turn(new Card(CardType.video, default, 0), false);
    }

    /// <summary>The video was watched: the card shows what it gave and takes no more presses.</summary>
    public void ShowVideoReward(VideoChestReward reward)
    {
        Button.Interactable = false;
        videoReward = reward;
        if (faceShown)
        {
            ShowReward(reward);
        }
    }

    // Turning over may still be under way: the face shows the reward once it is up.
    private void ShowReward(VideoChestReward reward)
    {
        Picture.Object.SetActive(reward.rewardType == VideoRewardType.ExtraPick);
        Icon.Object.SetActive(reward.rewardType != VideoRewardType.ExtraPick);
        Icon.Kind = reward.rewardType == VideoRewardType.Gem ? IconKind.Gem : IconKind.Coin;
        Body.Tone = reward.rewardType == VideoRewardType.Gem ? Tone.Green : Tone.Gold;
        Caption.Value = Texts.Get(reward.rewardType switch
        {
            VideoRewardType.Gem => "KEY_CHEST_VIDEO_GEMS",
            VideoRewardType.Gold => "KEY_CHEST_VIDEO_GOLD",
            _ => "KEY_CHEST_VIDEO_PICKS",
        });
        Count.Value = "+" + ChestLooks.Number(reward.amount);
    }

    /// <summary>Turns over to show the card; a hero the player did not have wears the new-hero ribbon.</summary>
    public void Turn(Card card, bool newHero)
    {
        (Shown, Turned, flipLeft, faceShown) = (card, true, FlipSeconds, false);
        NewHero.SetActive(newHero);
        Button.Interactable = false;
    }

    protected override void Update()
    {
        if (flyLeft > 0f)
        {
            flyLeft -= Time.DeltaTime;
            var t = Math.Clamp(1f - (flyLeft / FlySeconds), 0f, 1f);
            var eased = 1f - ((1f - t) * (1f - t));
            Object.Rect.AnchoredPosition = Vector2.Lerp(from, to, eased) + new Vector2(0, 120f * MathF.Sin(t * MathF.PI));
            var size = (0.2f + (0.8f * eased)) * rest;
            Object.Rect.LocalScale = new Vector2(size, size);
        }

        if (flipLeft > 0f)
        {
            flipLeft -= Time.DeltaTime;
            var t = Math.Clamp(1f - (flipLeft / FlipSeconds), 0f, 1f);
            if (t >= 0.5f && !faceShown)
            {
                ShowFace();
            }

            var width = MathF.Max(0.02f, MathF.Abs(MathF.Cos(t * MathF.PI)));
            var lift = 1f + (0.15f * MathF.Sin(t * MathF.PI));
            Object.Rect.LocalScale = new Vector2(width * lift * rest, lift * rest);
        }
    }

    private void ShowFace()
    {
        faceShown = true;
        Back.SetActive(false);
        Face.SetActive(true);
        var card = Shown;
        if (card.type == CardType.video)
        {
            Owner.Object.SetActive(false);
            Body.Tone = Tone.Blue;
            Icon.Object.SetActive(false);
            Picture.Object.SetActive(true);
            Picture.Sprite = Art.Get(VideoPicture);
            Caption.Value = Texts.Get("KEY_CHEST_VIDEO_CARD");
            Count.Value = "";
            Button.Interactable = !videoReward.hasValue;
            if (videoReward.hasValue)
            {
                ShowReward(videoReward);
            }

            return;
        }

        var money = card.type is CardType.gold or CardType.gem;
        Body.Tone = card.type switch
        {
            CardType.hero => Tone.Gold,
            CardType.ab3 => Tone.Violet,
            CardType.gem => Tone.Green,
            CardType.gold => Tone.Gold,
            _ => Tone.Slate,
        };
        Icon.Object.SetActive(money);
        Icon.Kind = card.type == CardType.gem ? IconKind.Gem : IconKind.Coin;
        // A hero card shows the hero; an ability card shows that ability's own icon.
        var portrait = money ? null
            : card.type == CardType.hero ? RoadArt.Portrait(card.heroIndex)
            : Upgrades.MenuHeroModel.AbilityIcon(card.heroIndex, (int)card.type + 1);
        Picture.Object.SetActive(portrait is not null);
        Picture.Sprite = portrait;
        var ability = card.type is CardType.ab1 or CardType.ab2 or CardType.ab3;
        Owner.Object.SetActive(ability);
        Owner.Sprite = ability ? RoadArt.Portrait(card.heroIndex) : null;
        Caption.Value = money ? "" : Constants.FormatString(InformationAsset.GetActorInfoStringByType(card.heroIndex, card.type, true, false, false) is { Length: > 0 } n ? n : card.heroIndex.ToString());
        Count.Value = "x" + ChestLooks.Number(card.count);
    }
}
