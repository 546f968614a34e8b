using Jibworks.Core.Mvc;
using Jibworks.Storage;

namespace Jibworks.Manufacture;

/// <summary>
/// The springs and ropes of the stored build, held while the garage cannot show them yet, so every save writes
/// them back unchanged and nothing the player had is lost.
/// </summary>
public sealed class StoredSketches : IModel
{
    public DadSpring[] Springs { get; private set; } = Array.Empty<DadSpring>();

    public DadRope[] Ropes { get; private set; } = Array.Empty<DadRope>();

    public void Keep(DadSaveData data)
    {
        Springs = data.Springs ?? Array.Empty<DadSpring>();
        Ropes = data.Ropes ?? Array.Empty<DadRope>();
    }

    public void Clear()
    {
        Springs = Array.Empty<DadSpring>();
        Ropes = Array.Empty<DadRope>();
    }
}
