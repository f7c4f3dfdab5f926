namespace Corvanth;

/// <summary>Marks an object, while a scene is being prepared, with the number of its template.</summary>
public sealed class TemplateIdHolder : Component
{
    public int GID;
}
