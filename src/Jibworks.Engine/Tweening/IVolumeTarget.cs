namespace Jibworks.Engine.Tweening;

/// <summary>Anything with a volume a fade can drive (audio sources opt in; a delegate works as well).</summary>
public interface IVolumeTarget
{
    float Volume { get; set; }
}
