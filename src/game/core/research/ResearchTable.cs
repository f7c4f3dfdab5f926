namespace Corvanth;

/// <summary>Turns an item and some scrap into the item's blueprint.</summary>
public sealed class ResearchTable : OneItemStation
{
    private const float StudySeconds = 10f;

    /// <summary>Plays the table's sounds.</summary>
    public AudioSource? m_AudioSource;

    /// <summary>Played as a study begins.</summary>
    public SoundPlayer m_RepairAudio = new();

    /// <summary>Played as a study ends with its blueprint.</summary>
    public SoundPlayer m_FinishedAudio = new();

    public Activity Research => Job;

    /// <summary>Seconds left of the study.</summary>
    public float OnResearchTime { get; private set; } = StudySeconds;

    public override float SecondsLeft => OnResearchTime;

    /// <summary>The scrap that a study of the input costs.</summary>
    public int Price => InputHolder.CurrentItem?.GetPropertyValue("Research")?.Int.Current ?? 0;

    public bool CanBePaid => m_Inventory.CountPayable("Scrap") >= Price;

    /// <summary>Why the input can't be studied at any price, as a text key; or nothing.</summary>
    public string? Objection => InputHolder.CurrentItem switch
    {
        null => "Place an item",
        { ItemData.IsResearchable: false } => "This item doesn't research",
        { CurrentInStack: > 1 } => "Only one can be placed",
        _ => null,
    };

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenResearchTable.Try(this);

    protected override void Evaluate() =>
        InputItemReadyForRepair.SetAndForceUpdate(InputHolder.CurrentItem is { ItemData.IsResearchable: true });

    protected override bool TryStart_Job() => Objection is null && CanBePaid;

    protected override IEnumerable<Wait> Work()
    {
        var item = InputHolder.CurrentItem!;
        m_Inventory.Pay("Scrap", Price);
        m_RepairAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
        item.UnloadRounds(m_Inventory);
        item.RemoveParts(m_Inventory);

        float endsAt = Clock.Time + StudySeconds;
        while ((OnResearchTime = endsAt - Clock.Time) > 0f)
            yield return Wait.Seconds(StepSeconds);

        OnResearchTime = StudySeconds;
        Research.ForceStop();
        ReplaceWithBlueprint(item);
        RepairFinished.Send();
    }

    private void ReplaceWithBlueprint(SavableItem studied)
    {
        InventoryController.Instance.Database.FindItemByName(studied.Name + ItemData.BlueprintSuffix, out var blueprint);
        InputHolder.SetItem(blueprint is null ? null : new SavableItem(blueprint));
        if (blueprint is not null)
            m_FinishedAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
    }
}
