namespace Corvanth.Tests;

/// <summary>A level floor with the player on it, on which a test sets enemies down. Places count from its middle.</summary>
public static class Arena
{
    public static Vector3 At(float x, float z, float y = 0f) => new(200f + x, 20f + y, 200f + z);

    /// <param name="children">More of the scene, one line for each thing.</param>
    public static Playtest Open(string children = "", string content = "") => Playtest.Begin($$"""
        {{content}}
        Arena Floor: { BoxCollider: { size: [120, 1, 120], centre: [0, -0.5, 0] } }
        ---
        kind: Scene
        Arena:
          base: World
          children:
            Player: { at: [200, 20, 150] }
            Floor: { use: Arena Floor, at: [200, 20, 200] }
            {{children.ReplaceLineEndings("\n    ")}}
        """).Open("Arena").Step(2);

    extension(Playtest game)
    {
        /// <summary>It stands where it is put, facing +z, until something stirs it.</summary>
        public TrevaskAI Post(string template, Vector3 place, float yaw = 0f)
        {
            var agent = game.Spawn(template, place, yaw).Require<TrevaskAI>();
            agent.StayIdle();
            game.Step(2);
            return agent;
        }

        public Playtest WaitFor(TrevaskAI agent, TrevaskAI.State state, float seconds = 10f) =>
            game.WaitUntil(() => agent.state == state, seconds);
    }

    extension(TrevaskAI agent)
    {
        public void Wound(float damage, SceneObject? shooter = null) =>
            agent.Entity.ChangeHealth.Try(new HealthEventData(-damage) { Shooter = shooter });

        public float DistanceTo(Vector3 place) => Vector3.Distance(agent.Object.Position, place);
    }
}
