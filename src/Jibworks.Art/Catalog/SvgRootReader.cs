/*
 * Turns the start tag of an SVG into a SpriteSource without drawing it. The path overload opens
 * the file and hands its stream to the other, which reads and checks the attributes and derives
 * name and group from the path alone. ParseNumbers returns null for an absent or blank attribute,
 * and the caller then picks a default or, for viewBox, refuses the file. Malformed markup or
 * values surface as an InvalidDataException naming the sprite, built by Bad.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using Jibworks.Engine.Rendering;

namespace Jibworks.Art.Catalog;

/// <summary>
/// Reads the layout attributes from an SVG's root element only, so the catalog stays cheap enough for
/// headless runs: the rest of the document is never parsed here.
/// </summary>
/// <remarks>
/// Root attributes: <c>viewBox</c> (required, its size is the sprite's size in user units),
/// <c>data-pivot="x y"</c> (0..1 from the bottom-left, default centre), <c>data-border="left bottom right top"</c>
/// (nine-slice insets in user units), <c>data-space="world|ui"</c> (default world) and
/// <c>data-raster-scale="k"</c> (default 1).
/// </remarks>
public static class SvgRootReader
{
    public static SpriteSource Read(string path, string spritesRoot)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, path, spritesRoot);
    }

    public static SpriteSource Read(Stream stream, string path, string spritesRoot)
    {
        // Ignore skips a DOCTYPE, where the reader's default would throw on it, and the null
        // resolver keeps external resources from being fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, IgnoreComments = true, XmlResolver = null };
        using var reader = XmlReader.Create(stream, settings);
        try
        {
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                throw Bad(path, "the root element is not <svg>");

            var viewBox = ParseNumbers(reader.GetAttribute("viewBox"), 4, path, "viewBox")
                          ?? throw Bad(path, "it has no viewBox; every sprite declares its size with one");
            if (viewBox[2] <= 0 || viewBox[3] <= 0)
                throw Bad(path, "its viewBox has no area");

            var pivotNumbers = ParseNumbers(reader.GetAttribute("data-pivot"), 2, path, "data-pivot");
            var pivot = pivotNumbers is null ? new Vector2(0.5f, 0.5f) : new Vector2(pivotNumbers[0], pivotNumbers[1]);

            var borderNumbers = ParseNumbers(reader.GetAttribute("data-border"), 4, path, "data-border");
            var border = borderNumbers is null
                ? SpriteBorder.None
                : new SpriteBorder(borderNumbers[0], borderNumbers[1], borderNumbers[2], borderNumbers[3]);

            var space = reader.GetAttribute("data-space") switch
            {
                null or "" or "world" => SpriteSpace.World,
                "ui" => SpriteSpace.Ui,
                var other => throw Bad(path, $"data-space \"{other}\" is neither \"world\" nor \"ui\""),
            };

            // A missing attribute gives null, which ?[0] passes on to become 1; a written 0 stays
            // 0 and is rejected below.
            var rasterScale = ParseNumbers(reader.GetAttribute("data-raster-scale"), 1, path, "data-raster-scale")?[0] ?? 1f;
            if (rasterScale <= 0)
                throw Bad(path, "data-raster-scale must be above zero");

            return new SpriteSource(Path.GetFileNameWithoutExtension(path), GroupOf(path, spritesRoot), path,
                viewBox[0], viewBox[1], viewBox[2], viewBox[3], space, pivot, border, rasterScale);
        }
        catch (XmlException e)
        {
            // Covers malformed markup up to the root's start tag, since nothing reads further;
            // exceptions from Bad are not XmlException and pass through.
            throw Bad(path, "it is not well-formed XML: " + e.Message);
        }
    }

    private static string GroupOf(string path, string spritesRoot)
    {
        // With root "sprites", "sprites/ui/button.svg" gives "ui", and a file directly in the root
        // gives an empty group.
        var folder = Path.GetDirectoryName(Path.GetRelativePath(spritesRoot, path)) ?? "";
        return folder.Replace('\\', '/');
    }

    private static float[]? ParseNumbers(string? text, int count, string path, string attribute)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        // Empty entries are dropped, so "0, 0, 100 50" yields four parts although comma and space
        // are adjacent.
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
            throw Bad(path, $"{attribute} needs {count} numbers, found \"{text}\"");
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Invariant culture reads "0.5" alike on machines whose decimal sign is a comma.
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                throw Bad(path, $"{attribute} has \"{parts[i]}\", which is not a number");
        }
        return numbers;
    }

    private static InvalidDataException Bad(string path, string why) => new($"Sprite {path}: {why}.");
}
