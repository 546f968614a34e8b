namespace Jibworks.Core.Mvc;

/// <summary>Finds the members of the same unit by type.</summary>
public interface IController
{
    T? GetModel<T>() where T : class;
    bool HaveModel<T>() where T : class;
    T? GetView<T>() where T : class;
    T? GetController<T>() where T : class;
}
