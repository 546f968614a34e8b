using Jibworks.Core.Mvc;
using Jibworks.Creator;
using Jibworks.Dad;

namespace Jibworks.Manufacture;

/// <summary>
/// What the player has under way in the garage when the whole build is about to change (a step back or forward, a
/// build from the library): a part being dragged holds the change off; a rope or spring half laid is dropped,
/// since it may name a part that is about to go.
/// </summary>
public sealed class GarageGestures : IModel
{
    private readonly DadModel? _dad;
    private readonly CreatorController[] _creators;

    public GarageGestures(DadModel? dad = null, Rope.RopeCreatorController? ropeCreator = null, Spring.SpringCreatorController? springCreator = null)
    {
        _dad = dad;
        _creators = new CreatorController?[] { ropeCreator, springCreator }.OfType<CreatorController>().ToArray();
    }

    public bool IsDraggingPart => _dad is { IsDragging: true };

    public void DropHalfLaid()
    {
        foreach (var creator in _creators)
            if (creator.IsVisible) creator.Hide();
    }
}
