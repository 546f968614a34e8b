namespace Jibworks.Engine.Composition;

/// <summary>
/// Run once the whole composition exists: eager controllers start their work here, when every collaborator
/// they might reach has been created and injected.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
