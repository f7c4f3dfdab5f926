namespace Corvanth;

/// <summary>The window of a water store, from which the player drinks.</summary>
public sealed class WaterCatcherGUI : LiquidWindow
{
    /// <summary>Both the thirst that a drink quenches and the water that it takes.</summary>
    public float thirst = 20f;

    /// <summary>Played at each drink.</summary>
    public SoundPlayer m_ToggleAudio = new();
    /// <summary>Plays it.</summary>
    public AudioSource? m_AudioSource;

    private readonly Drinking _drinking = new();

    protected override Attempt<WaterCatcher> Request => InventoryController.Instance.OpenWaterCatcher;

    protected override ET.InventoryState WindowState => ET.InventoryState.Water;

    public void On_Drink()
    {
        if (Current is not { } store || store.LiquidAmount < thirst || !_drinking.Try(Player, thirst))
            return;

        m_ToggleAudio.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);
        store.LiquidAmount -= thirst;
    }

    protected override FormattableString Millilitres(float amount) => $"{amount}ml";
}
