using Jibworks.Core.Types;
using Jibworks.Engine.Physics;
using Jibworks.Rope;

namespace Jibworks.Hook;

public sealed partial class HookInstaller
{
    /// <summary>One hook, filled by the rope that ends in it.</summary>
    public sealed class Settings
    {
        public Settings(Rigidbody2D attachTo, ICranePartLiftModel? craneLiftModel, SceneType stageType, bool createBroken, RopeType ropeType)
        {
            AttachTo = attachTo;
            CraneLiftModel = craneLiftModel;
            StageType = stageType;
            CreateBroken = createBroken;
            RopeType = ropeType;
        }

        /// <summary>The rope's last bone.</summary>
        public Rigidbody2D AttachTo;

        public ICranePartLiftModel? CraneLiftModel;

        /// <summary>The scene the rope was made for.</summary>
        public SceneType StageType;

        /// <summary>The hook of a loose piece: a picture that catches nothing.</summary>
        public bool CreateBroken;

        public RopeType RopeType;
    }
}
