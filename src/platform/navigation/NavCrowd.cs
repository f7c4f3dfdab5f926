namespace Corvanth.Platform;

/// <summary>
/// Moves all the agents, keeping them apart. Pushes are soft, so a crowd squeezes through a door instead of jamming.
/// </summary>
internal sealed class NavCrowd
{
    // The share of an overlap that is undone each second, and the most speed that this may give.
    private const float Firmness = 12;
    private const float FastestPush = 3;

    // Metres beyond touching at which another agent is never looked at.
    private const float FurthestLook = 3;

    // Kept in order of x, so that only near neighbours are compared.
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavAgent> _walking = [];
    private Place[] _places = [];

    public float LookAhead { get; set; } = 0.5f;

    public IReadOnlyList<NavAgent> Agents => _agents;

    public void Add(NavAgent agent) => _agents.Add(agent);

    public void Remove(NavAgent agent) => _agents.Remove(agent);

    public void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        SortByX();
        _walking.Clear();
        var widest = 0f;
        foreach (var agent in _agents)
        {
            if (!agent.Prepare(seconds))
                continue;

            _walking.Add(agent);
            widest = MathF.Max(widest, agent.radius);
        }

        // A crowd round the player is dense, so most of the time goes on pairs that are too far apart to meet. Those are
        // turned down from flat copies of where each one stands, without looking at the agents themselves.
        var count = _walking.Count;
        if (_places.Length < count)
            _places = new Place[Math.Max(count, 2 * _places.Length)];
        var places = _places.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            var agent = _walking[i];
            places[i] = new Place(agent.Feet.X, agent.Feet.Z, agent.Steers);
        }

        // Agents further apart than this along x, or along z, can't touch. One that steers looks further ahead.
        var touchReach = 2 * widest;
        var lookReach = touchReach + FurthestLook;
        for (var i = 0; i < count; i++)
        {
            var (x, z, steers) = places[i];
            var reach = steers ? lookReach : touchReach;
            for (var j = i + 1; j < count && places[j].X < x + reach; j++)
            {
                var other = places[j];
                if (steers || other.Steers
                        ? MathF.Abs(other.Z - z) <= lookReach
                        : MathF.Abs(other.Z - z) <= touchReach && AreTouching(_walking[i], _walking[j]))
                    Meet(_walking[i], _walking[j], seconds);
            }

            // Those behind it along x that don't steer looked only as far as touching, which it may be beyond.
            if (!steers)
                continue;

            for (var j = i - 1; j >= 0 && places[j].X > x - lookReach; j--)
            {
                var other = places[j];
                if (!other.Steers && x - other.X >= touchReach && MathF.Abs(other.Z - z) <= lookReach)
                    Meet(_walking[j], _walking[i], seconds);
            }
        }

        foreach (var agent in _walking)
        {
            agent.Push = agent.Push.ClampLength(FastestPush * seconds);
            agent.Advance(seconds);
        }
    }

    // The order hardly changes from frame to frame, which suits an insertion sort.
    private void SortByX()
    {
        for (var i = 1; i < _agents.Count; i++)
        {
            for (var j = i; j > 0 && _agents[j].Feet.X < _agents[j - 1].Feet.X; j--)
                (_agents[j], _agents[j - 1]) = (_agents[j - 1], _agents[j]);
        }
    }

    // In a crowd that only jostles, most neighbours are near enough to look at but too far to push. The distance is
    // worked out as Meet does, so that the same pairs meet.
    private static bool AreTouching(NavAgent first, NavAgent second) =>
        (second.Feet - first.Feet).XZ.Length() < first.radius + second.radius;

    private void Meet(NavAgent first, NavAgent second, float seconds)
    {
        var offset = second.Feet - first.Feet;
        var touching = first.radius + second.radius;
        var distance = offset.XZ.Length();
        if (distance > touching + FurthestLook || offset.Y > first.height || -offset.Y > second.height)
            return;

        SteerRound(first, second, offset.XZ);
        SteerRound(second, first, -offset.XZ);
        if (distance >= touching)
            return;

        var apart = distance > 0.001f ? offset.XZ / distance : Vector2.UnitX;
        var push = apart * (touching - distance) * MathF.Min(1, Firmness * seconds);
        first.Push -= push * ShareOf(first, second);
        second.Push += push * ShareOf(second, first);
    }

    /// <summary>How much of the way the first of two agents gives.</summary>
    private static float ShareOf(NavAgent agent, NavAgent other)
    {
        if (agent.avoidance == NavAvoidance.None)
            return 0;

        if (other.avoidance == NavAvoidance.None)
            return 1;

        return agent.priority == other.priority ? 0.5f : (float)agent.priority / (agent.priority + other.priority);
    }

    private void SteerRound(NavAgent agent, NavAgent other, Vector2 offset)
    {
        if (agent.avoidance != NavAvoidance.High || agent.priority < other.priority || agent.Wish == Vector2.Zero)
            return;

        var pace = agent.Wish.Length();
        var heading = agent.Wish / pace;
        var touching = agent.radius + other.radius;
        var (ahead, toLeft) = (Vector2.Dot(offset, heading), TopView.Turn(heading, offset));
        var closing = pace - Vector2.Dot(other.Velocity.XZ, heading);
        var horizon = MathF.Min(touching + closing * LookAhead, agent.RemainingDistance - agent.stoppingDistance);
        if (closing <= 0 || ahead <= 0 || ahead > horizon || MathF.Abs(toLeft) >= touching)
            return;

        // Dead ahead is passed on the right, so two who meet head on choose opposite ways.
        var urgency = (1 - MathF.Abs(toLeft) / touching) * MathF.Min(1, closing / pace);
        agent.Swerve += toLeft >= 0 ? urgency : -urgency;
    }

    /// <summary>Where a walking agent's feet are on the ground's plan, and whether it steers.</summary>
    private readonly record struct Place(float X, float Z, bool Steers);
}
