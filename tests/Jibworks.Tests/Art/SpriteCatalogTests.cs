/*
 * Checks how SpriteCatalog turns SVG files in a folder into sprite definitions, without drawing
 * anything. Each test writes small files through Write and then loads the whole folder. Good roots
 * are registered and compared field by field, while bad roots and duplicate names must make Load
 * itself throw. The temporary folder belongs to the instance, so the files of one case are not
 * seen by another.
 */
using System.Numerics;
using Jibworks.Art.Catalog;
using Jibworks.Engine.Rendering;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Art;

public sealed class SpriteCatalogTests : IDisposable
{
    private readonly TempFolder _temp = new("catalog");

    public void Dispose() => _temp.Dispose();

    private string _root => _temp.Root;

    /// <summary>
    /// World sprites count 100 viewBox units as one unit at 128 pixels, so a border of 10 becomes
    /// 10 * 1.28 = 12.8. The viewBox origin does not affect the size: "-25 -10 200 50" is 2 by 0.5.
    /// With data-space "ui" one viewBox unit is one unit at 2 pixels, so 22 becomes 44. A raster
    /// scale of 4 multiplies only the density, 128 * 4 = 512, and leaves the size at 0.2 by 0.1.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, float, float, float> Roots => new()
    {
        // root attributes, size in units, pivot, border in atlas pixels (left, bottom, right, top), pixels per unit
        { "viewBox=\"0 0 100 100\"", 1, 1, 0.5f, 0.5f, 0, 0, 0, 0 , 128 },
        { "viewBox=\"-25 -10 200 50\" data-pivot=\"0 1\"", 2, 0.5f, 0, 1, 0, 0, 0, 0, 128 },
        { "viewBox=\"0 0 100 100\" data-pivot=\"0.25 0.75\" data-border=\"10 20 30 40\"", 1, 1, 0.25f, 0.75f, 12.8f, 25.6f, 38.4f, 51.2f, 128 },
        { "viewBox=\"0 0 64 48\" data-space=\"ui\" data-border=\"22 24 22 20\"", 64, 48, 0.5f, 0.5f, 44, 48, 44, 40, 2 },
        { "viewBox=\"0 0 20 10\" data-raster-scale=\"4\"", 0.2f, 0.1f, 0.5f, 0.5f, 0, 0, 0, 0, 512 },
    };

    [Theory]
    [MemberData(nameof(Roots))]
    public void Reads_layout_from_the_svg_root(string attributes, float w, float h, float px, float py,
        float left, float bottom, float right, float top, float ppu)
    {
        Write("parts/Fixture.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><rect width=\"5\" height=\"5\"/></svg>");

        var registry = new SpriteRegistry();
        var catalog = SpriteCatalog.Load(_root);
        catalog.RegisterInto(registry, AtlasDensity.Default);

        // The group comes from the folder the file lies in, not from anything in the SVG.
        Assert.Equal("parts", catalog.Find("Fixture")!.Group);
        var sprite = registry.Get("Fixture")!;
        Assert.Equal(new Vector2(w, h), sprite.SizeInUnits);
        Assert.Equal(new Vector2(px, py), sprite.Pivot);
        // Borders get a tolerance because they are products such as 10 * 1.28, which need not
        // match the float literal exactly.
        AssertClose(new SpriteBorder(left, bottom, right, top), sprite.Border);
        Assert.Equal(ppu, sprite.PixelsPerUnit);
        // Registration alone places nothing, so the page stays at -1 until an atlas is built.
        Assert.Equal(-1, sprite.Page);
    }

    /// <summary>
    /// Each row has one mistake: no viewBox, three border numbers instead of four, an unknown
    /// space, and a root element that is not svg although its viewBox is good.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>", "viewBox")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\" data-border=\"1 2 3\"/>", "data-border")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\" data-space=\"screen\"/>", "data-space")]
    [InlineData("<html viewBox=\"0 0 10 10\"/>", "not <svg>")]
    public void A_bad_root_is_refused_with_the_file_and_the_reason(string text, string reason)
    {
        var path = Write("Broken.svg", text);

        var error = Assert.Throws<InvalidDataException>(() => SpriteCatalog.Load(_root));

        // The path is needed in the message because Load reads a whole folder, and the reason
        // alone would not tell which file to mend.
        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_same_name_in_two_groups_is_refused()
    {
        // The SVG is valid by itself, so only the repeated name can cause the refusal. Sprites are
        // looked up by name without their group, which is why a second "Twin" would be ambiguous.
        const string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>";
        Write("parts/Twin.svg", svg);
        Write("ui/Twin.svg", svg);

        var error = Assert.Throws<InvalidDataException>(() => SpriteCatalog.Load(_root));

        Assert.Contains("Twin", error.Message);
    }

    /// <summary>
    /// Creates the parent folders first, so a test can choose a group just by writing "parts/" or
    /// "ui/" before the file name. The full path is returned for comparison with error messages.
    /// </summary>
    private string Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private static void AssertClose(SpriteBorder expected, SpriteBorder actual)
    {
        Assert.Equal(expected.Left, actual.Left, 3);
        Assert.Equal(expected.Bottom, actual.Bottom, 3);
        Assert.Equal(expected.Right, actual.Right, 3);
        Assert.Equal(expected.Top, actual.Top, 3);
    }
}
