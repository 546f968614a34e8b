using Jibworks.Engine.Composition;
using Jibworks.Engine.Storage;

namespace Jibworks.Core.Values;

public static partial class Utils
{
    /// <summary>
    /// Bind the record stored under <paramref name="saveKey"/> as the single <typeparamref name="T"/> (and its
    /// interfaces), or a new one with its defaults when there is none that reads. An unreadable record, or one
    /// that says more than the model took, has been kept aside by then, so nothing the player had is lost.
    /// </summary>
    public static T BindFromPrefsOrNew<T>(DiContainer diContainer, string saveKey) where T : class, new()
    {
        var store = PreferenceStore.HasCurrent ? PreferenceStore.Current : null;
        // StoredRecords never throws for what a record holds, so every scene gets a model.
        T model = store != null && StoredRecords.TryRead<T>(store, saveKey, out var stored) ? stored : new T();
        diContainer.BindInterfacesAndSelfTo<T>().FromInstance(model);
        return model;
    }
}
