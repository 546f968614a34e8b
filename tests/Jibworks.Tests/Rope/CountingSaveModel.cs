/*
 * Both save calls end in SaveFromStage, which counts before raising OnSave, so listeners see the
 * new total; SaveWithMoney applies its change first.
 */
using Jibworks.Storage;

namespace Jibworks.Tests.Rope;

/// <summary>Counts the garage's saves instead of writing anything.</summary>
internal sealed class CountingSaveModel : IStorageManufactoreSaveModel
{
    public int Saves { get; private set; }

    public event Action? OnSave;

    public bool SaveFromStage()
    {
        Saves++;
        OnSave?.Invoke();
        return true;
    }

    public bool SaveWithMoney(Action change)
    {
        change();
        return SaveFromStage();
    }
}
