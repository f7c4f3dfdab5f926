namespace Corvanth.Platform;

/// <summary>What a walker can manage, in the form that tile building uses. See <see cref="NavSettings"/>.</summary>
internal readonly record struct WalkRules(float Radius, float Headroom, float StepHeight, float MaxSlope, float LowestGround)
{
    /// <summary>Cells kept clear beside every wall and drop.</summary>
    public int ClearCells => Math.Clamp((int)MathF.Round(Radius * TileKey.CellsPerMetre), 1, SolidColumns.Margin - 1);

    public float MinUpwardness => MathF.Cos(float.DegreesToRadians(MaxSlope));

    public float MaxGradient => MathF.Tan(float.DegreesToRadians(MaxSlope));
}
