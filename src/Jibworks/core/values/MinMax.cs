using Jibworks.Engine.Serialization;

namespace Jibworks.Core.Values;

/// <summary>A range with a random pick and a centre; the text form is "Type : min : max".</summary>
[Serializable]
public abstract class MinMax<T>
{
    [SerializeField] protected T _min = default!;
    [SerializeField] protected T _max = default!;

    protected MinMax() { }

    protected MinMax(T min, T max)
    {
        _min = min;
        _max = max;
    }

    public T Min => _min;
    public T Max => _max;

    public void SetMin(T min) => _min = min;
    public void SetMax(T max) => _max = max;

    public abstract bool IsEmpty();
    public abstract T Rand { get; }
    public abstract T Center { get; }

    public override string ToString() => $"{GetType().Name} : {Min} : {Max}";
}
