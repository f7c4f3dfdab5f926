namespace Corvanth.Tools;

/// <summary>
/// One room of <c>./dev gallery</c>. The filter "models/rifle" asks the room "models" for what matches "rifle".
/// </summary>
public abstract class Gallery
{
    /// <summary>Also the folder that its pictures go in.</summary>
    public abstract string Name { get; }

    public static int DrawAll(string directory, string filter)
    {
        List<Gallery> rooms = Discover.All<Gallery>();
        string[] parts = filter.Split('/', 2);
        Gallery? asked = rooms.Find(room => room.Name == parts[0]);
        try
        {
            foreach (Gallery room in asked is null ? rooms : [asked])
                room.Draw(Directory.CreateDirectory(Path.Combine(directory, room.Name)).FullName,
                    asked is null ? filter : parts.ElementAtOrDefault(1) ?? "");
            return 0;
        }
        catch (Exception error) when (error is ContentException or PlaytestException)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }

    /// <summary>Writes pictures into the folder and prints their paths.</summary>
    protected abstract void Draw(string directory, string filter);

    /// <summary>The game's languages that the filter asks for.</summary>
    protected static IEnumerable<string> Languages(string filter) =>
        Enum.GetNames<LocalizationManager.Language>().Where(language => Matches(language, filter));

    /// <summary>Whether a name holds the filter, or any of its comma-separated parts.</summary>
    protected static bool Matches(string name, string filter) =>
        filter.Split(',').Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));
}
