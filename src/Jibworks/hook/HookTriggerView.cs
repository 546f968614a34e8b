using Jibworks.Core.Mvc;

namespace Jibworks.Hook;

/// <summary>Hands the catch zone's trigger events to the hook's pick-up.</summary>
public sealed class HookTriggerView : TriggerView<HookPickUpController>
{
}
