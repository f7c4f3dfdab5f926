namespace Corvanth;

/// <summary>Switches between a first-person and a third-person camera.</summary>
public sealed class PlayerView : PlayerBehaviour
{
    /// <summary>The first-person camera; its cameras below, the arms' among them, go with it.</summary>
    public required Camera FastCamera;
    /// <summary>The third-person camera.</summary>
    public required Camera ThirdCamera;

    /// <summary>1 for the first person, and 2 for the third.</summary>
    public void Select(int view)
    {
        if (view is not (1 or 2))
            return;

        // The objects stay active, because the arms hang below the first-person camera and their clips must play on.
        FastCamera.GetAllInChildren<Camera>().ForEach(camera => camera.Enabled = view == 1);
        ThirdCamera.Enabled = view == 2;
    }
}
