/*
 * Looks a parameter or layer up before each use, so a creature without an animator, or with a
 * sparser one, needs no checks at its callers.
 */
namespace Corvanth.AI;

/// <summary>A creature's animator, passing over whatever layers and parameters it lacks.</summary>
public sealed class EntityAnimation(Animator? animator)
{
    public bool ParameterExists(string name) => animator.Exists && animator.HasParameter(name);

    public void SetLayerWeight(string layer, float weight)
    {
        if (animator.Exists && animator.LayerIndex(layer) is >= 0 and var index)
            animator.SetLayerWeight(index, weight);
    }

    public void SetFloat(string name, float value) => Having(name)?.SetFloat(name, value);

    public void SetTrigger(string name) => Having(name)?.SetTrigger(name);

    public void ToggleBool(string name, bool value) => Having(name)?.SetBool(name, value);

    public bool IsBoolToggled(string name)
    {
        // Reading a missing flag logs an error and gives false, whereas writing one passes
        // silently.
        if (!ParameterExists(name))
            Log.Error($"Parameter with name {name} does not exist.");
        return Having(name)?.GetBool(name) ?? false;
    }

    /// <summary>
    /// Null here makes the callers' conditional calls do nothing.
    /// </summary>
    private Animator? Having(string parameter) => ParameterExists(parameter) ? animator : null;
}
