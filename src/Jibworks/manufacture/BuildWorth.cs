using Jibworks.Core.Mvc;
using Jibworks.Core.Types;
using Jibworks.Dad;
using Jibworks.Rope;
using Jibworks.Spring;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// What a build is worth: what removing every part, rope and spring of it by its panel would refund. A part is
/// worth its price at its smallest plus each cell it was stretched; a rope or spring its laid length at its price
/// per metre. The live garage's own figure is <see cref="ManufactureClearRefundModel.Worth"/>; this one prices a
/// record (a library slot, a pasted code) before it is built.
/// </summary>
public sealed class BuildWorth : IModel
{
    private readonly DadItemsStaticRepository _parts;
    private readonly RopesStaticRepository? _ropes;
    private readonly SpringsStaticRepository? _springs;

    public BuildWorth(DadItemsStaticRepository parts, RopesStaticRepository? ropes = null, SpringsStaticRepository? springs = null)
    {
        _parts = parts;
        _ropes = ropes;
        _springs = springs;
    }

    public float Of(DadSaveData build)
    {
        float sum = 0;
        foreach (var item in build.Items ?? Array.Empty<DadItem>()) sum += Of(item);
        foreach (var spring in build.Springs ?? Array.Empty<DadSpring>())
        {
            if (spring.Corners is not { Length: 2 }) continue;
            sum += SpringSketchController.GetPrice(spring.Corners[0], spring.Corners[1], _springs?.Get(spring.SpringType)?.InitPrice ?? 0f);
        }
        foreach (var rope in build.Ropes ?? Array.Empty<DadRope>())
            sum += RopeController.GetPrice(rope.CellPoints, _ropes?.Get(rope.RopeType)?.InitPrice ?? 0f);
        return sum;
    }

    private float Of(DadItem item)
    {
        var view = _parts.GetView(item.CranePartType);
        if (view == null) return 0f;
        if ((view.ActionPrinciple & ActionPrinciple.Scale) == 0 || view.WorkAxis == WorkAxis.None) return view.InitPrice;
        int work = view.WorkAxis == WorkAxis.Y ? item.Size.Y : item.Size.X;
        return view.InitPrice + view.ExtentPrice * (work - view.MinSize);
    }
}
