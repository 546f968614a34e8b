using Jibworks.Core.Mvc;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad;

/// <summary>The part's footprint in cells and the limits of its working size.</summary>
public sealed class DadItemSizeModel : IModel
{
    public DadItemSizeModel(DadItemInstaller.Settings settings)
    {
        Size = settings.DadItem.Size;
        MinSize = settings.DadItem.MinSize;
        MaxSize = settings.DadItem.MaxSize;
    }

    public event Action<Vector2Int>? OnSizeChanged;

    public Vector2Int Size { get; private set; }

    public Vector2Int PrevSize { get; private set; } = Utils.NegativeInfinity;

    public int MinSize { get; }

    public int MaxSize { get; }

    /// <summary>Raises the event also when the size did not change.</summary>
    public void SetSize(Vector2Int size)
    {
        PrevSize = Size;
        Size = size;
        OnSizeChanged?.Invoke(size);
    }
}
