using Jibworks.Core.Types;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Storage;

namespace Jibworks.Tests.Crane;

/// <summary>Builds to start a level with: the starter crane, and small variations of it.</summary>
internal static class Builds
{
    public static DadSaveData Starter() => StorageSaveLoadModel.Default();

    /// <summary>The starter crane on a crawler of the same length instead of its wheels.</summary>
    public static DadSaveData StarterOnCrawler()
    {
        var data = Starter();
        var baseItem = data.Items.First(i => i.CranePartType == CranePartType.BaseWheelsStarter);
        baseItem.CranePartType = CranePartType.BaseCrawler;
        return data;
    }

    public static DadItem Item(CranePartType type, int x, int y, int w, int h, int angle = 0, bool mirrored = false) => new()
    {
        CranePartType = type,
        CellPos = new Vector2Int(x, y),
        Size = new Vector2Int(w, h),
        Angle = angle,
        IsMirrored = mirrored,
        Id = SGuid.NewGuid(),
    };

    public static DadSaveData Of(params DadItem[] items) => new() { Items = items };
}
