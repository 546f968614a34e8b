/*
 * Holds one part's mirrored flag, which stays false until Initialize copies the record's value;
 * every change goes through SetMirrored.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Composition;

namespace Jibworks.Dad;

public sealed class DadItemMirrorModel : IModel, IInitializable
{
    private readonly DadItemInstaller.Settings _settings;

    public DadItemMirrorModel(DadItemInstaller.Settings settings) => _settings = settings;

    public event Action<bool>? OnMirrored;

    public bool IsMirrored { get; private set; }

    /// <summary>The record's flag, once every view that mirrors the part is listening.</summary>
    public void Initialize() => SetMirrored(_settings.DadItem.IsMirrored);

    public void SetMirrored(bool isMirrored)
    {
        // Stored before the event, so a handler that reads IsMirrored already gets the new value.
        IsMirrored = isMirrored;
        OnMirrored?.Invoke(isMirrored);
    }

    public void Mirror() => SetMirrored(!IsMirrored);
}
