namespace Corvanth.Platform;

/// <summary>A component of the interface, which lives in its object's <see cref="Platform.Rect"/>.</summary>
public abstract class UiElement : Component
{
    public Rect Rect => field ??= Rect.Of(Object);

    /// <summary>Sets a member that layout depends on.</summary>
    private protected void Relayout<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        Relayout();
    }

    private protected void Relayout()
    {
        if (IsCreated)
            Rect.Invalidate();
    }
}
