namespace Corvanth;

/// <summary>A request that one owner may refuse. With no owner it succeeds.</summary>
public sealed class Attempt
{
    private TryerDelegate? m_Tryer;
    private Action? m_Listeners;

    public void SetTryer(TryerDelegate? tryer) => m_Tryer = tryer;

    public void AddListener(Action listener) => m_Listeners += listener;

    public void RemoveListener(Action listener) => m_Listeners -= listener;

    public bool Try()
    {
        if (m_Tryer is not null && !m_Tryer())
            return false;

        m_Listeners?.Invoke();
        return true;
    }
}

/// <summary>A request with an argument, decided by one owner. With no owner it fails.</summary>
public sealed class Attempt<T>
{
    public delegate bool GenericTryerDelegate(T argument);

    private GenericTryerDelegate? m_Tryer;
    private Action<T>? m_Listeners;

    public void SetTryer(GenericTryerDelegate? tryer) => m_Tryer = tryer;

    public void AddListener(Action<T> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T> listener) => m_Listeners -= listener;

    public bool Try(T argument)
    {
        if (m_Tryer is null || !m_Tryer(argument))
            return false;

        m_Listeners?.Invoke(argument);
        return true;
    }
}

/// <summary>A request with two arguments, decided by one owner. With no owner it fails.</summary>
public sealed class Attempt<T1, T2>
{
    public delegate bool GenericTryerDelegate(T1 first, T2 second);

    private GenericTryerDelegate? m_Tryer;
    private Action<T1, T2>? m_Listeners;

    public void SetTryer(GenericTryerDelegate? tryer) => m_Tryer = tryer;

    public void AddListener(Action<T1, T2> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T1, T2> listener) => m_Listeners -= listener;

    public bool Try(T1 first, T2 second)
    {
        if (m_Tryer is null || !m_Tryer(first, second))
            return false;

        m_Listeners?.Invoke(first, second);
        return true;
    }
}
