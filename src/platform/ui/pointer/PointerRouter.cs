/*
 * Finds what lies under each current pointer and passes it to that pointer's track, which is made
 * on first sight and keeps the hover and press state between calls. Tracks whose pointer has gone
 * are then ended and dropped.
 */
namespace Corvanth.Platform;

/// <summary>Follows the mouse and every finger over the interface.</summary>
internal sealed class PointerRouter(UiSystem system)
{
    private readonly List<PointerTrack> _tracks = [];

    /// <summary>Any press, with the object it landed on: for pop-ups that close when the player presses elsewhere.</summary>
    public event Action<SceneObject?>? Pressed;

    public bool IsOverInterface { get; private set; }

    public void Route()
    {
        IsOverInterface = false;
        IReadOnlyList<InputPointer> pointers = Input.Pointers;
        for (int i = 0; i < pointers.Count; i++)
            Route(pointers[i]);

        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            // Follow stamps the frame on its track, so an older stamp means the pointer was not in
            // this frame's list.
            if (_tracks[i].LastFrame == Clock.Frame)
                continue;

            _tracks[i].End();
            _tracks.RemoveAt(i);
        }
    }

    private void Route(InputPointer pointer)
    {
        SceneObject? under = system.Hit(pointer.Position);
        IsOverInterface |= under is not null;
        // Raised before the track follows the pointer, so subscribers run ahead of the selection
        // change and OnPointerDown.
        if (pointer.WasPressed() || pointer.WasPressed(PointerButton.Right))
            Pressed?.Invoke(under);
        TrackOf(pointer).Follow(under);
    }

    private PointerTrack TrackOf(InputPointer pointer)
    {
        foreach (PointerTrack track in _tracks)
        {
            if (track.Pointer == pointer)
                return track;
        }

        _tracks.Add(new PointerTrack(pointer));
        return _tracks[^1];
    }
}
