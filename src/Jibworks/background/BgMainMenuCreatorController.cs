using Jibworks.Engine.Composition;

namespace Jibworks.Background;

/// <summary>Creates the main menu's background, always the crane yard at dusk.</summary>
public sealed class BgMainMenuCreatorController : IInitializable
{
    private readonly BgView.Factory _factory;

    public BgMainMenuCreatorController(BgView.Factory factory) => _factory = factory;

    public BgView? Background { get; private set; }

    public void Initialize() => Background = _factory.Create(new BgView.Settings { BgType = BgType.Industrial });
}
