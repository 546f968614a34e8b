namespace Jibworks.Fx;

/// <summary>Moves a weld effect over its contact for one spawn.</summary>
public interface IWeldFxWorker
{
    /// <summary>Put the effect at its start and set off; the effect stops emitting when the movement ends.</summary>
    void Reposition(WeldFxView.Settings settings);

    /// <summary>Stop the movement where it is.</summary>
    void Kill();
}
