using System.Collections;

namespace Vantrel.Engine.Scenes;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating, for the hierarchy's children and
/// components that every frame walks many times.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
