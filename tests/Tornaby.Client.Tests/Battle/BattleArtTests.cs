/*
 * Draws the battle's pictures with Skia to prove that they load without a strict fault and that
 * the indicators stay distinguishable when small. One test puts indicators, pieces and arenas on a
 * contact sheet, saved as a PNG in the temp folder for a person to look at; the other compares the
 * indicators pixel by pixel. Both fetch sprites from SpriteLibrary, draw them through the Draw
 * helper and expect Strict.Faults to be empty. World, SpriteLibrary and Strict are static, so the
 * constructor resets them and Dispose switches strict mode off again.
 */
using SkiaSharp;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Battle;

[Collection("World")]
public sealed class BattleArtTests : IDisposable
{
    private const int Cell = 104;
    /// <summary>
    /// Side in pixels of the small indicator. The likeness test draws at this size too, so its
    /// threshold of 20 holds for this size and may need setting anew if it changes.
    /// </summary>
    private const int Small = 40;

    public BattleArtTests()
    {
        World.Reset();
        SpriteLibrary.Clear();
        // Both tests end by expecting no faults, so any left over from earlier tests must go
        // before strict mode is switched on.
        Strict.Clear();
        Strict.Enabled = true;
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        SpriteLibrary.Clear();
        World.Reset();
    }

    [Fact]
    public void EveryBattlePicture_LoadsStrictly_OntoOneContactSheet()
    {
        // Indicators are left out because they are drawn by index from BattleArt.Indicators in a
        // block of their own.
        var pieces = Names(BattleArt.Folder).Where(n => !n.Contains("/indicators/", StringComparison.Ordinal)).ToList();
        var arenas = Names(BattleArt.ArenaFolder);
        Assert.Contains(BattleArt.Arena(BattleArt.BuiltInArena), arenas);
        Assert.Contains(BattleArt.Arena("arena_paris"), arenas);
        Assert.True(arenas.Count >= 10, $"{arenas.Count} arenas");
        Assert.All(BattleArt.Pieces, piece => Assert.Contains(piece, pieces));

        // Division rounded up, five arenas to a row: 11 arenas give (11 + 4) / 5 = 3 rows.
        var arenaRows = (arenas.Count + 4) / 5;
        // The height must match the steps of y below: six indicator rows of 156 (104 + 40 + 12),
        // piece rows of 150 with 14 to a row, and arena rows of 240. The six is fixed, so at eight
        // to a row there is room for 48 indicators; more would run into the pieces.
        using var sheet = new SKBitmap(1920, 40 + (6 * (Cell + Small + 12)) + 40 + (((pieces.Count + 13) / 14) * 150) + (arenaRows * 240));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x17, 0x12, 0x30));
        using var paint = new SKPaint();
        var y = 20f;
        for (var i = 0; i < BattleArt.Indicators.Count; i++)
        {
            var sprite = SpriteLibrary.Get(BattleArt.Indicator(i));
            var x = 20f + ((i % 8) * 236);
            var row = y + ((i / 8) * (Cell + Small + 12));
            Draw(canvas, sprite, SKRect.Create(x, row, Cell, Cell), paint);
            // The small copy stands right of the large one with both bottoms level: 104 - 40 puts
            // it 64 pixels lower.
            Draw(canvas, sprite, SKRect.Create(x + Cell + 16, row + Cell - Small, Small, Small), paint);
        }

        y += (6 * (Cell + Small + 12)) + 40;
        using var tile = new SKPaint { Color = new SKColor(0x4b, 0x54, 0x88), IsAntialias = true };
        for (var i = 0; i < pieces.Count; i++)
        {
            // A lighter tile, so ink outlines and dark pieces (the bar's well) show.
            var cell = SKRect.Create(20 + ((i % 14) * 136), y + ((i / 14) * 150), 128, 128);
            canvas.DrawRoundRect(cell, 12, 12, tile);
            var sprite = SpriteLibrary.Get(pieces[i]);
            Draw(canvas, sprite, Fit(sprite, SKRect.Inflate(cell, -6, -6)), paint);
        }

        y += ((pieces.Count + 13) / 14) * 150;
        for (var i = 0; i < arenas.Count; i++)
        {
            var sprite = SpriteLibrary.Get(arenas[i]);
            // The arena is drawn into 368×207 without Fit, so a picture far from that ratio of
            // about 1.78 would come out stretched.
            Assert.InRange(sprite.Size.X / sprite.Size.Y, 1.7f, 1.8f);
            Draw(canvas, sprite, SKRect.Create(20 + ((i % 5) * 380), y + ((i / 5) * 240), 368, 207), paint);
            SaveLarge(sprite, arenas[i]);
        }

        canvas.Flush();
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "tornaby-battle-art.png"), data.ToArray());
        // Checked last, so that faults from loading and from drawing both count.
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void Indicators_DifferFromEachOther_AtHealthBarSize()
    {
        var pictures = new byte[BattleArt.Indicators.Count][];
        using var paint = new SKPaint();
        for (var i = 0; i < pictures.Length; i++)
        {
            using var bitmap = new SKBitmap(Small, Small);
            // The canvas has its own block so that it is disposed before the bitmap's bytes are
            // read.
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                Draw(canvas, SpriteLibrary.Get(BattleArt.Indicator(i)), SKRect.Create(0, 0, Small, Small), paint);
            }

            pictures[i] = bitmap.Bytes;
        }

        Assert.Empty(Strict.Faults);
        // Starts at the largest double, so the first pair compared replaces it; b starts after a,
        // so no pair is measured twice and no picture against itself.
        var closest = (Difference: double.MaxValue, A: 0, B: 0);
        for (var a = 0; a < pictures.Length; a++)
        {
            for (var b = a + 1; b < pictures.Length; b++)
            {
                var difference = MeanDifference(pictures[a], pictures[b]);
                if (difference < closest.Difference)
                {
                    closest = (difference, a, b);
                }
            }
        }

        // The difference is a mean over colour bytes from 0 to 255, and the message names the two
        // closest indicators.
        Assert.True(closest.Difference > 20,
            $"{BattleArt.Indicators[closest.A]} and {BattleArt.Indicators[closest.B]} look alike ({closest.Difference:F1})");
    }

    /// <summary>With shots asked for, each arena also at half size, to judge it closer than the sheet allows.</summary>
    private static void SaveLarge(Sprite arena, string name)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TORNABY_SHOTS")))
        {
            return;
        }

        using var bitmap = new SKBitmap(960, 540);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint();
            arena.Draw(canvas, SKRect.Create(0, 0, 960, 540), paint, 1f);
        }

        // The sprite name contains folder slashes, which would otherwise be read as directories in
        // the file name.
        Frames.Save(bitmap, name.Replace('/', '-'));
    }

    private static List<string> Names(string folder)
    {
        var root = Path.Combine(SpriteLibrary.Folder, folder);
        // Turns file paths into sprite names: relative to the library folder, without the four
        // characters of ".svg", and with forward slashes, so "arenas\one.svg" becomes
        // "arenas/one". The ordinal sort keeps the sheet's order the same whatever order the file
        // system lists them in.
        return [.. Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(SpriteLibrary.Folder, path)[..^4].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    private static void Draw(SKCanvas canvas, Sprite sprite, SKRect destination, SKPaint paint)
    {
        // Stops on a sprite without a real size, which would otherwise leave an unnoticed gap on
        // the sheet.
        Assert.True(sprite.Size.X > 1 && sprite.Size.Y > 1, $"{sprite.Name} is empty");
        sprite.Draw(canvas, destination, paint, 1f);
    }

    /// <summary>
    /// Scales by the tighter side and centres the result, so the proportions stay: a 200×100 sprite
    /// in a 116×116 box gets min(0.58, 1.16) = 0.58 and becomes 116×58.
    /// </summary>
    private static SKRect Fit(Sprite sprite, SKRect box)
    {
        var scale = MathF.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y);
        var w = sprite.Size.X * scale;
        var h = sprite.Size.Y * scale;
        return SKRect.Create(box.MidX - (w / 2), box.MidY - (h / 2), w, h);
    }

    /// <summary>
    /// Averages the absolute difference byte by byte, so [0, 10] against [4, 0] gives 14 / 2 = 7.
    /// Both arrays must have the same length, which holds here because the bitmaps share one size.
    /// </summary>
    private static double MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }

        return (double)sum / a.Length;
    }
}
