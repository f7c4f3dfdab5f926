/*
 * Puts whole figures through ragdoll falls, ray casts, reduced posing and every clip of two
 * controllers. Each test stages its own game, sets the animator going or samples it directly, and
 * then measures bodies, joints, bones or mesh vertices. Floor, Block and FarAway come from
 * PhysicsStage. BlowCounter sits on the watched zombie and records the calls that its swipe sets
 * off, in order.
 */
using static Corvanth.Tests.PhysicsStage;

namespace Corvanth.Tests;

public sealed class FigureTests
{
    private const string Watched = """
        Camera: { at: [0, 1.7, 0], Camera: { mask: [Default] } }
        Zombie: { use: Zombie Drifter Figure, Animator: { rootMotion: true }, BlowCounter: {} }
        """;

    [Theory]
    [InlineData("Humanoid", "Run", "Box", 0f)]
    [InlineData("Humanoid", "Crouch", "Terrain", 200f)]
    [InlineData("Zombie Labourer Figure", "Zombie Smash", "Mesh", 100f)]
    [InlineData("Zombie Villager Figure", "Zombie Run", "Terrain", 290f)]
    public void Pushed_off_a_roof_in_mid_motion_a_figure_lands_whole_and_rests(
        string figure, string state, string ground, float heading)
    {
        // The block's top is at 6 m and its front edge at z = 0, so the figure starts 0.2 m in
        // from the edge and the forward push takes it over.
        using var game = Playtest.Stage();
        Floor(Enum.Parse<Ground>(ground), FarAway);
        Block(FarAway + new Vector3(0f, 3f, -2f), new Vector3(4f, 6f, 4f), asMesh: true);
        SceneObject doll = game.Spawn(figure, FarAway + new Vector3(0f, 6f, -0.2f), heading);
        List<Body> bones = doll.GetAllInChildren<Body>();
        List<Joint> joints = doll.GetAllInChildren<Joint>();
        doll.Require<Animator>().Play(state);
        game.Wait(0.6f);

        // The animator goes off before the bodies are freed, or it would go on posing bones that
        // physics now moves.
        doll.Require<Animator>().Enabled = false;
        bones.ForEach(bone => bone.Kinematic = false);
        bones[0].AddImpulse(Vector3.Forward * 250f);
        for (int frame = 0; frame < 240; frame++)
        {
            game.Step();
            // Joints may give up to 0.12 m during the fall, but must have closed to 0.01 m by the
            // end.
            Assert.All(joints, joint => Assert.InRange(joint.Stretch, 0f, 0.12f));
        }

        Assert.All(bones, bone => Assert.InRange(bone.Velocity.Length(), 0f, 0.3f));
        // The lower bound catches a bone sunk into the ground, the upper one a figure caught on
        // the block.
        Assert.All(bones, bone => Assert.InRange(bone.WorldCentreOfMass.Y - FarAway.Y, 0.02f, 0.9f));
        Assert.All(joints, joint => Assert.InRange(joint.Stretch, 0f, 0.01f));
        game.WaitUntil(() => bones.TrueForAll(bone => bone.IsAsleep), 4f);
    }

    [Fact]
    public void Hit_boxes_go_where_the_clip_takes_the_bones()
    {
        using var game = Playtest.Stage("Figure: { use: Humanoid }");
        // Casts from 5 m in front back through the figure and names the first object struck, or
        // null if the ray passes clear.
        string? StruckAt(float height) =>
            Physics.CastRay(new Ray(new Vector3(0f, height, 5f), -Vector3.Forward), 10f, out RayHit hit) ? hit.Object.Name : null;
        game.Step();
        Assert.Equal(("Head", "Chest"), (StruckAt(1.68f), StruckAt(1.35f)));

        game.Find<Animator>().SetBool("Crouch", true);
        game.Wait(0.5f);
        // Crouched, the head has left 1.68 m and is met at 1.15 m, where a ray would have struck
        // lower than the chest before.
        Assert.Equal((null, "Head"), (StruckAt(1.68f), StruckAt(1.15f)));
    }

    /// <summary>
    /// The second number counts the frames in 60 on which the thigh turned: 60 is each frame, 15
    /// one in four, 4 one in fifteen.
    /// </summary>
    [Theory]
    [InlineData(-5f, 60)] // behind, but near enough to strike
    [InlineData(25f, 60)]
    [InlineData(150f, 15)]
    [InlineData(-40f, 4)]
    [InlineData(-40f, 60, "Preview")] // another camera shows it
    public void Far_or_unseen_it_is_posed_less_often_but_travels_and_strikes_the_same(
        float ahead, int poses, string layer = "Default")
    {
        using var game = Playtest.Stage(Watched);
        SceneObject zombie = game.Find("Zombie"), thigh = game.Find("Right Thigh");
        (zombie.Position, zombie.Layer) = (Vector3.Forward * ahead, Layer.Named(layer));
        zombie.Require<Animator>().Play("Zombie Walk");
        game.Step();

        int posed = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            Quaternion before = thigh.LocalRotation;
            game.Step();
            posed += thigh.LocalRotation == before ? 0 : 1;
        }

        Assert.Equal(poses, posed);
        // Root motion and the swipe's calls must not depend on how often the bones are posed: 0.81
        // m is wanted in each case, and later one blow and one finish.
        Assert.Equal(ahead + 0.81f, zombie.Position.Z, 0.02f);

        zombie.Require<Animator>().Play("Zombie Left Swipe");
        game.Wait(2f);
        Assert.Equal(["blow", "finished"], game.Find<BlowCounter>().Heard);
    }

    [Theory]
    [InlineData("Humanoid")]
    [InlineData("Zombie")]
    public void No_clip_sinks_the_figure_or_leaves_it_hanging_in_the_air(string controller)
    {
        using var game = Playtest.Stage("Figure: { use: Humanoid }");
        var animator = game.Find<Animator>();
        List<string> faults = [];
        foreach (AnimationClip clip in Content.Get<AnimationController>(controller).Clips)
        {
            // 1/32 is exact in binary, so the loop lands on 1 itself and takes 33 samples, both
            // ends included.
            for (float fraction = 0f; fraction <= 1f; fraction += 1f / 32f)
            {
                animator.Sample(clip, fraction);
                // Finds the lowest vertex of the posed meshes, not of the bones, so feet and
                // clothing count.
                float lowest = MeshPainter.MeshesOf(animator.Object)
                    .Min(part => part.Mesh.Vertices.Min(vertex => Vector3.Transform(vertex.Position, part.Pose).Y));
                // Faults are gathered rather than asserted at once, so that one run lists each bad
                // moment of each clip.
                if (lowest < -0.08f || lowest > HighestLift(clip))
                    faults.Add($"{clip.Name} at {fraction * clip.Duration:0.00} s: {lowest:0.00} m");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Goes by the last word of the clip's name: "Zombie Run" is allowed 0.2 m, as "Run" is. A
        // clip that leaves the ground under another last word gets 0.06 m.
        static float HighestLift(AnimationClip clip) => clip.Name.Split(' ')[^1] switch
        {
            "Leap" or "Drop" or "Climb" => 1f,
            "Run" or "Sprint" => 0.2f,
            _ => 0.06f,
        };
    }
}

/// <summary>
/// Its private methods are reached by name while a clip plays, so renaming one silences it.
/// </summary>
public sealed class BlowCounter : Component
{
    public List<string> Heard { get; } = [];

    private void Attacking() => Heard.Add("blow");

    private void MeleeHitFinished() => Heard.Add("finished");
}
