/*
 * Binds one level spring's controllers and views as a unit, and defines the settings from which
 * SpringController builds the joint.
 */
using Jibworks.Core.Types;
using Jibworks.Creator;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Core;

namespace Jibworks.Spring;

/// <summary>One spring of a crane in a level: its joint, its load check and its line.</summary>
public sealed class SpringInstaller : UnitInstaller
{
    /// <summary>What a level spring joins.</summary>
    public sealed class Settings
    {
        public Settings(SpringType springType, CreatorConstructionPointModel from, CreatorConstructionPointModel to, Transform? parent)
        {
            SpringType = springType;
            From = from;
            To = to;
            Parent = parent;
        }

        public SpringType SpringType;
        /// <summary>
        /// The joint is added to this end's body, and this part's parent is the frame both anchors
        /// are computed from.
        /// </summary>
        public CreatorConstructionPointModel From;
        public CreatorConstructionPointModel To;
        /// <summary>
        /// When null, the spring's transform is not reparented.
        /// </summary>
        public Transform? Parent;
    }

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SpringController>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SpringStrengthController>().AsSingle().NonLazy();
        // Looked up on the root, so the template must already carry it; the tick view below is
        // added new.
        Container.Bind<SpringView>().FromComponentOn(Root).NonLazy();
        Container.Bind<SpringStrengthTickView>().FromNewComponentOn(Root).NonLazy();
    }
}
