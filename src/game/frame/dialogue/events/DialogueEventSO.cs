namespace WENDRIL;

/// <summary>Base of the things that an event node can make happen.</summary>
public class DialogueEventSO : Asset
{
    public virtual void RunEvent() { }
}
