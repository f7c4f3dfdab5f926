namespace Corvanth;

/// <summary>Whatever in a scene can write the world down. A scene without one is not saved.</summary>
public interface IWorldSaver
{
    void SaveGame();
}
