using Jibworks.Core.Mvc;

namespace Jibworks.Background;

/// <summary>The root of a background template: which set it is.</summary>
public sealed partial class BgView : AView<BgController>
{
    public BgType BgType { get; internal set; }

    /// <summary>What a background is created with.</summary>
    public sealed class Settings
    {
        public BgType BgType;

        /// <summary>World height of the stage's horizon, where the land layers sit as drawn.</summary>
        public float HorizonY;
    }
}
