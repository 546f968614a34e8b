using Jibworks.Engine.Composition;
using Jibworks.Stage;
using Jibworks.Stage.Maps;

namespace Jibworks.Background;

/// <summary>
/// Creates a level's background: the set of its stage's mood, its land on the height of the stage's start. A stage
/// with no mood of its own (the proving ground, laid out in code) has none.
/// </summary>
public sealed class BgCreatorController : IInitializable
{
    private readonly BgView.Factory _factory;
    private readonly BgType _bgType;
    private readonly float _horizonY;

    public BgCreatorController(BgView.Factory factory, StageView? stage = null, StageMap? map = null)
    {
        _factory = factory;
        _bgType = stage?.BgType ?? map?.Mood ?? BgType.Undefined;
        _horizonY = stage?.HorizonY ?? map?.Start.Y ?? 0f;
    }

    public BgView? Background { get; private set; }

    public void Initialize()
    {
        if (_bgType == BgType.Undefined) return;
        Background = _factory.Create(new BgView.Settings { BgType = _bgType, HorizonY = _horizonY });
    }
}
