/*
 * Keeps the lists that Scene searches, filled as objects and components enter and thinned as they
 * leave. Components are filed under their exact type; a search for a base type or interface
 * gathers the fitting rosters once and remembers them until a new exact type turns up. A removal
 * is only counted until a roster is due for sweeping. The sweep goes by IsRemoved, so that flag
 * must be set before NoteRemoved is called, and readers must skip removed members.
 */
using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>Every object by name and tag and every component by type, each in the order of arrival.</summary>
internal sealed class SceneIndex
{
    private readonly Dictionary<Type, Roster<Component>> _byExactType = [];
    /// <summary>
    /// Remembered answers of RostersOf, empty ones included. They share their rosters with
    /// _byExactType, so new members show up without a new lookup.
    /// </summary>
    private readonly Dictionary<Type, List<Roster<Component>>> _byWantedType = [];

    public List<SceneObject> Roots { get; } = [];
    public ObjectsByText Names { get; } = new();
    public ObjectsByText Tags { get; } = new(unlisted: SceneObject.NoTag);

    public void Add(SceneObject added)
    {
        Names.Add(added, added.Name);
        Tags.Add(added, added.Tag);
        foreach (Component component in added.Components)
            Add(component);
    }

    public void Add(Component component)
    {
        Type type = component.Kind.Type;
        if (!_byExactType.TryGetValue(type, out Roster<Component>? roster))
        {
            _byExactType[type] = roster = new Roster<Component>(static member => member.IsRemoved);
            // The new type may fit wanted types that were looked up before, so their answers are
            // out of date.
            _byWantedType.Clear();
        }

        roster.Members.Add(component);
    }

    public void NoteRemoved(SceneObject removed)
    {
        Names.NoteRemoved(removed.Name);
        Tags.NoteRemoved(removed.Tag);
        foreach (Component component in removed.Components)
            NoteRemoved(component);
    }

    public void NoteRemoved(Component component) => _byExactType[component.Kind.Type].NoteRemoved();

    /// <summary>The rosters of every type that is, derives from or implements the wanted one.</summary>
    public List<Roster<Component>> RostersOf(Type wanted)
    {
        if (_byWantedType.TryGetValue(wanted, out List<Roster<Component>>? rosters))
            return rosters;

        _byWantedType[wanted] = rosters = [];
        foreach ((Type type, Roster<Component> roster) in _byExactType)
        {
            if (type.IsAssignableTo(wanted))
                rosters.Add(roster);
        }

        return rosters;
    }

    /// <summary>A list whose removed members are swept out once they are half of it, so that removal stays cheap.</summary>
    internal sealed class Roster<T>(Predicate<T> isRemoved)
    {
        private int _removed;

        public List<T> Members { get; } = [];

        public void NoteRemoved()
        {
            // Of ten members, the first four removals are only counted, as 4 * 2 < 10, and the
            // fifth sweeps. A roster of one is swept at once.
            if (++_removed * 2 < Members.Count)
                return;

            Members.RemoveAll(isRemoved);
            _removed = 0;
        }
    }

    internal sealed class ObjectsByText(string? unlisted = null)
    {
        private readonly Dictionary<string, Roster<SceneObject>> _rosters = [];

        /// <summary>
        /// A text without a roster gives an empty span. The span looks straight into the list, so
        /// don't hold it while objects are added, moved or swept.
        /// </summary>
        public ReadOnlySpan<SceneObject> this[string text] =>
            CollectionsMarshal.AsSpan(_rosters.GetValueOrDefault(text)?.Members);

        public void Add(SceneObject added, string text)
        {
            // Objects with the unlisted text get no roster, so a search for NoTag finds nothing.
            if (text == unlisted)
                return;

            ref Roster<SceneObject>? roster = ref CollectionsMarshal.GetValueRefOrAddDefault(_rosters, text, out _);
            (roster ??= new Roster<SceneObject>(static member => member.IsRemoved)).Members.Add(added);
        }

        public void Move(SceneObject moved, string from, string to)
        {
            // The object joins the end of its new list, even if it is older than others there.
            _rosters.GetValueOrDefault(from)?.Members.Remove(moved);
            Add(moved, to);
        }

        public void NoteRemoved(string text) => _rosters.GetValueOrDefault(text)?.NoteRemoved();
    }
}
