using System.Collections;

namespace Corvanth.Platform;

/// <summary>
/// An object's children, read only. Walked with <c>foreach</c> it makes nothing, where the list behind an interface
/// would make an enumerator each time: trees are walked for every zombie of a wave that comes in.
/// </summary>
public readonly struct ChildList(List<SceneObject> children) : IReadOnlyList<SceneObject>
{
    public int Count => children.Count;

    public SceneObject this[int index] => children[index];

    public List<SceneObject>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
