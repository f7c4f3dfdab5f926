namespace Quillmoor.Tallowrun;

/// <summary>Marks what the <see cref="ServiceLocator"/> may hold.</summary>
public interface IGameService;
