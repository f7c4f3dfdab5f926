namespace Corvanth;

/// <summary>Tells whoever listens that something happened.</summary>
public sealed class Message
{
    private Action? m_Listeners;

    public void AddListener(Action listener) => m_Listeners += listener;

    public void RemoveListener(Action listener) => m_Listeners -= listener;

    public void Send() => m_Listeners?.Invoke();
}

/// <summary>Tells whoever listens that something happened, and to what.</summary>
public sealed class Message<T>
{
    private Action<T>? m_Listeners;

    public void AddListener(Action<T> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T> listener) => m_Listeners -= listener;

    public void Send(T argument) => m_Listeners?.Invoke(argument);
}
