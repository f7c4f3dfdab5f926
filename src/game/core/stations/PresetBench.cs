namespace Corvanth;

/// <summary>The mixing bench. It turns what lies in its holders into a formula's result.</summary>
public sealed class PresetBench : InteractableObject, IHoldsItems
{
    /// <summary>Seconds of the stop sound that are heard before the bench falls silent.</summary>
    private const float StopAudioDelay = 0.5f;

    /// <summary>Holders for the ingredients, laid in order.</summary>
    public int m_LootContainerSize = 6;
    /// <summary>Plays the start and stop sounds.</summary>
    public AudioSource? m_Audio;

    /// <summary>Played as a mix starts.</summary>
    public Sound? Burning;

    /// <summary>Played as it ends.</summary>
    public Sound? Stop;

    /// <summary>Lit while it mixes.</summary>
    public List<Firelight> lights = [];
    /// <summary>Plays while it mixes.</summary>
    public Particles? ps;
    /// <summary>Shown while it mixes.</summary>
    public WorkEffects? effects;

    /// <summary>Results that find no room are thrown out along its forward axis.</summary>
    public SceneObject? outPoint;

    /// <summary>Turning it off abandons the mix, and leaves the ingredients where they are.</summary>
    public readonly Value<bool> IsBurning = new(false);

    public List<ItemHolder> ItemHolders { get; private set; } = [];

    /// <summary>Seconds left of the mix.</summary>
    public float BurnTime { get; private set; }

    public bool HoldsItems => ItemHolders.Exists(holder => holder.HasItem);

    public IEnumerable<ItemHolder> Slots => ItemHolders;

    protected override void OnCreate()
    {
        ItemHolders = InventoryController.CreateListOfHolders(m_LootContainerSize);
        IsBurning.AddChangeListener(OnChanged_IsBurning);
    }

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenPreset.Try(this);

    public void StartPresetBurn(float time, PresetFormula formula, int batches)
    {
        StopPresetBurn();
        IsBurning.Set(true);
        Run(C_Mix(time, formula, batches));
    }

    public void StopPresetBurn() => StopRoutines();

    private void OnChanged_IsBurning()
    {
        bool mixing = IsBurning.Get();
        lights.ForEach(light => light.Toggle(mixing));
        m_Audio?.PlayOneShot(mixing ? Burning : Stop, 1f);
        effects?.Show(mixing);
        if (mixing)
        {
            ps?.Play();
        }
        else
        {
            After(StopAudioDelay, StopAudio);
            ps?.Stop();
            StopPresetBurn();
        }
    }

    private void StopAudio() => m_Audio?.Stop();

    // The first second is counted off at once.
    private IEnumerable<Wait> C_Mix(float time, PresetFormula formula, int batches)
    {
        for (BurnTime = time - 1f; BurnTime > 0f; BurnTime -= 1f)
            yield return Wait.Seconds(1f);

        IsBurning.Set(false);
        Yield(formula, Math.Min(batches, formula.GetMinCount(ItemHolders)));
    }

    private void Yield(PresetFormula formula, int batches)
    {
        foreach (var ingredient in formula.List)
            CollectionUtils.RemoveItems(ingredient.Name, ingredient.Count * batches, ItemHolders, out _);
        if (GameController.ItemDatabase.FindItemByName(formula.Name, out var result))
            CollectionUtils.AddItemObj(outPoint ?? Object, result, formula.GiveCount * batches, ItemHolders, out _);
    }
}
