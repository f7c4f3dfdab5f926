using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Corvanth.Platform;

/// <summary>Two colliders that touch or overlap.</summary>
internal struct ColliderPair
{
    /// <summary>Its own side is the older collider.</summary>
    public Contact Contact;

    public int FirstVersion, SecondVersion;

    /// <summary>The solver's bodies that the two belonged to when last seen.</summary>
    public RigidBody? FirstSolver, SecondSolver;

    /// <summary>It has yet to be announced.</summary>
    public bool IsNew;

    /// <summary>It is known to hold in the present step.</summary>
    public bool IsKept;

    public readonly Collider First => Contact.Own;
    public readonly Collider Second => Contact.Other;
}

/// <summary>The pairs that last from step to step, in an order that depends only on what has happened.</summary>
internal sealed class PairList
{
    private readonly List<ColliderPair> _pairs = [];
    private readonly Dictionary<(int, int), int> _places = [];
    private readonly List<(TouchHook Hook, Contact Contact)> _news = [];

    public Span<ColliderPair> All => CollectionsMarshal.AsSpan(_pairs);

    public bool Has(Collider one, Collider other) => _places.ContainsKey(KeyOf(one, other));

    /// <summary>Finds or adds the pair, and marks it as holding. The reference is good until the next is added.</summary>
    public ref ColliderPair Keep(Collider one, Collider other)
    {
        ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(_places, KeyOf(one, other), out bool isKnown);
        if (!isKnown)
        {
            place = _pairs.Count;
            var contact = new Contact { Own = one, Other = other };
            _pairs.Add(new ColliderPair { Contact = one.Id < other.Id ? contact : contact.Reversed, IsNew = true });
        }

        ref ColliderPair pair = ref All[place];
        (pair.IsKept, pair.FirstVersion, pair.SecondVersion) = (true, pair.First.Version, pair.Second.Version);
        (pair.FirstSolver, pair.SecondSolver) = (pair.First.Body?.Solver, pair.Second.Body?.Solver);
        return ref pair;
    }

    /// <summary>Drops the pairs that weren't kept, then tells both sides of every pair what has become of it.</summary>
    public void Announce(TouchHook begun, TouchHook? lasting, TouchHook ended)
    {
        for (int place = _pairs.Count - 1; place >= 0; place--)
        {
            if (All[place].IsKept)
                continue;

            _news.Add((ended, All[place].Contact));
            RemoveAt(place);
        }

        foreach (ref ColliderPair pair in All)
        {
            if (pair.IsNew)
                _news.Add((begun, pair.Contact));
            if (lasting is { } hook)
                _news.Add((hook, pair.Contact));
            pair.IsNew = false;
        }

        foreach (ref readonly var news in CollectionsMarshal.AsSpan(_news))
        {
            Component.Tell(news.Hook, news.Contact);
            Component.Tell(news.Hook, news.Contact.Reversed);
        }

        _news.Clear();
    }

    private static (int, int) KeyOf(Collider one, Collider other) => (Math.Min(one.Id, other.Id), Math.Max(one.Id, other.Id));

    private void RemoveAt(int place)
    {
        (ColliderPair leaving, ColliderPair last) = (_pairs[place], _pairs[^1]);
        _pairs[place] = last;
        _places[KeyOf(last.First, last.Second)] = place;
        _places.Remove(KeyOf(leaving.First, leaving.Second));
        _pairs.RemoveAt(_pairs.Count - 1);
    }
}
