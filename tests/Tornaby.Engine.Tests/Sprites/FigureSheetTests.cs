using System.Numerics;
using SkiaSharp;

namespace Tornaby.Engine.Tests.Sprites;

[Collection("World")]
public sealed class FigureSheetTests : IDisposable
{
    public FigureSheetTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void ThreeFigures_StandSideBySide()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.Background = Color.Hex("#6a5a8a");
        camera.Transform.LocalPosition = new Vector2(0, 5.5f);
        for (var i = 0; i < Art.Heroes.Length; i++)
        {
            var puppet = Puppet.Create(Art.Hero(Art.Heroes[i]));
            puppet.Transform.LocalPosition = new Vector2((i - 1) * 8f, 0);
            puppet.SortingLayer = "Character" + i;
        }

        using var bitmap = Art.Render(1200, 600);
        Art.Save(bitmap, "tornaby-figures-rest.png");
        Assert.NotEqual(camera.Background.ToSkia(), bitmap.GetPixel(600, 300));
    }
}
