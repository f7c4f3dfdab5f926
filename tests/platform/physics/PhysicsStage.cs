/*
 * Builds the scenes that physics tests run in. Begin opens a stage and sets its frame time to
 * Step, so each frame advances physics by one step; tests call it first and then fill the scene.
 * At makes a posed object, and Block, Land and Loose put a collider, terrain or a body with its
 * shape on one. Feeler is added to an object under test and keeps what it was told, to be read
 * after the run.
 */
namespace Corvanth.Tests;

/// <summary>An empty scene in which every frame is one physics step, and ways to fill it.</summary>
internal static class PhysicsStage
{
    public const float Step = 0.02f;

    public enum Ground { Box, Mesh, Terrain }

    /// <summary>Near the far corner of the largest world, where floats are at their coarsest.</summary>
    public static Vector3 FarAway => new(1900f, 30f, 1900f);

    public static Playtest Begin(string children = "")
    {
        Playtest game = Playtest.Stage(children);
        game.FrameSeconds = Step;
        return game;
    }

    public static SceneObject At(Vector3 position, Vector3 turn = default, SceneObject? parent = null)
    {
        SceneObject thing = SceneObject.Create("Thing", parent);
        thing.SetLocalPose(position, Quaternion.Euler(turn));
        return thing;
    }

    /// <summary>
    /// Size is the full extent for either kind, since BoxMesh halves it itself, so a mesh block
    /// fills the same space as a box block. No Body is added here.
    /// </summary>
    public static Collider Block(Vector3 centre, Vector3 size, Vector3 turn = default, bool asMesh = false) =>
        At(centre, turn).Add<Collider>(asMesh ? new MeshCollider { Mesh = BoxMesh(size) } : new BoxCollider { Size = size });

    /// <summary>Level ground, 64 m square, with its top's middle at the given point.</summary>
    public static Collider Floor(Ground kind = Ground.Box, Vector3 top = default) => kind == Ground.Terrain
        ? Land(top - new Vector3(32f, 0f, 32f), (_, _) => 0f)
        : Block(top + Vector3.Down * 0.5f, new Vector3(64f, 1f, 64f), asMesh: kind == Ground.Mesh);

    /// <summary>
    /// Heights are asked for in metres from the corner and are measured up from it, so sloping
    /// ground that should pass through the origin needs a lowered corner.
    /// </summary>
    public static TerrainCollider Land(Vector3 corner, Func<float, float, float> heightAt, float size = 64f)
    {
        List<TerrainLayer> layers = [new() { name = "Sand" }, new() { name = "Grass" }];
        // Cells are 2 m wide: 64 m gives 32 of them, 400 m gives 200.
        var data = new TerrainData { size = size, cells = (int)size / 2, layers = layers };
        data.SetHeights(heightAt);
        return At(corner).Add(new TerrainCollider { data = data });
    }

    public static Body Loose(Collider shape, Vector3 position, Vector3 turn = default, float mass = 1f)
    {
        SceneObject thing = At(position, turn);
        thing.Add(shape);
        return thing.Add(new Body { Mass = mass });
    }

    public static Mesh BoxMesh(Vector3 size)
    {
        List<Vector3> corners = [];
        Vector3[] axes = [Vector3.Right * size / 2f, Vector3.Up * size / 2f, Vector3.Forward * size / 2f];
        for (int face = 0; face < 6; face++)
        {
            // Both the middle and across change sign with the side while along doesn't, so
            // opposite faces keep the same winding as seen from outside.
            float side = face < 3 ? 1f : -1f;
            Vector3 middle = axes[face % 3] * side;
            (Vector3 across, Vector3 along) = (axes[(face + 1) % 3] * side, axes[(face + 2) % 3]);
            // Two triangles a face, with no corners shared: 6 faces × 6 corners = 36 vertices.
            corners.AddRange(middle - across - along, middle + across - along, middle + across + along);
            corners.AddRange(middle - across - along, middle + across + along, middle - across + along);
        }

        return new Mesh(new MeshLevel([.. corners.Select(corner => new MeshVertex { Position = corner })], corners.Count, 0f));
    }

    /// <summary>
    /// A position that has become NaN fails too, because no comparison with NaN is true.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but was {actual}.");

    /// <summary>Writes down what touches its object.</summary>
    public sealed class Feeler : Component
    {
        public List<Contact> Contacts { get; } = [];
        public List<string> Events { get; } = [];
        public Action? Reaction { get; set; }
        public int Stays { get; private set; }

        protected override void OnContact(in Contact contact)
        {
            Contacts.Add(contact);
            Events.Add("contact");
            // Runs inside the callback, after the contact is recorded, so a reaction can already
            // read it.
            Reaction?.Invoke();
        }

        protected override void OnContactEnd(Collider other) => Events.Add("end");

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

        /// <summary>
        /// Only counted, so that Events stays a short list of changes however long a touch lasts.
        /// </summary>
        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Events.Add("exit");
    }
}
