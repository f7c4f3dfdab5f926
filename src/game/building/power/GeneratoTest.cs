namespace Corvanth;

/// <summary>The large generator. It counts its output as its own input and demand too.</summary>
public sealed class GeneratoTest : PowerGenerator
{
    protected override void OnStart()
    {
        base.OnStart();
        powerGenerationRate = powerConsumptionRate = generationEfficiency;
    }
}
