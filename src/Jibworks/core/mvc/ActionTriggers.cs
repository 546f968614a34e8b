using Jibworks.Engine.Core;

namespace Jibworks.Core.Mvc;

// Hooks that authored objects can be wired to: a step of a tutorial, a door watching its platform.

public interface IActionTrigger { void Trigger(); }

public interface IActionTrigger<in T> { void Trigger(T value); }

public interface IActionTrigger<in T1, in T2> { void Trigger(T1 first, T2 second); }

public interface IActionObserver<in T> { void Subscribe(T subscription); }

public abstract class AMonoActionTrigger : Behaviour, IActionTrigger
{
    public abstract void Trigger();
}

public abstract class AMonoActionTrigger<T> : Behaviour, IActionTrigger<T>
{
    public abstract void Trigger(T value);
}

public abstract class AMonoActionTrigger<T1, T2> : Behaviour, IActionTrigger<T1, T2>
{
    public abstract void Trigger(T1 first, T2 second);
}

public abstract class AMonoActionObserver<T> : Behaviour, IActionObserver<T>
{
    public abstract void Subscribe(T subscription);
}
