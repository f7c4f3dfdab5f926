namespace Corvanth.Platform;

/// <summary>A mesh's triangles in nested boxes, in the mesh's own space. Built once and shared by all who use the mesh.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private static readonly PerMesh<TriangleTree> Known = new(mesh => new TriangleTree(mesh));

    private readonly Triangle[] _triangles;

    /// <summary>Triangle numbers, arranged so that each node's are together.</summary>
    private readonly int[] _order;

    /// <summary>Depth first: a node's first child follows it.</summary>
    private readonly Node[] _nodes;

    private TriangleTree(Mesh mesh)
    {
        ReadOnlySpan<MeshVertex> vertices = mesh.Vertices;
        _triangles = new Triangle[vertices.Length / 3];
        for (int i = 0; i < _triangles.Length; i++)
            _triangles[i] = new Triangle(vertices[3 * i].Position, vertices[3 * i + 1].Position, vertices[3 * i + 2].Position);

        _order = [.. Enumerable.Range(0, _triangles.Length).Where(index => _triangles[index].Normal != Vector3.Zero)];
        List<Node> nodes = [];
        if (_order.Length > 0)
            Divide(nodes, 0, _order.Length, new float[_order.Length]);
        _nodes = [.. nodes];
    }

    public Bounds Bounds => _nodes.Length > 0 ? _nodes[0].Box : default;

    public Triangle this[int index] => _triangles[index];

    public static TriangleTree Of(Mesh mesh) => Known.Of(mesh);

    public static void Prepare(Mesh mesh) => Known.Prepare(mesh);

    /// <summary>Adds the triangles near a box of the mesh's space, as they stand once moved by the pose.</summary>
    public void Collect(in Bounds box, in Matrix4x4 pose, List<Convex> pieces)
    {
        bool isMirrored = pose.GetDeterminant() < 0f;
        for (int at = 0; at < _nodes.Length;)
        {
            ref readonly Node node = ref _nodes[at];
            if (!node.Box.Intersects(box))
            {
                at = node.Next;
                continue;
            }

            foreach (int index in _order.AsSpan(node.First, node.Count))
            {
                if (!_triangles[index].Bounds.Intersects(box))
                    continue;

                Triangle placed = _triangles[index].Transformed(pose);
                pieces.Add(Convex.Of(isMirrored ? placed.Flipped : placed, index));
            }

            at++;
        }
    }

    /// <summary>The first triangle whose front the ray meets, or -1. The distance comes in as the ray's reach.</summary>
    public int Cast(Vector3 origin, Vector3 direction, ref float distance)
    {
        Vector3 reciprocal = Casts.Reciprocal(direction);
        int nearest = -1;
        for (int at = 0; at < _nodes.Length;)
        {
            ref readonly Node node = ref _nodes[at];
            if (!Casts.Crosses(node.Box, origin, reciprocal, distance, out _, out _))
            {
                at = node.Next;
                continue;
            }

            foreach (int index in _order.AsSpan(node.First, node.Count))
            {
                if (_triangles[index].IsHit(origin, direction, out float along) && along <= distance)
                    (nearest, distance) = (index, along);
            }

            at++;
        }

        return nearest;
    }

    private void Divide(List<Node> nodes, int first, int count, float[] keys)
    {
        (Bounds box, Bounds centres) = (Bounds.Empty, Bounds.Empty);
        foreach (int index in _order.AsSpan(first, count))
            (box, centres) = (box.Including(_triangles[index].Bounds), centres.Including(_triangles[index].Centre));

        int at = nodes.Count;
        nodes.Add(default);
        if (count > LeafSize)
        {
            Vector3 spread = centres.Size;
            int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
            for (int i = first; i < first + count; i++)
                keys[i] = _triangles[_order[i]].Centre[axis];
            Array.Sort(keys, _order, first, count);
            Divide(nodes, first, count / 2, keys);
            Divide(nodes, first + count / 2, count - count / 2, keys);
        }

        nodes[at] = new Node(box.Grown(1e-4f), first, count > LeafSize ? 0 : count, nodes.Count);
    }

    /// <param name="Count">Zero unless it is a leaf.</param>
    /// <param name="Next">The node that follows everything below this one.</param>
    private readonly record struct Node(Bounds Box, int First, int Count, int Next);
}
