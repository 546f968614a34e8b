namespace Jibworks.Fx;

/// <summary>An effect made for one object and kept with it, placed at a point when it is made.</summary>
public abstract partial class APosFxView : AFxView
{
    public void Construct(Settings? settings = null)
    {
        if (settings != null) Transform.Position = settings.Pos;
    }
}
