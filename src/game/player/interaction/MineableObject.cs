namespace Corvanth;

/// <summary>A tree, rock or carcass that yields to the right tool until it is used up.</summary>
public sealed class MineableObject : PlayerBehaviour, IDamageable
{
    /// <summary>The impulse that the last blow gives to what replaces the node.</summary>
    private const float LastBlowImpulse = 0.5f;

    public readonly Message Destroyed = new();

    /// <summary>What takes its place: a falling trunk, a heap of rubble.</summary>
    public Template? m_DestroyedObject;

    /// <summary>Metres from the node, along its own axes, at which that appears.</summary>
    public Vector3 m_DestroyedObjectOffset;

    // What a tool with the property of the same name gathers
    public List<LootItem> m_OreGather = [];
    public List<LootItem> m_TreeGather = [];
    public List<LootItem> m_FleshGather = [];

    /// <summary>Whether each gathering is told in a message.</summary>
    public bool m_ShowGatherMessage = true;
    /// <summary>The colour of that message.</summary>
    public Colour m_MessageColor = Colour.Grey;
    /// <summary>Health left; blows take from it, and at nothing it is used up.</summary>
    public float m_CurrentHealth = 100f;

    /// <summary>Units gathered for each point of health that it loses.</summary>
    public int multiple = 1;

    /// <summary>When used up it only switches off <see cref="Objects"/> and <see cref="Colliders"/>.</summary>
    public bool HideObject;

    /// <summary>The parts hidden when it is used up.</summary>
    public List<SceneObject> Objects = [];
    /// <summary>The colliders switched off when it is used up.</summary>
    public List<Collider> Colliders = [];

    private bool _isUsedUp;

    public float Health => m_CurrentHealth;

    /// <summary>Gathers from each table that the tool has the property for. False when the tool gathers nothing here.</summary>
    public bool OnToolHit(HealthEventData blow, SavableItem tool)
    {
        if (!Enabled)
            return false;

        bool gathered = Gather(m_TreeGather, "Tree Gather", blow, tool);
        gathered |= Gather(m_OreGather, "Ore Gather", blow, tool);
        return Gather(m_FleshGather, "Flesh Gather", blow, tool) | gathered;
    }

    /// <summary>Only gathering, whose amount is positive, wears a node down. Bullets and blasts leave it as it is.</summary>
    public void ReceiveDamage(HealthEventData damageData)
    {
        m_CurrentHealth -= Math.Max(damageData.Delta, 0f);
        if (m_CurrentHealth > 0f || _isUsedUp)
            return;

        _isUsedUp = true;
        if (HideObject)
            Hide();
        else
            Replace(damageData);
    }

    private bool Gather(List<LootItem> table, string property, HealthEventData blow, SavableItem tool)
    {
        if (table.Count == 0 || !tool.FindPropertyValue(property, out var power))
            return false;

        var entry = table[ProbabilityUtils.RandomChoiceFollowingDistribution(table.ConvertAll(each => each.m_SpawnChance))];
        blow.Delta = power.Int.Current;
        ReceiveDamage(blow);

        entry.AddToInventory(multiple * power.Int.Current, out int added);
        if (m_ShowGatherMessage && added > 0 && entry.Create(added) is { } gathered)
        {
            gathered.CurrentInStack = added;
            MessageDisplayer.Instance.PushMessage(gathered, m_MessageColor);
        }

        return true;
    }

    private void Hide()
    {
        Colliders.ForEach(collider => collider.Enabled = false);
        Objects.ForEach(part => part.Active = false);
    }

    private void Replace(HealthEventData lastBlow)
    {
        Get<Collider>()?.Enabled = false;
        Object.Remove();
        var remains =
            m_DestroyedObject?.Create(Object.Position + Object.ToWorldDirection(m_DestroyedObjectOffset), Quaternion.Identity);
        remains?.Get<Body>()?.AddImpulse(lastBlow.HitDirection * LastBlowImpulse, lastBlow.HitPoint);
        Destroyed.Send();
    }
}
