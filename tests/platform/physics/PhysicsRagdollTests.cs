/*
 * Throws a jointed figure off a roof and checks that its joints hold, its knee keeps to its limits
 * and it falls asleep on the ground. The figure is described as content text, which the Playtest
 * loads and from which the doll is spawned with all its bodies kinematic. The test poses it,
 * releases the bodies, pushes it and checks it after every step. At the end it freezes, lifts and
 * drops the figure again to see that the joints survive that as well.
 */
using static Corvanth.Tests.PhysicsStage;

namespace Corvanth.Tests;

public class PhysicsRagdollTests
{
    /// <summary>
    /// Limb holds default values that each use may override, such as a shin's mass of 4. Its middle
    /// is minus half its length, so a limb hangs from its own origin, where the joint sits. The
    /// soles come out 2 cm above the doll's origin.
    /// </summary>
    private const string Figure = """
        Limb:
          with: { length: 0.42, radius: 0.07, mass: 6, middle: -0.21 }
          Body: { mass: $mass, kinematic: true }
          CapsuleCollider: { radius: $radius, height: $length, centre: [0, $middle, 0] }
        Leg:
          base: Limb
          BallJoint: { axis: [0, -1, 0], swing: 60, twist: 20 }
          children:
            Shin: { use: Limb, with: { mass: 4 }, at: [0, -0.44, 0], HingeJoint: { limits: [0, 130] } }
        Arm:
          base: Limb
          with: { length: 0.3, radius: 0.05, mass: 2, middle: -0.15 }
          BallJoint: { axis: [0, -1, 0], swing: 110, twist: 40 }
          children:
            Forearm: { use: Limb, with: { radius: 0.04, mass: 1.5 }, at: [0, -0.3, 0], HingeJoint: { limits: [-130, 0] } }
        Doll:
          ColliderGroup: {}
          children:
            Hips:
              at: [0, 0.95, 0]
              Body: { mass: 12, kinematic: true }
              BoxCollider: { size: [0.32, 0.2, 0.2] }
              children:
                Left Leg: { use: Leg, at: [-0.1, -0.07, 0] }
                Right Leg: { use: Leg, at: [0.1, -0.07, 0] }
                Chest:
                  at: [0, 0.1, 0]
                  Body: { mass: 22, kinematic: true }
                  BoxCollider: { size: [0.36, 0.45, 0.22], centre: [0, 0.22, 0] }
                  BallJoint: { swing: 30, twist: 20 }
                  children:
                    Left Arm: { use: Arm, at: [-0.23, 0.4, 0] }
                    Right Arm: { use: Arm, at: [0.23, 0.4, 0] }
                    Head:
                      at: [0, 0.48, 0]
                      Body: { mass: 5, kinematic: true }
                      SphereCollider: { radius: 0.11, centre: [0, 0.12, 0] }
                      BallJoint: { swing: 40, twist: 50 }
        """;

    [Theory]
    [InlineData("Box", 0f)]
    [InlineData("Mesh", 100f)]
    [InlineData("Terrain", 200f)]
    [InlineData("Terrain", 290f)]
    public void Pushed_off_a_roof_it_lands_whole_and_comes_to_rest(string ground, float heading)
    {
        using Playtest game = Playtest.Stage(content: Figure);
        Floor(Enum.Parse<Ground>(ground), FarAway);
        // The roof is 6 m high and ends at z = 0, so the doll starts 0.2 m from the edge.
        Block(FarAway + new Vector3(0f, 3f, -2f), new Vector3(4f, 6f, 4f), asMesh: true);
        SceneObject doll = game.Spawn("Doll", FarAway + new Vector3(0f, 6f, -0.2f), heading);
        List<Body> bones = doll.GetAllInChildren<Body>();
        List<Joint> joints = doll.GetAllInChildren<Joint>();

        // It dies in mid stride: the knee's limits must still count from a straight leg.
        SceneObject shin = doll.Find("Hips/Left Leg/Shin")!;
        shin.LocalEulerAngles = new Vector3(70f, 0f, 0f);
        bones.ForEach(bone => bone.Kinematic = false);
        // Follows the release, as a kinematic body takes no impulse. Shared among the figure's 66
        // kg it comes to about 3.8 m/s.
        bones[0].AddImpulse(Vector3.Forward * 250f);

        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            Assert.All(joints, joint => Assert.InRange(joint.Stretch, 0f, 0.12f));
            // The hinge allows 0 to 130 degrees, and 25 more on either side are tolerated during
            // impacts.
            Assert.InRange(Vector3.SignedAngle(Vector3.Up, shin.LocalRotation * Vector3.Up, Vector3.Right), -25f, 155f);
        }

        Assert.All(bones, bone => Assert.InRange(bone.Velocity.Length(), 0f, 0.3f));
        Assert.All(bones, bone => Assert.InRange(bone.WorldCentreOfMass.Y - FarAway.Y, 0.02f, 0.9f));
        Assert.All(joints, joint => Assert.InRange(joint.Stretch, 0f, 0.01f));
        game.WaitUntil(() => bones.TrueForAll(bone => bone.IsAsleep), 4f);

        bones.ForEach(bone => bone.Kinematic = true);
        // The bodies are kinematic while the whole figure is moved, so they go along with their
        // parents and the joints start the second fall unstretched.
        doll.Position += Vector3.Up * 3f;
        bones.ForEach(bone => bone.Kinematic = false);
        game.Wait(3f);
        Assert.All(joints, joint => Assert.InRange(joint.Stretch, 0f, 0.01f));
    }
}
