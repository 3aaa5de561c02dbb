/*
 * Measures what several live hero previews cost when drawn together. Previews waits for the skin
 * packs, builds a screen of cards, waits until each preview draws, lets the frames settle, and
 * then measures a run of them. Processor, present and texture times come from counters read before
 * and after that run, frame times from the sample. It then checks through ShowsSomething that each
 * hero was really drawn, saves a picture if asked, and removes the screen.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Desktop;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Dev;

/// <summary>Five live hero previews in cards on screen at once, each card's picture drawn by its own rig, over the main menu.</summary>
public static partial class GameBench
{
    public const int PreviewCount = 5;

    private static void Previews(WindowHost host, Figures figures, int frames, string? pictureFile)
    {
        // The count is tested first because All is true for an empty list, which would end the
        // wait before any skin was known. Every listed skin must have arrived, not just the ones
        // shown.
        if (!RunUntil(host, static () => SkinManager.All.Count >= PreviewCount && SkinManager.All.All(skin => SkinManager.IsDownloaded(skin.skinID)), 30))
        {
            figures.Fail("the skin packs did not arrive within 30 s");
            return;
        }

        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("BenchPreviews");
        var previews = new List<SkinPreview>();
        foreach (var skin in SkinManager.All.Take(PreviewCount))
        {
            var picture = Ui.Box(300, 330).Named("BenchPreviewPicture");
            picture.AddComponent<Image>().RaycastTarget = false;
            // A toned card around the picture, as the shop's hero cards are.
            var card = Ui.Card(Tone.Blue, Ui.Box(300, 330, picture.Pin(Spot.Bottom)));
            var preview = card.AddComponent<SkinPreview>();
            preview.Picture = picture.GetComponent<Image>()!;
            preview.ShowSkin(skin.skinID);
            previews.Add(preview);
            card.SetParent(row, worldPositionStays: false);
        }

        var screen = Ui.Screen("BenchPreviewScreen", row.Pin(Spot.Center));
        if (!RunUntil(host, () => previews.TrueForAll(static p => p.IsDrawing), 5))
        {
            figures.Fail($"only {previews.Count(static p => p.IsDrawing)} of {PreviewCount} previews drew within 5 s");
            // Taken down on failure as well, so the cards do not stay on screen for whatever runs
            // next.
            screen.Destroy();
            return;
        }

        // These frames go unmeasured, which keeps the cost of the first drawing out of the
        // figures.
        Frames(host, 60, null);
        if (DrawCensus.Wanted)
        {
            DrawCensus.Print("previews");
            Console.Error.WriteLine($"items {RenderPipeline.LastItemCount} layers {RenderPipeline.LastLayerCount}");
        }

        // Running totals, read after the census so that its printing is not charged to the
        // previews.
        var (thread, process, textures, present) = (CpuClock.ThreadMilliseconds(), CpuClock.ProcessMilliseconds(), RenderPipeline.TextureMilliseconds, host.PresentMilliseconds);
        var sample = Frames(host, frames, new Sample(frames));
        // Guards the divisions below against a run of zero frames. A present counter going from
        // 1200 to 1500 ms over 300 frames gives 1 ms a frame.
        var drawn = Math.Max(1, frames);
        figures.Add("previews_step_ms", Sample.Median(sample.Steps)).Add("previews_present_ms", (host.PresentMilliseconds - present) / drawn);
        figures.Add("previews_p99_ms", sample.P99).Add("previews_median_ms", Sample.Median(sample.Times))
            .Add("previews_cpu_ms", (CpuClock.ThreadMilliseconds() - thread) / drawn).Add("previews_process_cpu_ms", (CpuClock.ProcessMilliseconds() - process) / drawn)
            .Add("previews_texture_ms", (RenderPipeline.TextureMilliseconds - textures) / drawn);
        Check(figures, sample.P99 <= FrameTargetMs, $"1% of the frames with {PreviewCount} live previews are over {sample.P99:0.##} ms");
        // A sprite that is no RenderTexture becomes null here, which is left out of the on-card
        // count and fails the check below.
        var pictures = previews.Select(static preview => preview.Picture.Sprite as RenderTexture).ToList();
        figures.Add("previews_on_card", pictures.Count(static picture => picture is { OnCard: true }), "0")
            .Add("previews_pages", RenderTexture.PageCount, "0").Add("held_pictures", Tornaby.Engine.UI.HeldPicture.Made, "0");
        Check(figures, pictures.TrueForAll(static picture => picture is not null && ShowsSomething(picture)), "a live preview's picture stayed empty");
        if (pictureFile is not null)
        {
            World.Step(Time.FixedFrame);
            using var shown = host.DrawAndRead();
            using var png = shown?.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            // Null when the window gave no image or the encoding failed; either is reported as a
            // failure and no file is written.
            if (png is null)
            {
                figures.Fail("the window could not be read back");
            }
            else
            {
                File.WriteAllBytes(pictureFile, png.ToArray());
            }
        }

        screen.Destroy();
        Frames(host, 10, null);
    }

    // Some pixel of a grid over the picture is not see-through: the hero was drawn into it.
    private static bool ShowsSomething(RenderTexture picture)
    {
        for (var x = 1; x < 10; x++)
        {
            for (var y = 1; y < 10; y++)
            {
                // Samples 81 points at tenths of each side, leaving out the left and top edges: a
                // picture 300 wide is read at columns 30 to 270. The first point with any opacity
                // settles it.
                if (picture.PixelAt(picture.Width * x / 10, picture.Height * y / 10).A > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
