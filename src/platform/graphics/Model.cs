namespace Corvanth.Platform;

/// <summary>Shows a mesh at its object's pose. One that stands still costs nothing until it is in view.</summary>
public sealed class Model : Component
{
    private ModelIndex? _index;
    private Material? _materialBeforeSwap;
    private bool _isSwapped;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>With none, the mesh shows its own colours.</summary>
    [Authored]
    public Material? Material { get => Drawable.Material; set => Drawable.Material = value; }

    /// <summary>Multiplies the colours of this model alone. One that is partly clear makes it translucent.</summary>
    [Authored]
    public Colour Tint { get => Drawable.Tint; set => Drawable.Tint = value; }

    /// <summary>Light that this model alone gives off.</summary>
    [Authored]
    public Colour Emission { get => Drawable.Emission; set => Drawable.Emission = value; }

    [Authored]
    public bool CastsShadow { get => Drawable.CastsShadow; set => Drawable.CastsShadow = value; }

    /// <summary>Metres beyond which it is not drawn at the lowest quality. At 0, its size decides.</summary>
    [Authored]
    public float DrawDistance
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>The box round it, along the world's axes.</summary>
    public Bounds Bounds => Mesh?.Bounds.Transformed(Object.WorldMatrix) ?? Bounds.Around(Object.Position, Vector3.Zero);

    internal Drawable Drawable { get; } = new();

    /// <summary>True while it waits in the index's list of models that have moved or changed.</summary>
    internal bool IsStale { get; set; }

    /// <summary>Wears another material until <see cref="RestoreMaterial"/>, however many swaps come between.</summary>
    public void SwapMaterial(Material? material)
    {
        if (!_isSwapped)
            _materialBeforeSwap = Material;

        _isSwapped = true;
        Material = material;
    }

    public void RestoreMaterial()
    {
        if (_isSwapped)
            Material = _materialBeforeSwap;

        _isSwapped = false;
    }

    protected override void OnEnable()
    {
        _index = Engine.Get<ModelIndex>();
        Invalidate();
    }

    protected override void OnDisable()
    {
        ModelIndex.Remove(Drawable);
        _index = null;
    }

    protected override void OnMoved() => Invalidate();

    private void Invalidate() => _index?.Invalidate(this);
}
