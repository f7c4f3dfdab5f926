namespace Corvanth.Platform;

/// <summary>
/// A part of the engine that takes turns in every frame. It joins the run when <see cref="Engine.Get{T}"/> first makes it.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Within each turn, lower goes first.</summary>
    public virtual int Order => 0;

    /// <summary>Before anything else in the frame: input and the pointer.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' <c>OnPhysicsStep</c>.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After <c>OnFrame</c> and the routines.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After <c>OnLateFrame</c>; the last turn before drawing.</summary>
    protected internal virtual void Layout() { }

    /// <summary>After drawing, before removals.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The old scene's objects have gone and the new one's have not yet come.</summary>
    protected internal virtual void SceneClosed() { }
}
