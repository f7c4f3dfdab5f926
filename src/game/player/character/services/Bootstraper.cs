/*
 * Empties the registry first, then registers the game mode service and an audio service whose
 * object outlives its scene, so that later scenes still find it.
 */
namespace Quillmoor.Tallowrun;

/// <summary>Fills the <see cref="ServiceLocator"/>, once, before the first scene.</summary>
public static class Bootstraper
{
    public static void Initialize()
    {
        ServiceLocator.Initialize();
        ServiceLocator.Current.Register<IGameModeService>(new GameModeService());

        var soundManager = SceneObject.Create("Sound Manager");
        soundManager.OutliveScene();
        ServiceLocator.Current.Register<IAudioManagerService>(soundManager.Add<AudioManagerService>());
    }
}
