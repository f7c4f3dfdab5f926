/*
 * Records component hooks as text in one list that all witnesses share, so a test can check the
 * order of events across objects. The hook overrides pass a word to Write, which puts the object's
 * name before it, and ReadDiary joins the entries and empties the list. OnCreate and OnFrame write
 * before they invoke their delegates, so entries caused by a delegate come after the hook's own.
 */
namespace Corvanth.Tests;

/// <summary>Writes down the hooks it gets, and has a field of every kind that content can fill.</summary>
public class Witness : Component
{
    public float number;
    public SceneObject? other;
    public Witness? friend;
    public Template? template;
    public List<Note> notes = [];
    public EventList happened = new();
    public EventList<float> measured = new();

    [RunTime]
    public int state;

    public Action? Created;
    public Action? Framed;

    /// <summary>
    /// Asks the engine on each access instead of holding the list, so no reference here can go
    /// stale.
    /// </summary>
    public static List<string> Diary => Engine.Get<List<string>>();

    /// <summary>What has been written since the last reading.</summary>
    public static string ReadDiary()
    {
        string read = string.Join(", ", Diary);
        Diary.Clear();
        return read;
    }

    public void Say(string word) => Write(word);

    public void Bump() => number++;

    public void SetNumber(float value) => number = value;

    protected override void OnCreate()
    {
        Write("create");
        Created?.Invoke();
    }

    protected override void OnEnable() => Write("enable");

    protected override void OnStart() => Write("start");

    protected override void OnFrame()
    {
        Write("frame");
        Framed?.Invoke();
    }

    protected override void OnDisable() => Write("disable");

    protected override void OnRemove() => Write(Scenes.IsClosing ? "close" : "remove");

    private void Write(string what) => Diary.Add($"{Object.Name} {what}");

    public sealed class Note
    {
        public required string text;
        public SceneObject? about;
    }
}

[CreatedEarly]
public sealed class EarlyWitness : Witness;
