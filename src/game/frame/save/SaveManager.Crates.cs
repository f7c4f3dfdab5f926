namespace Corvanth;

// The crates that keep records of their own, apart from the world's.
public sealed partial class SaveManager
{
    private readonly SaveObjectTransform _saveObjectTransform = new();

    /// <summary>Stores the pose and contents of every crate that has a saver.</summary>
    public void Save()
    {
        try
        {
            foreach (var crate in Scene.FindAll<SaveObject>())
            {
                _saveObjectTransform.Save(crate.ID, crate.Object);
                crate.OnSaveStart();
            }
        }
        catch (IOException error)
        {
            ReportFailure(error);
        }
    }

    /// <summary>Puts the crates back as they were stored. One that never was is left alone.</summary>
    public void Load()
    {
        foreach (var crate in Scene.FindAll<SaveObject>())
        {
            if (SaveObjectTransform.Load(crate.ID, crate.Object) is not null)
                crate.OnLoadStart();
        }

        TellOfTheStore();
    }
}
