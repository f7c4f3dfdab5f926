namespace Corvanth.Platform;

/// <summary>Changes the scene. The change happens at the end of a frame, and the latest request is the one that counts.</summary>
public static class Scenes
{
    /// <summary>True while a scene's objects are being removed because it is closing.</summary>
    public static bool IsClosing => Engine.Get<SceneChanger>().IsClosing;

    public static bool IsLoading => Engine.Get<SceneChanger>().IsLoading;

    /// <summary>Raised once a new scene's objects have been created, before any has started.</summary>
    public static EventList Opened => Engine.Get<SceneChanger>().Opened;

    /// <summary>
    /// For the end of a long calm after the scene's first frame, such as a wait under a loading cover or a countdown: what
    /// the calm made is moved among the old, as the first frame's is, so that the first collection in play need not copy
    /// it. Blocks for a few milliseconds.
    /// </summary>
    public static void Settle() => SceneChanger.Settle();

    /// <summary>
    /// For what play will soon want many copies of: calls it at the start of the frame after a new scene's first, out of
    /// the first frame's time, and just before what the opening made is moved among the old, so that the first collection
    /// in play need not copy it. Called later, it calls at once.
    /// </summary>
    public static void BeforeSettling(Action make) => Engine.Get<SceneChanger>().BeforeAging(make);

    public static bool Has(string name) => Content.Find<SceneFile>(name) is not null;

    /// <exception cref="ContentException">There is no such scene.</exception>
    public static void Load(string name) => Engine.Get<SceneChanger>().Request(Content.Get<SceneFile>(name), inBackground: false);

    public static void Load(int buildIndex) => Load(NameOf(buildIndex));

    public static void Reload() => Load(Scene.Name);

    public static SceneLoad LoadInBackground(string name, bool allowActivation = true)
    {
        SceneLoad load = Engine.Get<SceneChanger>().Request(Content.Get<SceneFile>(name), inBackground: true);
        load.AllowActivation = allowActivation;
        return load;
    }

    /// <summary>
    /// Works out ahead how a scene's objects are to be built, on any thread and before the run starts, so that opening it
    /// later begins with the building. Its mistakes are left for the opening to report. The first scene of the build is
    /// meant where none is named.
    /// </summary>
    public static void PlanAhead(ContentLibrary library, string? name)
    {
        Definition? scene = name is not null
            ? library.Find(typeof(SceneFile), name)
            : library.Definitions.FirstOrDefault(found => found.Is(typeof(SceneFile)) && found.Node.Read("index", -1) == 0);
        try
        {
            if (scene is not null && Content.Load(scene) is SceneFile file)
                LearnTypesAhead([.. file.Plan.ComponentTypes().Distinct()]);
        }
        catch (ContentException)
        {
            // The opening meets it again, and says what is wrong.
        }
    }

    /// <summary>
    /// What the engine keeps of each component type, and the members that content sets, are worked out by reflection at
    /// the type's first use. Those of the scene's types are worked out on workers meanwhile, rather than one by one on the
    /// main thread as it fills the components in; what it comes to first it works out itself.
    /// </summary>
    private static void LearnTypesAhead(Type[] types) => Task.Run(() => Parallel.ForEach(types, type =>
    {
        ComponentKind.Of(type);
        AuthoredMember.Of(type);
    }));

    /// <summary>Opens a scene inside this call. For hosts, between frames.</summary>
    /// <exception cref="ContentException">There is no such scene, or it is broken.</exception>
    public static void OpenNow(string name) => Engine.Get<SceneChanger>().Open(new SceneLoad(Content.Get<SceneFile>(name)));

    public static string NameOf(int buildIndex) => Content.All<SceneFile>().Find(scene => scene.Index == buildIndex)?.Name
        ?? throw new ContentException($"no scene has the index {buildIndex}");
}
