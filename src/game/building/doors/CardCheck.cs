using Corvanth.Building;
using Quillmoor.Tallowrun;

namespace Corvanth;

/// <summary>A reader that holds its door open for a while after a card of its colour, if it has power.</summary>
public sealed class CardCheck : InteractableObject
{
    private static readonly string[] CardNames = ["Red Card", "Blue Card", "Green Card"];

    public enum CarType { Red, Blue, Green }

    /// <summary>The door it holds open.</summary>
    public required Door m_Door;
    /// <summary>The colour of card it takes, and of its lamp.</summary>
    public CarType Type;

    /// <summary>Seconds.</summary>
    public float CardOpenTime = 60f;

    /// <summary>The lamp, lit while there is power.</summary>
    public required Model LightRenderer;

    // The lamp of each colour, with and without power
    public Material? RedLight;
    public Material? RedNo;
    public Material? BlueLight;
    public Material? BlueNo;
    public Material? GreenLight;
    public Material? GreenNo;

    /// <summary>Played as a card is taken; each use wears a card that wears.</summary>
    public SoundPlayer OpenSound = new();
    /// <summary>Played as a card is refused, or swiped again while the door is held.</summary>
    public SoundPlayer NoSound = new();

    /// <summary>A reader without one always has power.</summary>
    public ElectricBox? _box;

    /// <summary>True while an accepted card holds the door.</summary>
    public readonly Value<bool> inCard = new(false);

    public bool HasPower => _box?.IsOpen.Get() ?? true;

    public override void OnInteract(PlayerEventHandler player)
    {
        if (!HasPower)
        {
            MessageDisplayer.Instance.PushErrMessage("No Power");
            return;
        }

        if (player.EquippedItem.Get() is not { } held)
            return;

        if (held.Name != CardNames[(int)Type])
            Refuse("Need to Hold a Door Card");
        else if (inCard.Get())
            Play(NoSound);
        else
            Accept(held, player);

        if (CardNames.Contains(held.Name))
            player.Get<Character>()?.PlayFireAnimation();
        else
            Refuse("Need Card");
    }

    public void OnOpen()
    {
        ShowLamp(HasPower);
        if (!HasPower)
            m_Door.CloseDoor();
        else if (inCard.Get())
            m_Door.OpenDoor();
    }

    public void OnCardChange()
    {
        if (inCard.Get() && HasPower)
        {
            m_Door.OpenDoor();
            After(CardOpenTime, () => inCard.Set(false));
        }
        else
        {
            m_Door.CloseDoor();
        }
    }

    protected override void OnCreate() => ShowLamp(false);

    protected override void OnStart()
    {
        _box?.IsOpen.AddChangeListener(OnOpen);
        if (HasPower)
            OnOpen();
        inCard.AddChangeListener(OnCardChange);
    }

    private void Accept(SavableItem card, PlayerEventHandler player)
    {
        inCard.Set(true);
        Play(OpenSound);
        if (!card.FindPropertyValue("Durability", out var uses))
            return;

        uses.SetFloat(uses.Float.Current - 1f);
        if (uses.Float.Current <= 0f)
            player.DestroyEquippedItem.Try();
    }

    private void Refuse(string message)
    {
        Play(NoSound);
        MessageDisplayer.Instance.PushErrMessage(message);
    }

    private void Play(SoundPlayer sound) => sound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);

    private void ShowLamp(bool lit) => LightRenderer.Material = Type switch
    {
        CarType.Red => lit ? RedLight : RedNo,
        CarType.Blue => lit ? BlueLight : BlueNo,
        _ => lit ? GreenLight : GreenNo,
    };
}
