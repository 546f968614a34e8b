using Jibworks.Core.Types;

namespace Jibworks.Rope;

public sealed partial class BoneInstaller
{
    /// <summary>What one bone is made with; the rope fills it from its template.</summary>
    public sealed class Settings
    {
        public Settings(SceneType sceneType, RopeController rope, float radius, float mass)
        {
            SceneType = sceneType;
            Rope = rope;
            Radius = radius;
            Mass = mass;
        }

        public SceneType SceneType;
        public RopeController Rope;
        public float Radius;
        public float Mass;
    }
}
