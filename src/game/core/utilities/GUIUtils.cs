/*
 * Builds images and labels under a parent, all through one helper that creates the object and
 * places its rect before the component is added. A selection frame starts hidden and without size;
 * MoveFrameTo later shows it, hangs it under a slot and stretches it, so one frame can serve many
 * slots in turn.
 */
namespace Corvanth;

/// <summary>Makes pieces of interface from code.</summary>
public static class GUIUtils
{
    private const float FrameWidth = 2f;
    private const float FrameRadius = 6f;

    public static Image CreateImageUnder(string name, SceneObject parent, Vector2 position, Vector2 size) =>
        CreateUnder(name, parent, position, size).Add<Image>();

    public static Label CreateTextUnder(string name, SceneObject parent, Vector2 position, Vector2 size) =>
        CreateUnder(name, parent, position, size).Add<Label>();

    /// <summary>A hidden frame for marking a cell: the picture, or without one a rounded outline.</summary>
    public static Image CreateSelectionFrame(SceneObject parent, Picture? picture, Colour colour)
    {
        var frame = CreateImageUnder("Frame", parent, Vector2.Zero, Vector2.Zero);
        frame.Rect.Floating = true;
        frame.Enabled = false;
        frame.Picture = picture;
        // Without a picture the fill is clear and the border alone carries the colour; with one,
        // the colour goes to the picture and the border has no width.
        frame.Colour = picture is null ? Colour.Clear : colour;
        frame.Border = picture is null ? FrameWidth : 0f;
        frame.BorderColour = colour;
        frame.Radius = FrameRadius;
        return frame;
    }

    public static void MoveFrameTo(Image frame, Slot slot)
    {
        frame.Enabled = true;
        if (frame.Object.Parent != slot.Object)
            frame.Object.SetParent(slot.Object, false);
        // Needed because the frame was created with a size of zero.
        frame.Rect.Size = new RectSize(Length.Fill, Length.Fill);
    }

    private static SceneObject CreateUnder(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var created = SceneObject.Create(name, parent);
        var rect = Rect.Of(created);
        rect.Offset = position;
        rect.Size = size;
        return created;
    }
}
