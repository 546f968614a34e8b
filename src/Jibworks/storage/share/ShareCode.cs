using System.Text;
using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Storage.Share;

/// <summary>
/// A build as a short text to pass around: "JIB", the format's version, a dash, then the build's bytes in URL-safe
/// base64 with a checksum at the end. Parts are numbered in the build's order and ropes and springs name them by
/// number, so a code carries no ids: a pasted build gets fresh ones. The starter crane takes about 150
/// characters. Reading checks every field (types, cells on the grid, ropes and springs on parts the code has,
/// then everything <see cref="BuildValidator"/> holds a stored build to) and refuses the whole code with one line
/// for the player at the first fault: a pasted build is used whole or not at all.
/// </summary>
public static class ShareCode
{
    public const string Prefix = "JIB";
    public const int Version = 1;

    /// <summary>Far beyond any real build's code, and short enough to read at once.</summary>
    public const int MaxLength = 65536;

    public static string Encode(DadSaveData build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var items = build.Items ?? Array.Empty<DadItem>();
        var springs = build.Springs ?? Array.Empty<DadSpring>();
        var ropes = build.Ropes ?? Array.Empty<DadRope>();
        var index = new Dictionary<string, int>();
        for (int i = 0; i < items.Length; i++) index.TryAdd(BuildKeys.Id(items[i].Id), i);
        // A part the build does not have gets the number after its last part: the code says what the build says.
        int Part(string? id) => index.TryGetValue(BuildKeys.Id(id), out int i) ? i : items.Length;

        var bytes = new ShareCodeBytes();
        bytes.Write(items.Length);
        foreach (var item in items)
        {
            bytes.Write((int)item.CranePartType);
            bytes.Write(item.CellPos.X);
            bytes.Write(item.CellPos.Y);
            bytes.Write(item.Size.X);
            bytes.Write(item.Size.Y);
            bytes.Write(item.Angle / 90 * 2 + (item.IsMirrored ? 1 : 0));
        }
        bytes.Write(springs.Length);
        foreach (var spring in springs)
        {
            bytes.Write((int)spring.SpringType);
            for (int end = 0; end < 2; end++)
            {
                bytes.Write(end < spring.ConnectDadItems.Length ? Part(spring.ConnectDadItems[end].Value) : items.Length);
                var corner = end < spring.Corners.Length ? spring.Corners[end] : default;
                bytes.Write(corner.X);
                bytes.Write(corner.Y);
            }
        }
        bytes.Write(ropes.Length);
        foreach (var rope in ropes)
        {
            bytes.Write((int)rope.RopeType);
            bytes.Write(Part(rope.AttachToId.Value));
            bytes.Write(rope.CellPoints.Length);
            for (int k = 0; k < rope.CellPoints.Length; k++)
            {
                bytes.Write(rope.CellPoints[k].X);
                bytes.Write(rope.CellPoints[k].Y);
                bytes.Write(k < rope.ContactSideTypes.Length ? (int)rope.ContactSideTypes[k] : 0);
                string? item = k < rope.PointItems.Length ? rope.PointItems[k] : null;
                bytes.Write(string.IsNullOrEmpty(item) ? 0 : Part(item) + 1);
            }
        }
        var payload = bytes.Written;
        uint sum = ShareCodeBytes.Checksum(payload, payload.Count);
        for (int i = 0; i < 4; i++) payload.Add((byte)(sum >> (8 * i)));
        return $"{Prefix}{Version}-{ToBase64Url(payload.ToArray())}";
    }

    /// <param name="newId">Where a pasted part's id comes from (the game's seeded source by default).</param>
    public static ShareCodeReading Decode(string? text, BuildLimits limits, Func<string>? newId = null)
    {
        ArgumentNullException.ThrowIfNull(limits);
        newId ??= () => SGuid.NewGuid().Value!;
        if (string.IsNullOrWhiteSpace(text)) return ShareCodeReading.Refused(ShareCodeMessages.Empty);
        if (text.Length > MaxLength) return ShareCodeReading.Refused(ShareCodeMessages.Damaged);
        // Chat programs and mail wrap long lines: blanks anywhere are not part of the code.
        var code = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!char.IsWhiteSpace(c)) code.Append(c);
        string s = code.ToString();
        if (!s.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)) return ShareCodeReading.Refused(ShareCodeMessages.NotACode);
        int dash = s.IndexOf('-', Prefix.Length);
        if (dash <= Prefix.Length || dash - Prefix.Length > 6 || !int.TryParse(s.AsSpan(Prefix.Length, dash - Prefix.Length),
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int version))
            return ShareCodeReading.Refused(ShareCodeMessages.NotACode);
        if (version != Version) return ShareCodeReading.Refused(ShareCodeMessages.OtherVersion(version));
        var raw = FromBase64Url(s.AsSpan(dash + 1));
        if (raw == null || raw.Length < 5) return ShareCodeReading.Refused(ShareCodeMessages.Damaged);
        int length = raw.Length - 4;
        uint stored = (uint)(raw[length] | raw[length + 1] << 8 | raw[length + 2] << 16 | raw[length + 3] << 24);
        if (stored != ShareCodeBytes.Checksum(raw, length)) return ShareCodeReading.Refused(ShareCodeMessages.Damaged);

        var bytes = new ShareCodeBytes(raw, length);
        var reading = Read(bytes, limits, newId);
        if (reading.Build == null) return reading;
        var validation = BuildValidator.Validate(reading.Build, limits);
        if (!validation.IsSound) return ShareCodeReading.Refused(ShareCodeMessages.Unbuildable(validation.Reasons[0]));
        return reading;
    }

    private static ShareCodeReading Read(ShareCodeBytes bytes, BuildLimits limits, Func<string> newId)
    {
        var damaged = ShareCodeReading.Refused(ShareCodeMessages.Damaged);
        var grid = limits.GridSize;
        if (!Count(bytes, 6, out int partCount)) return damaged;
        // Pasted, it would sell the crane on the grid for nothing in its place.
        if (partCount == 0) return ShareCodeReading.Refused(ShareCodeMessages.NoCrane);
        var items = new DadItem[partCount];
        for (int i = 0; i < partCount; i++)
        {
            if (!bytes.TryRead(out int type) || !bytes.TryRead(out int x) || !bytes.TryRead(out int y) || !bytes.TryRead(out int w)
                || !bytes.TryRead(out int h) || !bytes.TryRead(out int turns))
                return damaged;
            var partType = (CranePartType)type;
            if (partType == CranePartType.Undefined || !Enum.IsDefined(partType) || (limits.Templates != null && limits.Templates.GetTemplate(partType) == null))
                return ShareCodeReading.Refused(ShareCodeMessages.UnknownPart);
            if ((long)x + w > grid.X || (long)y + h > grid.Y) return ShareCodeReading.Refused(ShareCodeMessages.OutsideGrid);
            if (turns / 2 > BuildLimits.MaxAngle / 90) return damaged;
            items[i] = new DadItem
            {
                CranePartType = partType,
                CellPos = new Vector2Int(x, y),
                Size = new Vector2Int(w, h),
                Angle = turns / 2 * 90,
                IsMirrored = (turns & 1) == 1,
                Id = new SGuid(newId()),
            };
        }

        if (!Count(bytes, 7, out int springCount)) return damaged;
        var springs = new DadSpring[springCount];
        for (int i = 0; i < springCount; i++)
        {
            if (!bytes.TryRead(out int type)) return damaged;
            var ends = new SGuid[2];
            var corners = new Vector2Int[2];
            for (int end = 0; end < 2; end++)
            {
                if (!bytes.TryRead(out int part) || !bytes.TryRead(out int x) || !bytes.TryRead(out int y)) return damaged;
                if (part >= partCount) return ShareCodeReading.Refused(ShareCodeMessages.DanglingPart);
                if (x > grid.X || y > grid.Y) return ShareCodeReading.Refused(ShareCodeMessages.OutsideGrid);
                ends[end] = items[part].Id;
                corners[end] = new Vector2Int(x, y);
            }
            var springType = (SpringType)type;
            if (springType == SpringType.Undefined || !Enum.IsDefined(springType))
                return ShareCodeReading.Refused(ShareCodeMessages.UnknownRopeOrSpring);
            springs[i] = new DadSpring { SpringType = springType, Corners = corners, ConnectDadItems = ends };
        }

        if (!Count(bytes, 3, out int ropeCount)) return damaged;
        var ropes = new DadRope[ropeCount];
        for (int i = 0; i < ropeCount; i++)
        {
            if (!bytes.TryRead(out int type) || !bytes.TryRead(out int winch) || !Count(bytes, 4, out int points)) return damaged;
            var ropeType = (RopeType)type;
            if (ropeType == RopeType.Undefined || !Enum.IsDefined(ropeType))
                return ShareCodeReading.Refused(ShareCodeMessages.UnknownRopeOrSpring);
            if (winch >= partCount) return ShareCodeReading.Refused(ShareCodeMessages.DanglingPart);
            var cells = new Vector2Int[points];
            var sides = new ContactSideType[points];
            var onParts = new string[points];
            for (int k = 0; k < points; k++)
            {
                if (!bytes.TryRead(out int x) || !bytes.TryRead(out int y) || !bytes.TryRead(out int side) || !bytes.TryRead(out int part))
                    return damaged;
                if (x >= grid.X || y >= grid.Y) return ShareCodeReading.Refused(ShareCodeMessages.OutsideGrid);
                if (part > partCount) return ShareCodeReading.Refused(ShareCodeMessages.DanglingPart);
                var contactSide = (ContactSideType)side;
                if (contactSide == ContactSideType.Undefined || !Enum.IsDefined(contactSide)) return damaged;
                cells[k] = new Vector2Int(x, y);
                sides[k] = contactSide;
                onParts[k] = part == 0 ? "" : items[part - 1].Id.Value!;
            }
            ropes[i] = new DadRope { RopeType = ropeType, AttachToId = items[winch].Id, CellPoints = cells, ContactSideTypes = sides, PointItems = onParts };
        }
        // Bytes after the last rope: not a code this version wrote.
        if (bytes.Left != 0) return damaged;
        return new ShareCodeReading(new DadSaveData { Items = items, Springs = springs, Ropes = ropes }, null);
    }

    /// <summary>A count of entries of at least <paramref name="bytesEach"/> bytes each, no more than the bytes left hold.</summary>
    private static bool Count(ShareCodeBytes bytes, int bytesEach, out int count) =>
        bytes.TryRead(out count) && (long)count * bytesEach <= bytes.Left;

    private static string ToBase64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? FromBase64Url(ReadOnlySpan<char> text)
    {
        var s = new StringBuilder(text.Length + 3);
        foreach (char c in text)
        {
            if (c == '-') s.Append('+');
            else if (c == '_') s.Append('/');
            else if (c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9')) s.Append(c);
            else return null;
        }
        if (s.Length % 4 == 1) return null;
        while (s.Length % 4 != 0) s.Append('=');
        try
        {
            return Convert.FromBase64String(s.ToString());
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
