using Jibworks.Engine.Composition;
using Jibworks.Stage.Maps;

namespace Jibworks.Background;

/// <summary>Creates a level's background: the set of its stage's mood, its land on the height of the stage's start.</summary>
public sealed class BgCreatorController : IInitializable
{
    private readonly BgView.Factory _factory;
    private readonly StageMap _stage;

    public BgCreatorController(BgView.Factory factory, StageMap stage)
    {
        _factory = factory;
        _stage = stage;
    }

    public BgView? Background { get; private set; }

    public void Initialize() =>
        Background = _factory.Create(new BgView.Settings { BgType = _stage.Mood, HorizonY = _stage.Start.Y });
}
