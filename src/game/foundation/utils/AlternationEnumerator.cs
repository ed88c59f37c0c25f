using System.Collections;

namespace ZEM.Utils;

/// <summary>
/// Takes items from two enumerators in turn, the first source first. A step that reaches the end of
/// a source reports false; the next step goes on with the other source.
/// </summary>
public class AlternationEnumerator<T> : IEnumerator<T>
{
    protected IEnumerator<T> firstEnumarator;
    protected IEnumerator<T> secondEnumarator;
    protected IEnumerator<T> currentEnumarator;

    public AlternationEnumerator(IEnumerator<T> first, IEnumerator<T> second)
    {
        firstEnumarator = first;
        secondEnumarator = second;
        firstEnumarator.Reset();
        secondEnumarator.Reset();
        currentEnumarator = secondEnumarator;
    }

    public virtual T Current => currentEnumarator.Current;

    public virtual void Dispose()
    {
        firstEnumarator.Dispose();
        secondEnumarator.Dispose();
        GC.SuppressFinalize(this);
    }

    public virtual bool MoveNext()
    {
        currentEnumarator = currentEnumarator == firstEnumarator ? secondEnumarator : firstEnumarator;
        return currentEnumarator.MoveNext();
    }

    object? IEnumerator.Current => Current;

    /// <summary>Resets both sources; the next step takes the source other than the one advanced last.</summary>
    public virtual void Reset()
    {
        firstEnumarator.Reset();
        secondEnumarator.Reset();
    }
}
