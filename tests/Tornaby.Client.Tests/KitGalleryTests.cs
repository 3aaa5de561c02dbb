/*
 * Draws the kit's pieces and the message box in a small scene and expects the strict checks to
 * record no fault, apart from the one label case that must fault. The constructor resets the
 * world, empties and enables Strict, and adds a camera; Dispose turns Strict off and resets again.
 * Strict.Faults is static, so each test steps or renders its frames first and reads the faults
 * last.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class KitGalleryTests : IDisposable
{
    public KitGalleryTests()
    {
        // xUnit makes a new instance for each test and each theory row, so this runs before every
        // case. Faults are emptied before checking is switched on, so a case counts only its own.
        World.Reset();
        Strict.Clear();
        Strict.Enabled = true;
        new SceneObject("camera").AddComponent<Camera>().Background = Theme.Well;
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        World.Reset();
    }

    [Fact]
    public void EveryPiece_DrawsInEveryTone_WithoutFaults()
    {
        // The out handles are filled while the tree is being built, which lets the lines after
        // this call change single pieces already on the screen.
        Ui.Screen("Canvas",
            Ui.Column(
                    Ui.Row(
                        Ui.Button(Tone.Gold, "KEY_RETRY", out _),
                        Ui.Button(Tone.Green, "KEY_YES", out _, price: "120", priceIcon: IconKind.Gem),
                        Ui.Button(Tone.Blue, "KEY_SUPPORT", out _, icon: IconKind.Support),
                        Ui.Button(Tone.Red, "KEY_CANCEL_NO", out _),
                        Ui.Button(Tone.Violet, "KEY_LANGUAGE", out _),
                        Ui.Button(Tone.Slate, "KEY_CANCEL", out var disabled)),
                    Ui.Row(
                        Ui.IconButton(IconKind.Close, Tone.Red, out _),
                        Ui.IconButton(IconKind.Back, Tone.Blue, out _),
                        Ui.IconButton(IconKind.Globe, Tone.Blue, out _),
                        Ui.IconButton(IconKind.Info, Tone.Slate, out _),
                        Ui.Chip(IconKind.Coin, out var gold, out _),
                        Ui.Chip(IconKind.Gem, out var gems),
                        Ui.Icon(IconKind.Hourglass)),
                    Ui.Row(
                        Ui.Panel(Ui.Column(Ui.Label("KEY_PLEASE_WAIT"), Ui.Bar(out var bar, 420, Tone.Blue))),
                        Ui.Card(Tone.Violet, Ui.Column(Ui.Icon(IconKind.Gem, 120), Ui.Label("KEY_YES"))),
                        Ui.List(out _, 420, 220, "KEY_PLEASE_WAIT"),
                        Ui.List(out var list, 420, 220, "KEY_PLEASE_WAIT")))
                .Spaced(Theme.Space.Wide)
                .Pin(Spot.Center));
        // One button is disabled, so the picture also covers the look of a button that cannot be
        // pressed.
        disabled.Interactable = false;
        gold.Value = "12,480";
        gems.Value = "215";
        bar.Value = 0.6f;
        bar.Caption = "864 / 1,000";
        // Rows go into the second list only. The first stays empty, so one picture shows a list
        // with its empty text and a list with content.
        for (var i = 0; i < 4; i++)
        {
            list.Add(Ui.Row(Ui.Icon(IconKind.Coin, 44), Ui.Label("KEY_RETRY", Theme.Type.Small)).Align(TextAlign.Left));
        }

        Assert.False(list.EmptyText!.Object.ActiveSelf);

        // The picture is rendered before the faults are read, since a fault met while drawing
        // would otherwise be missed.
        using var bitmap = Frames.Render(1920, 1080);
        Frames.Save(bitmap, "kit-gallery");
        Assert.Empty(Strict.Faults);
    }

    // A one-line label too long for its box even at the smallest size takes its shorter wording when it has one.
    [Theory]
    [InlineData("Next in 3 hours 58 minutes", "3 h 58 m", "3 h 58 m", false)]
    [InlineData("Next in 3 hours 58 minutes", null, "Next in 3 hours 58 minutes", true)]
    [InlineData("3 h", "3", "3 h", false)]
    public void AShrinkingLabel_FallsBackToItsShorterWording_OrFaults(string wording, string? shorter, string shown, bool faults)
    {
        Ui.Screen("Canvas", Ui.Text(out var label, Theme.Type.Small, wording).Named("Status"));
        // With 140 units of width, the long wording gives way to "3 h 58 m" without a fault; with
        // no shorter wording it stays and faults; "3 h" already fits, so its shorter "3" is not
        // used.
        var shrink = label.Object.AddComponent<Shrink>();
        (shrink.Largest, shrink.MaxWidth) = (Theme.Type.Small.Size, 140);
        shrink.Shorter = () => shorter;
        Frames.Step(2);

        Assert.Equal(shown, label.Value);
        Assert.Equal(faults, Strict.Faults.Count > 0);
    }

    [Fact]
    public void MessageBoxVariants_DrawWithoutFaults()
    {
        var box = PopupMessageManager.Create();
        box.ShowMessage("Not enough coins", "Buy the missing coins with gems?", "", "120", true, IconKind.Gem, null, null,
            secButtonInfo: "No", secButtonRed: true, warningMessage: "Prices change every day.",
            errorMessage: "Offer ends soon", errorIcon: IconKind.Hourglass, infoTextKey: "KEY_PLEASE_WAIT");
        Frames.Step(20);
        using (var bitmap = Frames.Render(1920, 1080))
        {
            Frames.Save(bitmap, "message-price");
        }

        // The wait message opens on the same box while the price message is still up, so this also
        // covers the change from one variant to the other.
        box.OpenWaitMessage("Please wait", "Talking to the shop");
        Frames.Step(20);
        using (var bitmap = Frames.Render(1280, 720))
        {
            Frames.Save(bitmap, "message-waiting");
        }

        // Nothing clears the faults between the two pictures, so this one check covers both
        // variants.
        Assert.Empty(Strict.Faults);
    }
}
