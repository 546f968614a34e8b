using Jibworks.Engine.Storage;

namespace Jibworks.Storage;

/// <summary>What the player reads about their saved game.</summary>
public static class StorageMessages
{
    public static string CannotSave(SaveProblem problem) =>
        $"Your progress cannot be saved in {problem.Folder} ({problem.Reason}); it is kept until you quit.";
}
