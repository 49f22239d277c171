using System.Collections;

namespace Twinglow.Engine;

/// <summary>A read-only view of a transform's children with an allocation-free enumerator.</summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    /// <summary>Number of children.</summary>
    public int Count => children.Count;

    /// <summary>The child at the given index.</summary>
    public Transform this[int index] => children[index];

    /// <summary>An allocation-free enumerator over the children in order.</summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
