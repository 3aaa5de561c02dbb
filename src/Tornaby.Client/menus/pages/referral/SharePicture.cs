/*
 * Turns the player's current profile into an image file for sharing. Make has Build assemble a
 * card from kit nodes, draws that card alone onto an off-screen bitmap, encodes it as a JPEG and
 * returns the path it was saved under. The card lives only for the length of that call. Build
 * reads PlayerProfile directly, so the profile must be loaded before either method is called.
 */
using System.Globalization;
using SkiaSharp;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// The picture a shared invitation carries: the player's name, level, trophies and arena, the deck's heroes
/// and the invite code on the game's dusk harbour, drawn from the kit's pieces and saved as a JPEG.
/// </summary>
public static class SharePicture
{
    /// <summary>
    /// Width and Height size both the bitmap and the card's box, so the card fills the picture edge
    /// to edge.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 630;
    public const string FileName = "share-profile.jpg";

    /// <summary>The picture's place in the data folder; none when it could not be written.</summary>
    public static string? Make()
    {
        var card = Build();
        try
        {
            using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            // The inner block disposes the canvas before the bitmap is encoded, so the drawing is
            // finished by then.
            using (var canvas = new SKCanvas(bitmap))
            {
                // JPEG has no transparency, so the bitmap gets an opaque ground before the card is
                // drawn over it.
                canvas.Clear(Theme.Ink.ToSkia());
                RenderPipeline.DrawAlone(canvas, card.Rect, Width, Height);
            }

            using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
            // The file name is fixed, so each new picture overwrites the last and the folder holds
            // one at most.
            var path = StorageFolders.Default.PersistentPath(FileName);
            File.WriteAllBytes(path, data.ToArray());
            return path;
        }
        catch (IOException exception)
        {
            // Only an IOException becomes a null result; any other exception goes on to the
            // caller.
            Log.Warning("share picture: " + exception.Message);
            return null;
        }
        finally
        {
            // Runs after success and failure alike, since the card has no parent whose removal
            // would take it along.
            card.Destroy();
        }
    }

    /// <summary>The card, under no canvas so that the screen never shows it.</summary>
    public static SceneObject Build()
    {
        // The row starts empty and gains one card per deck hero that has a portrait; a null deck
        // leaves it empty, and the picture is still made.
        var heroes = Ui.Row().Spaced(Theme.Space.Gap).Named("ShareHeroes");
        foreach (var id in PlayerProfile.GetDeck() ?? [])
        {
            // A hero without a portrait is skipped, so a deck of five with one portrait missing
            // shows four cards and no hole.
            if (MenuHeroModel.Portrait((UnitName)id) is not { } portrait)
            {
                continue;
            }

            var picture = UpgradeUi.Picture(out var image, 150, 150);
            image.Sprite = portrait;
            Ui.Card(Tone.Violet, picture).SetParent(heroes, worldPositionStays: false);
        }

        var facts = Ui.Row(
                Fact("KEY_LEVEL_TITLE", PlayerProfile.GetXpLevel(PlayerProfile.experience)),
                Fact("KEY_TROPHIES", PlayerProfile.trophy),
                Ui.Card(Tone.Blue, Ui.Text(out _, Theme.Type.Body, Constants.FormatString(TC.GetArenaName(PlayerProfile.arena))).Fitted(320)))
            .Spaced(Theme.Space.Gap)
            .Mirrored();
        var code = Ui.Card(Tone.Gold, Ui.Column(
                Ui.Label("KEY_MY_CODE", Theme.Type.Small),
                Ui.Text(out _, Theme.Type.Title, PlayerProfile.ReferralCode).Fitted(460))
            .Spaced(Theme.Space.Tight));
        // The name's Text is caught in an out variable here because its markup can only be
        // switched off once it exists.
        var body = Ui.Column(
                Ui.Row(Ui.Picture("kit/logo", 200, 110), Ui.Text(out var name, Theme.Type.Title, Constants.FormatInputString(PlayerProfile.playerName)).Fitted(760).Named("ShareName"))
                    .Spaced(Theme.Space.Gap)
                    .Mirrored(),
                facts,
                Ui.Row(heroes, code).Spaced(Theme.Space.Wide).Mirrored(),
                Ui.Label("SHARE_TITLE", Theme.Type.Body.WithColor(Theme.TextGold)))
            .Spaced(Theme.Space.Gap)
            .Pin(Spot.Center);

        // The player's name is his own words, never markup.
        name.RichText = false;
        var card = Ui.Box(Width, Height, Ui.Backdrop("kit/harbour-dusk"), body).Named("SharePicture");
        return card;
    }

    /// <summary>
    /// The number is turned into culture-independent digits first and then formatted as
    /// left-to-right, so the device's regional settings do not alter it.
    /// </summary>
    private static SceneObject Fact(string key, int value) =>
        Ui.Card(Tone.Blue, Ui.Row(
                Ui.Label(key, Theme.Type.Small),
                Ui.Text(out _, Theme.Type.Body, Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true)))
            .Spaced(Theme.Space.Tight)
            .Mirrored());
}
