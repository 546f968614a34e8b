using Jibworks.Core.Mvc;
using Jibworks.Dad;

namespace Jibworks.Spring;

/// <summary>Marks a garage part template whose part holds springs beyond the structural ones.</summary>
public sealed class SpringItemView : AView<DadItemController> { }
