/*
 * Exercises the on-disk cache behind AtlasBuilder with two tiny SVG sprites in a throwaway folder.
 * A first Build draws the atlas and stores it, and a second Build with equal options should read
 * it back, which FromCache reports. The tests put an obstacle between those steps: a folder that
 * cannot exist, a stream that fails in mid-save, or bytes altered on disk. They then check that
 * the sprites are still usable and that the folder holds nothing half-written. FillingStream
 * supplies the full disk by counting bytes on their way to a real file.
 */
using Jibworks.Art.Atlas;
using Jibworks.Art.Catalog;
using Jibworks.Tests.Harness;
using Jibworks.Engine.Rendering;

namespace Jibworks.Tests.Art;

/// <summary>The page cache is a convenience: a disk that refuses it, or a file it left damaged, must never cost the sprites.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every theory row starts with
    /// its own empty root and no cache from another row can leak in.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("jibworks-atlas-cache-").FullName;
    private readonly SpriteCatalog _catalog;

    public AtlasCacheTests()
    {
        var sprites = Path.Combine(_root, "sprites", "parts");
        Directory.CreateDirectory(sprites);
        // The catalog is loaded from "sprites", and the tests look the sprites up by file name
        // without extension, so renaming either SVG breaks the lookups of "Red" and "Dot".
        File.WriteAllText(Path.Combine(sprites, "Red.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 50\"><rect width=\"100\" height=\"50\" fill=\"#c03020\"/></svg>");
        File.WriteAllText(Path.Combine(sprites, "Dot.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 50 50\"><circle cx=\"25\" cy=\"25\" r=\"20\" fill=\"#2040c0\"/></svg>");
        _catalog = SpriteCatalog.Load(Path.Combine(_root, "sprites"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The constructor leaves this path uncreated, because one test needs to put a plain file there
    /// and the others start without a cache.
    /// </summary>
    private string CacheFolder => Path.Combine(_root, "cache");

    /// <summary>
    /// Each read gives a new object, so a cache hit between two builders depends on equal option
    /// values and not on a shared instance.
    /// </summary>
    private AtlasOptions Options => new() { CacheFolder = CacheFolder };

    [Fact]
    public void A_cache_folder_that_cannot_be_made_keeps_the_drawn_atlas_in_use()
    {
        // A file where the folder should be: the same IOException a read-only or vanished disk gives.
        File.WriteAllText(CacheFolder, "not a folder");
        var registry = new SpriteRegistry();

        var atlas = new AtlasBuilder(_catalog, Options).Build(registry);

        // The obstacle must not surface as an exception: Build returns the freshly drawn atlas,
        // and the registry is filled from it just as on a normal run.
        Assert.False(atlas.FromCache);
        Assert.Equal(1, atlas.PageCount);
        foreach (var name in new[] { "Red", "Dot" })
        {
            var sprite = registry.Get(name)!;
            Assert.Equal(0, sprite.Page);
            Assert.True(sprite.Region.Width > 0, $"{name} has no pixels");
        }
        // The failure is swallowed but has to leave a trace in the log, and the file standing in
        // the way must keep its content.
        Assert.True(TestLog.Contains("could not be written"));
        Assert.Equal("not a folder", File.ReadAllText(CacheFolder));
    }

    public static TheoryData<string> WriteFailures => new() { "permission", "disk full" };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void A_save_that_fails_leaves_no_partial_file_and_keeps_the_last_good_cache(string failure)
    {
        // Draw and Save are called separately here, where Build would do both, so that the failing
        // stream factory can be handed to the cache directly.
        var builder = new AtlasBuilder(_catalog, Options);
        var drawn = builder.Draw();
        var key = AtlasCache.ComputeKey(_catalog, Options);
        // The cache of older art: a failed save must not have removed it.
        Directory.CreateDirectory(CacheFolder);
        var older = Path.Combine(CacheFolder, "atlas-older.bin");
        File.WriteAllText(older, "older art");
        // The two failures strike at different moments. "permission" throws before any file
        // exists, while "disk full" first creates a real file and then fails once 4096 bytes are
        // not enough, so there is a partial file to clean up.
        Func<string, Stream> create = failure == "permission"
            ? path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : path => new FillingStream(File.Create(path), roomInBytes: 4096);
        var cache = new AtlasCache(CacheFolder, 4096, create);

        // Save reports failure through its result. An exception escaping from it would fail the
        // test here.
        Assert.False(cache.Save(key, drawn));

        // The exact list proves two things at once: the partial file is gone, whatever name it
        // had, and the older cache was not removed ahead of a successful save.
        Assert.Equal(new[] { older }, Directory.GetFiles(CacheFolder));
        Assert.Null(new AtlasCache(CacheFolder).TryLoad(key));
    }

    public static TheoryData<string> Damages => new() { "cut short", "absurd page count", "sprite outside its page", "trailing bytes" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cache_file_is_drawn_again(string damage)
    {
        // This Build populates the cache. Single then also asserts that one atlas gives exactly
        // one file.
        var first = new AtlasBuilder(_catalog, Options).Build(new SpriteRegistry());
        var file = Directory.GetFiles(CacheFolder, "atlas-*.bin").Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "absurd page count":
                // Offset 8 is the page count, after four bytes of magic and four of version. A
                // reader that believed a billion pages would try to allocate for them, so the
                // count has to be checked before use.
                BitConverter.GetBytes(1_000_000_000).CopyTo(bytes, 8);
                break;
            case "sprite outside its page":
                // Header (magic, version, page count, one page's size, region count) then the first region's name.
                int name = 4 + 4 + 4 + 8 + 4;
                // The first name starts at offset 4 + 4 + 4 + 8 + 4 = 24 with one length byte.
                // "Red" and "Dot" both have three bytes, so X is at 24 + 1 + 3 + 4 = 32 whichever
                // comes first. The sum holds only for a single page, and a change of the file
                // layout must be followed here.
                int x = name + 1 + bytes[name] + 4;
                BitConverter.GetBytes(1 << 20).CopyTo(bytes, x);
                break;
            case "trailing bytes":
                // Everything before the extra bytes is valid, so only a check that the file ends
                // where its data ends can catch this case.
                bytes = [.. bytes, 1, 2, 3];
                break;
        }
        File.WriteAllBytes(file, bytes);
        var registry = new SpriteRegistry();

        var again = new AtlasBuilder(_catalog, Options).Build(registry);

        Assert.False(again.FromCache);
        // The new drawing must place the sprites exactly as the first did, which shows that
        // nothing from the damaged file got through.
        Assert.Equal(first.Regions, again.Regions);
        Assert.True(registry.Get("Red")!.Region.Width > 0);
        // Drawn again, it is stored again, whole.
        Assert.True(new AtlasBuilder(_catalog, Options).Build(new SpriteRegistry()).FromCache);
    }

    [Fact]
    public void Cached_pages_are_premultiplied_with_a_full_mip_chain()
    {
        var drawn = new AtlasBuilder(_catalog, Options).Build(new SpriteRegistry());
        var cached = new AtlasBuilder(_catalog, Options).Build(new SpriteRegistry());

        Assert.True(cached.FromCache);
        var page = cached.GpuPages[0];
        Assert.Equal(AtlasPage.LevelCount(page.Width, page.Height), page.Levels.Count);
        // The last level is a single pixel of four bytes, so the chain goes all the way down to
        // 1x1.
        Assert.Equal(4, page.Levels[^1].Length);
        // Straight colour times alpha: no channel of a premultiplied pixel exceeds its alpha.
        var level = page.Levels[0];
        // Four bytes make a pixel, with alpha last. Full red at alpha 128 is stored as 128, 0, 0,
        // 128; left straight it would be 255, 0, 0, 128 and fail, since 255 > 128.
        for (var i = 0; i < level.Length; i += 4)
            Assert.True(level[i] <= level[i + 3] && level[i + 1] <= level[i + 3] && level[i + 2] <= level[i + 3], $"pixel {i / 4} is not premultiplied");
        Assert.Equal(drawn.GpuPages[0].Levels, page.Levels);
    }

    /// <summary>A file on a disk with only so many bytes free.</summary>
    private sealed class FillingStream(Stream inner, int roomInBytes) : Stream
    {
        private long _written;

        /// <summary>
        /// Both Write overloads end in the span version, so bytes are counted once whichever one
        /// the caller uses.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // The check comes before the write, so a block that does not fit is refused whole.
            // With 4000 bytes written, a block of 200 makes 4200 > 4096 and throws, leaving the
            // first 4000 in the file.
            if (_written + buffer.Length > roomInBytes) throw new IOException("No space left on device");
            inner.Write(buffer);
            _written += buffer.Length;
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _written;
        public override long Position { get => _written; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // The inner file handle has to be closed with this stream, or Windows would refuse to
            // delete the partial file and the later folder cleanup.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
