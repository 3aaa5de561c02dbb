using SkiaSharp;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Services;

/// <summary>A fresh world, mixer and data folder; the test thread plays the sound device.</summary>
internal sealed class AudioScope : IDisposable
{
    public AudioScope()
    {
        World.Reset();
        AudioMixer.Main.Reset();
        Storage = new StorageScope();
    }

    public StorageScope Storage { get; }

    public static AudioClip Level(float level, float seconds = 1f, string name = "level")
    {
        var data = new float[(int)(seconds * AudioOutput.SampleRate)];
        Array.Fill(data, level);
        return new AudioClip(name, data, 1);
    }

    public static Sprite Picture(string name)
    {
        using var bitmap = new SKBitmap(4, 4);
        return new ImageSprite(SKImage.FromBitmap(bitmap)) { Name = name };
    }

    /// <summary>The left channel a third of a second on, once fades and interface clicks have passed.</summary>
    public static float Heard()
    {
        var stereo = new float[2048];
        for (var i = 0; i < 16; i++)
        {
            AudioOutput.Render(stereo);
        }

        return stereo[^2];
    }

    public void Dispose()
    {
        World.Reset();
        AudioMixer.Main.Reset();
        Storage.Dispose();
    }
}
