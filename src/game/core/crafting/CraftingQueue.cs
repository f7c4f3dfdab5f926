namespace Corvanth;

/// <summary>Decides the orders to craft, and works through them in the order accepted. Its object must stay active.</summary>
public sealed class CraftingQueue : Component
{
    /// <summary>The inventory that pays for orders and takes what they make.</summary>
    public ItemContainer? m_Inventory;

    /// <summary>Holds a <see cref="QueueElement"/>.</summary>
    public required Template m_QueueElementTemplate;

    /// <summary>Where the orders' rows go.</summary>
    public required SceneObject m_QueueParent;

    /// <summary>The running order counts too.</summary>
    public int m_MaxElements = 8;

    /// <summary>Waiting orders, the newest first.</summary>
    private readonly List<QueueElement> m_Queue = [];

    private QueueElement? m_ActiveElement;

    public bool IsBusy => m_ActiveElement is not null;

    /// <summary>The running order, then the waiting ones in the order they were given.</summary>
    public IEnumerable<QueueElement> Orders =>
        m_ActiveElement is null ? Enumerable.Reverse(m_Queue) : Enumerable.Reverse(m_Queue).Prepend(m_ActiveElement);

    protected override void OnCreate()
    {
        if (m_Inventory is null)
            Log.Error("The inventory is not assigned as a reference in the inspector!");
        else
            InventoryController.Instance.CraftItem.SetTryer(Try_CraftItem);
    }

    /// <summary>
    /// Takes up an order from a save, holding the ingredients it held then, by ingredient in recipe order. False when the
    /// queue is full or the order can't be made.
    /// </summary>
    public bool Resume(CraftData data, int[] held) =>
        m_Inventory is not null && held.Length == data.Result.Recipe?.RequiredItems.Count &&
        Enqueue(data, element => element.Resume(data, m_Inventory, held));

    private bool Try_CraftItem(CraftData data) => Enqueue(data, element => element.Initialize(data, m_Inventory!));

    private bool Enqueue(CraftData data, Action<QueueElement> initialize)
    {
        if (data.Amount <= 0 || data.Result.Recipe is null || m_Queue.Count + (IsBusy ? 1 : 0) >= m_MaxElements)
            return false;

        var element = m_QueueElementTemplate.Create(m_QueueParent).Require<QueueElement>();
        initialize(element);
        element.Complete.AddListener(StartNext);
        element.Cancel.AddListener(On_CraftingCanceled);
        m_Queue.Insert(0, element);
        if (!IsBusy)
            StartNext();
        return true;
    }

    private void StartNext()
    {
        m_ActiveElement = m_Queue.LastOrDefault();
        if (m_ActiveElement is null)
            return;

        m_Queue.Remove(m_ActiveElement);
        m_ActiveElement.StartCrafting();
    }

    private void On_CraftingCanceled(QueueElement element)
    {
        m_Queue.Remove(element);
        if (element == m_ActiveElement)
            StartNext();
    }
}
