/*
 * Tests asset packs from writing to unloading. PackWriter builds a pack in memory or from a
 * folder, and AssetPack reads it back through Open for bytes, LoadNow for a file at once, or Load
 * for a file in the background, which completes as World is stepped. Loaded packs, the SVG decoder
 * and the strict mode's fault list are static state, so the constructor and Dispose clear them
 * around each test. Bad input must end in an error and never in a half-open pack.
 */
using System.Diagnostics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Tests.Packs;

[Collection("World")]
public sealed class AssetPackTests : IDisposable
{
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"20\"/>";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tornaby-tests", Guid.NewGuid().ToString("N"));

    public AssetPackTests()
    {
        World.Reset();
        AssetPacks.UnloadAll();
        Strict.Enabled = false;
    }

    public void Dispose()
    {
        AssetPacks.UnloadAll();
        AssetPack.SvgDecoder = null;
        Strict.Enabled = false;
        Strict.ThrowAtOnce = false;
        Strict.Clear();
        World.Reset();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void FolderPack_RoundTrips_EveryKind()
    {
        var content = Path.Combine(folder, "content");
        Write(content, "art/hero.svg", Svg);
        // Relies on the "art" folder, which the write of hero.svg has just created.
        File.WriteAllBytes(Path.Combine(content, "art", "banner.png"), Png(6, 4));
        Write(content, "data/config.json", "{\"b\":1,\"a\":\"x\"}");
        Write(content, "anim/idle.clip.json", "{\"length\":1.5}");
        Write(content, "arena.template.json", "{\"name\":\"Arena\"}");
        Write(content, "text/hints.csv", "key,فارسی");
        var path = Path.Combine(folder, "cache", "skins_1");
        new PackWriter("skins_1", 7).AddFolder(content).Save(path);

        AssetPack.SvgDecoder = bytes => new ImageSprite(SKImage.Create(new SKImageInfo(10, 20))) { Name = "svg:" + bytes.Length };
        var pack = AssetPack.LoadNow(path);
        Assert.Equal(("skins_1", 7u), (pack.Id, pack.Version));
        // Names are relative paths in sorted order without their extensions; double ones such as
        // ".clip.json" go entirely and decide the kind instead.
        Assert.Equal(["anim/idle", "arena", "art/banner", "art/hero", "data/config", "text/hints"], pack.Names);
        Assert.Equal(PackEntryKind.Clip, pack.KindOf("anim/idle"));
        Assert.Equal(["art/banner", "art/hero"], pack.NamesOf(PackEntryKind.Sprite));

        Assert.Equal(new System.Numerics.Vector2(6, 4), pack.GetSprite("art/banner")!.Size);
        // "hero" finds "art/hero" because no other entry ends in that name.
        Assert.Equal("svg:" + Svg.Length, pack.GetSprite("hero")!.Name);
        // Both names lead to one cached sprite, so it is decoded only once.
        Assert.Same(pack.GetSprite("hero"), pack.GetSprite("art/hero"));
        // Keys keep the order they were written in, b before a.
        Assert.Equal("{\"b\":1,\"a\":\"x\"}", pack.GetJson("config")!.Print());
        Assert.Equal(1.5f, pack.GetJson("anim/idle")!.GetFloat("length"));
        Assert.Equal("key,فارسی", pack.GetText("hints"));
        Assert.Equal(Svg.Length, pack.GetBytes("art/hero")!.Length);
        Assert.Same(pack, AssetPacks.Get("skins_1", 7));
        // Asking for another version finds nothing, even though the id is loaded.
        Assert.Null(AssetPacks.Get("skins_1", 8));
    }

    [Fact]
    public void MissingEntries_AndUndecodableSprites_AreContentFaults()
    {
        // One sprite is an SVG with no decoder set, the other is bytes that are no image.
        var pack = AssetPack.Open(new PackWriter("p", 1).AddSprite("vector", "<svg/>"u8.ToArray()).AddSprite("junk", [1, 2, 3]).ToBytes());
        Strict.Enabled = true;
        Assert.Null(pack.GetSprite("vector"));
        Assert.Null(pack.GetSprite("junk"));
        Assert.Null(pack.GetJson("absent"));
        // One fault for each failed lookup, in the order of the calls, so the first concerns the
        // SVG.
        Assert.Equal(3, Strict.Faults.Count);
        Assert.Contains("no SVG decoder", Strict.Faults[0]);
    }

    [Fact]
    public void ShortNames_ThatCollide_NeedTheFullName()
    {
        var pack = AssetPack.Open(new PackWriter("p", 1).AddText("a/x", "1").AddText("b/x", "2").AddText("c/y", "3").ToBytes());
        // Two entries end in "x", so the short name finds neither of them; "y" is unique and still
        // works.
        Assert.False(pack.Contains("x"));
        Assert.Equal("2", pack.GetText("b/x"));
        Assert.Equal("3", pack.GetText("y"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("absent")]
    public void BadFiles_EndInAnError_NotACrash(string damage)
    {
        var good = new PackWriter("bad", 1).AddText("a", "hello").AddJson("b", JSONObject.Parse("[1,2,3]")).ToBytes();
        var path = Path.Combine(folder, damage);
        Directory.CreateDirectory(folder);
        // For "absent" the result is null and no file is written, so the load meets a missing
        // path.
        byte[]? bytes = damage switch
        {
            "truncated" => good[..^3],
            "flipped" => Flip(good, good.Length - 2),
            "empty" => [],
            "text" => "{\"not\":\"a pack\"}"u8.ToArray(),
            _ => null,
        };
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }

        var load = AssetPack.Load(path);
        PumpUntil(() => load.IsDone);
        // The background load reports the failure through Error and registers nothing, whereas
        // LoadNow throws for the same file.
        Assert.Null(load.Pack);
        Assert.NotNull(load.Error);
        Assert.Null(AssetPacks.Get("bad"));
        Assert.ThrowsAny<Exception>(() => AssetPack.LoadNow(path));
    }

    /// <summary>
    /// Samples cuts at every fifth length, from the empty array up, and flips every third byte.
    /// Assert.Throws wants exactly PackException, so an index or decoding error that leaked out
    /// would fail the test.
    /// </summary>
    [Fact]
    public void EveryCutOrFlippedByte_IsAPackError()
    {
        var good = new PackWriter("bad", 1).AddText("a", "hello").AddSprite("b", Png(2, 2)).ToBytes();
        for (var cut = 0; cut < good.Length; cut += 5)
        {
            Assert.Throws<PackException>(() => AssetPack.Open(good[..cut]));
        }

        for (var at = 0; at < good.Length; at += 3)
        {
            Assert.Throws<PackException>(() => AssetPack.Open(Flip(good, at)));
        }

        // The undamaged bytes still open, which shows that the damage caused the errors above.
        Assert.Equal("hello", AssetPack.Open(good).GetText("a"));
    }

    [Fact]
    public void Load_CompletesInTheBackground_AndRefusesASecondCopy()
    {
        var path = Path.Combine(folder, "arena");
        new PackWriter("arena_01_ab", 3).AddText("a", "x").Save(path);
        var first = AssetPack.Load(path);
        var second = AssetPack.Load(path);
        var calls = 0;
        first.OnDone(_ => calls++);
        PumpUntil(() => first.IsDone && second.IsDone);
        Assert.Equal(1, calls);
        Assert.Equal(1f, first.Progress);

        // Whichever finishes reading first is opened; the other is refused.
        var (winner, loser) = first.Pack is not null ? (first, second) : (second, first);
        // Either load may win the race, so the checks go by which one holds a pack.
        Assert.Same(winner.Pack, AssetPacks.Get("arena_01_ab"));
        Assert.Null(loser.Pack);
        Assert.Contains("already loaded", loser.Error);

        // Unloading frees the id, so the same file can be loaded again.
        winner.Pack!.Unload(false);
        Assert.Null(AssetPacks.Get("arena_01_ab"));
        var again = AssetPack.Load(path);
        PumpUntil(() => again.IsDone);
        Assert.NotNull(again.Pack);
    }

    [Fact]
    public void Templates_BuildTrackedObjects_AndUnloadClosesWithOrWithoutThem()
    {
        // Teaches the templates a component type of the test's own, which copies "tag" from its
        // JSON onto the node.
        PackTemplates.RegisterComponent("marker", (node, data, pack) => node.Tag = data.GetString("tag"));
        var description = JSONObject.Parse(
            "{\"name\":\"Arena\",\"position\":[1,2],\"children\":[{\"name\":\"Floor\",\"scale\":[-1,1],\"components\":[{\"type\":\"marker\",\"tag\":\"Ground\"}]},"
            + "{\"name\":\"Hidden\",\"active\":false}]}");
        var bytes = new PackWriter("arena", 1).AddTemplate("arena", description).ToBytes();

        var kept = AssetPack.Open(bytes);
        var keptObject = kept.Instantiate("arena")!;
        Assert.Equal("arena(Clone)", keptObject.Name);
        Assert.Equal(new System.Numerics.Vector2(1, 2), keptObject.Transform.LocalPosition);
        Assert.Equal("Ground", keptObject.GetChild(0).Tag);
        Assert.Equal(-1f, keptObject.GetChild(0).Transform.LocalScale.X);
        Assert.False(keptObject.GetChild(1).ActiveSelf);
        // The pack keeps track of the objects built from it, which is how a full unload can find
        // them.
        Assert.Single(kept.Instances);

        var closed = AssetPack.Open(bytes);
        var closedObject = closed.GetTemplate("arena")!.Instantiate();
        // Passing false closes the pack but leaves its object alive; passing true destroys the
        // object as well.
        kept.Unload(unloadAllLoadedObjects: false);
        closed.Unload(unloadAllLoadedObjects: true);
        // Destruction is checked after a frame has passed.
        World.Step(Time.FixedFrame);
        Assert.False(keptObject.IsDestroyed);
        Assert.True(closedObject.IsDestroyed);
        Assert.Null(kept.GetText("arena"));
    }

    /// <summary>
    /// Steps the world because background loads complete on a frame, and fails after ten seconds
    /// rather than hanging.
    /// </summary>
    private static void PumpUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "pack load did not end");
            World.Step(Time.FixedFrame);
            Thread.Sleep(1);
        }
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Works on a copy, as the callers go on using the good bytes.
        var copy = (byte[])bytes.Clone();
        // Inverts all eight bits, so the byte always changes: 0x50 becomes 0xAF.
        copy[at] ^= 0xFF;
        return copy;
    }

    private static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
