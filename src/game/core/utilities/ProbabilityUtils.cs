namespace Corvanth;

/// <summary>Weighted draws.</summary>
public static class ProbabilityUtils
{
    /// <summary>An index, each as likely as its share of the weights.</summary>
    public static int RandomChoiceFollowingDistribution(IReadOnlyList<float> weights)
    {
        float drawn = Dice.Range(0f, weights.Sum());
        for (int i = 0; i < weights.Count - 1; i++)
        {
            drawn -= weights[i];
            if (drawn <= 0f)
                return i;
        }

        return weights.Count - 1;
    }
}
