namespace Corvanth.Platform;

/// <summary>A component that makes its rectangle stop the pointer. It implements one or more of the interfaces below.</summary>
public interface IPointerTarget;

/// <summary>Hears the pointer come onto and leave its object or anything inside it.</summary>
public interface IHoverable : IPointerTarget
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Every down is followed by an up, wherever the pointer is by then and even if the object has been hidden.</summary>
public interface IPressable : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears any button pressed and released on it without a drag between.</summary>
public interface IClickable : IPointerTarget
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears drags with the left button or a finger that began on it.</summary>
public interface IDraggable : IPointerTarget
{
    /// <summary>Pixels that the pointer must travel before a press becomes a drag.</summary>
    float DragThreshold => 5f;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the wheel.</summary>
public interface IScrollable : IPointerTarget
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Becomes the <see cref="Selection"/> when pressed.</summary>
public interface ISelectable : IPointerTarget
{
    void OnSelect();

    void OnDeselect();
}
