namespace Corvanth;

/// <summary>One order in the queue. It holds the ingredients of every batch that it has yet to make.</summary>
public sealed class QueueElement : GUIBehaviour
{
    /// <summary>The icon of the item ordered.</summary>
    public required Image m_Icon;
    /// <summary>The seconds left in the running batch, and how many batches remain.</summary>
    public required Label m_RemainedTime;
    /// <summary>Fills from 0 to 1 as the running batch is made.</summary>
    public required Image m_ProgressBar;
    /// <summary>Played as each batch is made.</summary>
    public SoundPlayer madeSound = new();

    // Said after the item's own line when it had to be put down, so that nobody walks off from what lies at their feet
    private const string PutDown = "No room in the backpack: it is at your feet.";

    public readonly Message<QueueElement> Cancel = new();
    public readonly Message Complete = new();

    /// <summary>By ingredient. An admin's order may have found less than its recipe asks for.</summary>
    private int[] _unspent = [];

    private CraftData? m_CraftData;
    private ItemContainer m_Inventory = null!;
    private int m_AmountToCraftRemained;

    public void Initialize(CraftData data, ItemContainer inventory)
    {
        if (m_CraftData is not null)
            return;

        int[] taken = [.. data.Recipe.RequiredItems.Select(ingredient => Take(inventory, ingredient.Name, data.TotalOf(ingredient)))];
        Begin(data, inventory, taken);
    }

    /// <summary>Takes up an order from a save with the ingredients it held then, by ingredient, and takes nothing more.</summary>
    public void Resume(CraftData data, ItemContainer inventory, int[] held)
    {
        if (m_CraftData is null)
            Begin(data, inventory, held);
    }

    private void Begin(CraftData data, ItemContainer inventory, int[] unspent)
    {
        (m_CraftData, m_Inventory, m_AmountToCraftRemained, _unspent) = (data, inventory, data.Amount, unspent);
        m_Icon.Picture = data.Result.Icon;
        m_ProgressBar.Fill = 0f;
        ShowTime(data.Recipe.Duration);
    }

    public void StartCrafting()
    {
        if (m_CraftData is not null)
            Run(C_Craft(m_CraftData));
    }

    /// <summary>Gives back the ingredients of the batches not yet made, the one in hand among them.</summary>
    public void CancelCrafting()
    {
        if (m_CraftData is null || Object.IsLeaving)
            return;

        Leave();
        foreach (var (ingredient, unspent) in m_CraftData.Recipe.RequiredItems.Zip(_unspent))
        {
            if (unspent > 0)
                m_Inventory.Keep(ingredient.Name, unspent);
        }

        Cancel.Send(this);
    }

    private static int Take(ItemContainer inventory, string ingredient, long amount)
    {
        inventory.Pay(ingredient, (int)Math.Min(amount, int.MaxValue), out int taken);
        return taken;
    }

    private IEnumerable<Wait> C_Craft(CraftData order)
    {
        while (m_AmountToCraftRemained > 0)
        {
            int shownSeconds = -1;
            for (float left = order.DurationFor(Player); left > 0f;)
            {
                yield return Wait.Frame;
                left = Math.Max(left - Clock.Delta, 0f);
                m_ProgressBar.Fill = 1f - left / order.DurationFor(Player);
                if (Maths.CeilToInt(left) != shownSeconds)
                    ShowTime(shownSeconds = Maths.CeilToInt(left));
            }

            MakeBatch(order);
        }

        Leave();
        Complete.Send();
    }

    private void MakeBatch(CraftData order)
    {
        m_AmountToCraftRemained--;
        foreach (var (i, ingredient) in order.Recipe.RequiredItems.Index())
            _unspent[i] -= ingredient.Amount;

        bool fits = m_Inventory.Keep(order.Result.Name, order.Recipe.Count);
        m_ProgressBar.Fill = 0f;
        ShowTime(0);
        madeSound.Play2D();
        MessageDisplayer.Instance.PushMessage(new SavableItem(order.Result) { CurrentInStack = order.Recipe.Count });
        if (!fits)
            MessageDisplayer.Instance.TitleMessage(PutDown);
    }

    /// <summary>The item it makes; nothing before it is given an order.</summary>
    public ItemData? Result => m_CraftData?.Result;

    /// <summary>The batch in hand included.</summary>
    public int BatchesLeft => m_AmountToCraftRemained;

    /// <summary>The ingredients that it holds for the batches not yet made, by name.</summary>
    public IEnumerable<(string Item, int Amount)> Unspent => m_CraftData is null
        ? []
        : m_CraftData.Recipe.RequiredItems.Zip(_unspent, (ingredient, unspent) => (ingredient.Name, Math.Max(unspent, 0)));

    private void ShowTime(int seconds) => m_RemainedTime.Show("{0}s (x{1})", seconds, m_AmountToCraftRemained);

    // Removal waits for the end of the frame; switching off ends the routine now.
    private void Leave()
    {
        Object.Remove();
        Object.Active = false;
    }
}
