using Jibworks.Engine.Rendering;

namespace Jibworks.Engine.Core;

/// <summary>The scene's render list: every world renderer whose object is active in this scene.</summary>
public sealed partial class Scene
{
    private RenderList? _renderList;

    internal RenderList RenderList
    {
        get
        {
            if (_renderList == null)
            {
                _renderList = new RenderList();
                Unloading += ReleaseRenderList;
            }
            return _renderList;
        }
    }

    internal RenderList? RenderListOrNull => _renderList;

    /// <summary>Renderers currently registered (active in the hierarchy), drawn or not.</summary>
    public int RendererCount => _renderList?.Count ?? 0;

    private void ReleaseRenderList() => _renderList?.Clear();
}
