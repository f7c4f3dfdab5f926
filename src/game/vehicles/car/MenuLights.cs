namespace Corvanth;

/// <summary>A breakable car's lamps. Each is a lit mesh, whose own emission is multiplied, or a source of light.</summary>
public sealed class MenuLights
{
    public enum Role
    {
        Head, Tail, Backup, LeftIndicator, RightIndicator, Signal01, Signal02, HeadFlash, BackupFlash,
        Custom, CustomFlashing
    }

    // The word in a part's name that gives it each role; for a source the first that matches holds.
    private static readonly (string Word, Role Role)[] SourceWords =
    [
        ("Head", Role.Head), ("Tail", Role.Tail), ("HFlash", Role.HeadFlash), ("BFlash", Role.BackupFlash),
            ("Backup", Role.Backup),
        ("Indicator", Role.LeftIndicator), ("Signal01", Role.Signal01), ("Signal", Role.Signal02),
    ];

    private static readonly (string Word, Role Role)[] MeshWords =
    [
        ("tailLights", Role.Tail), ("headLights", Role.Head), ("backupLights", Role.Backup),
        ("indicatorLights_l", Role.LeftIndicator), ("indicatorLights_r", Role.RightIndicator), ("signalLights", Role.Signal01),
    ];

    /// <summary>How strongly and how fast each kind of lamp shines.</summary>
    public LC lightConfiguration = new();

    /// <summary>Lamps with keys of their own, in the order of those keys.</summary>
    public List<SceneObject> customLights = [], customFlashingLights = [];

    /// <summary>Whether the head and tail lamps are on; the lights key switches it.</summary>
    public bool lightsOn;

    private readonly List<Lamp> _lamps = [];

    public void Sort(SceneObject part)
    {
        string name = part.Name;
        bool isSource = name.Contains("vexlu") || part.Get<Light>() is not null;
        foreach ((_, Role role) in (isSource ? SourceWords : MeshWords).Where(entry =>
            name.Contains(entry.Word)).Take(isSource ? 1 : int.MaxValue))
        {
            _lamps.Add(new Lamp(part, role switch
            {
                Role.LeftIndicator when isSource && name.Contains("-r") => Role.RightIndicator,
                Role.Signal01 when !isSource && name.Contains('2') => Role.Signal02,
                _ => role,
            }));
        }
    }

    public void Collect()
    {
        _lamps.AddRange(customLights.Select((part, index) => new Lamp(part, Role.Custom, index)));
        _lamps.AddRange(customFlashingLights.Select((part, index) => new Lamp(part, Role.CustomFlashing, index)));
    }

    public void ReadKeys(MenuControls keys)
    {
        lightsOn ^= keys.keyLights?.WasPressed == true;
        lightConfiguration.enableTurnSignal ^= keys.keyIndicatorLights?.WasPressed == true;
        foreach (Lamp lamp in _lamps)
        {
            InputAction[] own = lamp.Role == Role.Custom ? keys.keyCustomLights : keys.keyCustomFlashingLights;
            lamp.IsOn ^= lamp.Role >= Role.Custom && lamp.Index < own.Length && own[lamp.Index].WasPressed;
        }
    }

    public void Refresh(TorvaleController car)
    {
        foreach (Lamp lamp in _lamps)
        {
            if (lamp.Part.IsWithin(car.Object))
                lamp.Show(StrengthOf(lamp, car));
        }
    }

    private static float Flash(float speed) => Maths.PingPong(Clock.Time * speed, 1f);

    // Each flashing lamp keeps its own speed; every other one is lit while its neighbour is dark.
    private float CustomPhase(int index)
    {
        float phase = Flash(lightConfiguration.customFlashingSpeed.ElementAtOrDefault(index));
        return index % 2 == 0 ? phase : 1f - phase;
    }

    private Vector2 StrengthOf(Lamp lamp, TorvaleController car)
    {
        LC set = lightConfiguration;
        var flashing = new Vector2(1f, 0.5f);
        float braking = car.brakeValue != 0f || car.IsDrivenAgainstItself ? 1f : 0f;
        float lit = lightsOn ? 1f : 0f;
        float turn = set.enableTurnSignal ? MathF.Round(car.turnValue, 2) : 0f;
        float signal = Flash(set.flashingSignalSpeed);
        return lamp.Role switch
        {
            Role.Head => set.head * lit,
            Role.Tail => set.tail * lit + set.brake * braking,
            Role.Backup when car.currentVelocity < 0f && Maths.RoundToInt(car.speedValue) < 0 => set.backup,
            Role.LeftIndicator when turn < 0f => set.indicator * flashing * Flash(set.turnSignalSpeed),
            Role.RightIndicator when turn > 0f => set.indicator * flashing * Flash(set.turnSignalSpeed),
            Role.Signal01 when set.enableSignalLight => set.signal * flashing * signal,
            Role.Signal02 when set.enableSignalLight => set.signal * flashing * (1f - signal),
            Role.HeadFlash => new Vector2(lit),
            Role.BackupFlash => new Vector2(braking),
            Role.Custom when lamp.IsOn => set.Custom(lamp.Index),
            Role.CustomFlashing when lamp.IsOn => set.CustomFlashing(lamp.Index) * flashing * CustomPhase(lamp.Index),
            _ => Vector2.Zero,
        };
    }

    /// <summary>Each strength is a pair: for a lit mesh, and for a source of light.</summary>
    public sealed class LC
    {
        /// <summary>Whether the indicators flash as the car steers; their key switches it.</summary>
        public bool enableTurnSignal = true;

        /// <summary>The beacons, and with them the siren.</summary>
        public bool enableSignalLight;

        // How fast the indicators and the beacons flash: a flash, up and down, lasts 2 / this seconds
        public float turnSignalSpeed = 2.5f, flashingSignalSpeed = 3f;

        // For each kind of lamp: what its mesh's glow is multiplied by, less one, and its source's intensity

        /// <summary>The head lamps, while the lights are on.</summary>
        public Vector2 head = new(10f, 1f);

        /// <summary>The tail lamps, while the lights are on.</summary>
        public Vector2 tail = new(1f, 0.35f);

        /// <summary>The tail lamps again, added while braking.</summary>
        public Vector2 brake = new(1f, 0.5f);

        /// <summary>The reversing lamps, while the car runs backwards.</summary>
        public Vector2 backup = new(10f, 0.2f);

        /// <summary>An indicator at the height of its flash, on the side the car steers to.</summary>
        public Vector2 indicator = new(10f, 1f);

        /// <summary>A beacon at the height of its flash, the two sides taking turns.</summary>
        public Vector2 signal = new(8f, 5f);

        /// <summary>For each custom flashing lamp, in the order of the list: a flash, up and down, lasts 2 / this seconds.</summary>
        public float[] customFlashingSpeed = [];

        /// <summary>For each custom lamp: the strength of a lit mesh, and of a source of light.</summary>
        public float[] customLightIntensity = [], lampCustomLightIntensity = [];

        /// <summary>For each custom flashing lamp, at the height of its flash.</summary>
        public float[] customFlashingLightIntensity = [], lampCustomFlashingLightIntensity = [];

        public Vector2 Custom(int index) =>
            new(customLightIntensity.ElementAtOrDefault(index), lampCustomLightIntensity.ElementAtOrDefault(index));

        public Vector2 CustomFlashing(int index) => new(
            customFlashingLightIntensity.ElementAtOrDefault(index), lampCustomFlashingLightIntensity.ElementAtOrDefault(index));
    }

    private sealed class Lamp(SceneObject part, Role role, int index = 0)
    {
        private readonly Model? _mesh = part.Get<Model>();
        private readonly Light? _source = part.Get<Light>();
        private readonly Colour _emission = part.Get<Model>()?.Emission ?? Colour.Black;

        public SceneObject Part => part;
        public Role Role => role;
        public int Index => index;
        public bool IsOn { get; set; }

        public void Show(Vector2 strength)
        {
            _mesh?.Emission = _emission * (1f + strength.X);
            _source?.intensity = strength.Y;
            _source?.Enabled = strength.Y > 0f;
        }
    }
}
