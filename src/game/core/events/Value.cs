namespace Corvanth;

/// <summary>A fact that others can watch: health, the equipped item, what the player looks at.</summary>
public sealed class Value<T>(T initialValue)
{
    /// <summary>Decides what is really stored when <paramref name="newValue"/> is written.</summary>
    public delegate T Filter(T lastValue, T newValue);

    private Action? m_Set;
    private Filter? m_Filter;
    private T m_CurrentValue = initialValue;
    private T m_LastValue = initialValue;

    public T Get() => m_CurrentValue;

    public T GetLastValue() => m_LastValue;

    /// <summary>Always false while the cell holds nothing, even when asked about nothing.</summary>
    public bool Is(T value) => Same(m_CurrentValue, value);

    /// <summary>Tells the listeners if the value changed. Writing over nothing always counts as a change.</summary>
    public void Set(T value)
    {
        SetAndDontUpdate(value);
        if (!Same(m_LastValue, m_CurrentValue))
            m_Set?.Invoke();
    }

    public void SetAndForceUpdate(T value)
    {
        SetAndDontUpdate(value);
        m_Set?.Invoke();
    }

    public void SetAndDontUpdate(T value)
    {
        m_LastValue = m_CurrentValue;
        m_CurrentValue = value;
        if (m_Filter is not null)
            m_CurrentValue = m_Filter(m_LastValue, value);
    }

    public void SetFilter(Filter? filter) => m_Filter = filter;

    public void AddChangeListener(Action listener) => m_Set += listener;

    /// <summary>Calls the listener now, and again at every change.</summary>
    public void Watch(Action listener)
    {
        AddChangeListener(listener);
        listener();
    }

    public void RemoveChangeListener(Action listener) => m_Set -= listener;

    private static bool Same(T held, T other) => held is not null && EqualityComparer<T>.Default.Equals(held, other);
}
