namespace Jibworks.Storage;

/// <summary>The whole crane build as kept under "DadStorage".</summary>
[Serializable]
public sealed class DadSaveData
{
    public DadItem[] Items = Array.Empty<DadItem>();
    public DadSpring[] Springs = Array.Empty<DadSpring>();
    public DadRope[] Ropes = Array.Empty<DadRope>();
}
