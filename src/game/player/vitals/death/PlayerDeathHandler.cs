namespace Corvanth;

/// <summary>Plays the player's death, leaves a corpse with their things, and brings them back when asked.</summary>
public sealed class PlayerDeathHandler : PlayerBehaviour
{
    private const float Full = 100f;
    private const float GroundSearchMetres = 1.5f;
    private const float FallenEyeHeight = 0.1f;
    private const float FallenPitch = -30f;

    private static readonly string[] CarriedContainers = ["Inventory", "Hotbar", "Equipment"];

    /// <summary>The corpse.</summary>
    public required Template DeathLoot;

    /// <summary>Drops to the ground. Whatever else poses it belongs in <see cref="m_BehavioursToDisable"/>.</summary>
    public required SceneObject m_Camera;

    /// <summary>Plays the death sound.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>One of them is played at death.</summary>
    public SoundPlayer m_DeathAudio = new();

    // Off from the death until the end of the revive
    public List<SceneObject> m_ObjectsToDisable = [];
    public List<Component> m_BehavioursToDisable = [];
    public List<Collider> m_CollidersToDisable = [];

    /// <summary>Whether the body falls limp at death.</summary>
    public bool m_EnableRagdoll;
    /// <summary>The body's limbs.</summary>
    public Ragdoll? m_Ragdoll;

    /// <summary>Seconds from a revive until the player is whole.</summary>
    public float m_RespawnBlockTime = 3f;

    /// <summary>The world's spawn points. Left empty, it is filled by <see cref="GetSpawns"/>.</summary>
    public List<Vector3> v3Points = [];

    private Vector3 m_CamStartPos;
    private Quaternion m_CamStartRot;
    private Routine? _reviving;
    private bool _isDead;

    private Ragdoll? RagdollInUse => m_EnableRagdoll ? m_Ragdoll : null;

    protected override void OnCreate()
    {
        if (m_EnableRagdoll && m_Ragdoll is null)
            Log.Error("已启用碎布玩偶选项，但未指定碎布玩偶对象！");

        (m_CamStartPos, m_CamStartRot) = (m_Camera.LocalPosition, m_Camera.LocalRotation);
        Player.Health.AddChangeListener(OnChanged_Health);
        Player.Revive.AddListener(On_Revive);
        Player.Death.AddListener(On_Death);
    }

    protected override void OnStart()
    {
        if (v3Points.Count == 0)
            GetSpawns();
    }

    /// <summary>Adds the places of the objects tagged "Spawn Point" to the spawn points.</summary>
    public void GetSpawns() => v3Points.AddRange(Scene.FindAllByTag(Tags.SPAWN_POINT).Select(point => point.Position));

    /// <summary>Takes the player out of play, as a death does: they neither move nor can be hit.</summary>
    public void Suspend() => SwitchParts(false);

    /// <summary>Puts them back, unless they are dead.</summary>
    public void Resume() => SwitchParts(!_isDead);

    private static Quaternion AnyWayRound(float pitch) => Quaternion.Euler(pitch, Dice.Range(-180f, 180f), 0f);

    private void OnChanged_Health()
    {
        if (Player.Health.Get() > 0f || _isDead)
            return;

        _isDead = true;
        if (Player.Driving.Get())
            Player.Vehicle.Try(null);
        _reviving?.Stop();
        Player.LodingScene.ForceStop();

        m_DeathAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
        RagdollInUse?.Enable();
        SwitchParts(false);
        Player.ViewLocked.Set(true);
        Player.Death.Send();
        Player.Object.Tag = SceneObject.NoTag;
        DropCamera();
    }

    private void DropCamera()
    {
        var down = new Ray(Object.Position + Vector3.Up, -Vector3.Up);
        if (Physics.CastRay(down, GroundSearchMetres, out var ground, LayerMask.All, ignoring: Object))
            m_Camera.SetPose(ground.Point + Vector3.Up * FallenEyeHeight, AnyWayRound(FallenPitch));
    }

    private void On_Death()
    {
        var inventory = InventoryController.Instance;
        inventory.CloseAtOnce();
        var carried = CarriedContainers.SelectMany(name => GUIController.Instance.GetContainer(name)?.Holders ?? [])
            .Where(holder => holder.HasItem).ToList();
        if (carried.Count == 0 || DeathLoot.Create(Object.Position, Object.Rotation).Get<DeathLoot>() is not { } corpse)
            return;

        using var move = inventory.BeginMove();
        foreach (var (index, holder) in carried.Index())
        {
            var item = holder.CurrentItem;
            holder.SetItem(null);
            if (index < corpse.Loot.Count)
                corpse.Loot[index].SetItem(item);
            else
                inventory.Try_DropItem(item);
        }
    }

    private void On_Revive(SceneObject? point)
    {
        _reviving?.Stop();
        _reviving = Run(C_Revive(point));
    }

    private IEnumerable<Wait> C_Revive(SceneObject? point)
    {
        RagdollInUse?.Disable();
        Suspend();
        m_Camera.SetLocalPose(m_CamStartPos, m_CamStartRot);
        if (point.Exists || v3Points.Count > 0)
            Object.SetPose(point.Exists ? point.Position : Dice.Pick(v3Points), AnyWayRound(0f));

        Player.LodingScene.TryStart();
        InventoryController.Instance.MapState.Set(ET.MapState.Closed);
        RefillStats();
        Player.Respawn.Send();
        Player.Driving.Set(false);
        ViewLock.Release();

        yield return Wait.Seconds(m_RespawnBlockTime);

        SwitchParts(true);
        Player.Loader.Send();
        Player.LodingScene.TryStop();
        Player.Object.Tag = "Player";
    }

    private void RefillStats()
    {
        _isDead = false;
        Player.Health.Set(Full);
        Player.Thirst.Set(Full);
        Player.Hunger.Set(Full);
        Player.Stamina.Set(Full);
        Player.Radiation.Set(0f);
        Player.Bleed.Set(0f);
        Player.HealthSlow.Set(0f);
    }

    private void SwitchParts(bool on)
    {
        m_ObjectsToDisable.ForEach(part => part.Active = on);
        m_BehavioursToDisable.ForEach(part => part.Enabled = on);
        m_CollidersToDisable.ForEach(part => part.Enabled = on);
    }
}
