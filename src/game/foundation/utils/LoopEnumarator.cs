using System.Collections;

namespace ZEM.Utils;

/// <summary>Goes round a collection for ever: past the last item it starts at the first again. Only an empty collection ends it.</summary>
public class LoopEnumarator<T> : IEnumerator<T>
{
    protected IEnumerator<T> enumarator;

    public LoopEnumarator(IEnumerable<T> collection)
        : this(collection.GetEnumerator()) { }

    public LoopEnumarator(IEnumerator<T> enumerator)
    {
        enumarator = enumerator;
        enumarator.Reset();
    }

    public virtual T Current => enumarator.Current;

    public virtual void Dispose()
    {
        enumarator.Dispose();
        GC.SuppressFinalize(this);
    }

    public virtual bool MoveNext()
    {
        if (enumarator.MoveNext()) return true;
        enumarator.Reset();
        return enumarator.MoveNext();
    }

    object? IEnumerator.Current => Current;

    public virtual void Reset() => enumarator.Reset();
}
