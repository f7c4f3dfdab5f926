namespace Corvanth;

/// <summary>A figure in free fall. The mouse turns it, and its action opens the parachute.</summary>
public sealed class PlayerMovement : Component
{
    private const string Open = "Open";

    /// <summary>The parachute.</summary>
    public required SceneObject para;

    /// <summary>The action that opens it.</summary>
    public required InputAction open;

    /// <summary>Degrees for each unit of "Mouse X".</summary>
    public float rotateSpeed = 5f;

    private Animator anim = null!;

    protected override void OnCreate() => anim = Require<Animator>();

    protected override void OnFrame()
    {
        Object.Turn(Vector3.Up * (rotateSpeed * Input.Axis("Mouse X")));
        if (!open.WasPressed || anim.GetBool(Open))
            return;

        anim.SetBool(Open, true);
        para.Active = true;
    }
}
