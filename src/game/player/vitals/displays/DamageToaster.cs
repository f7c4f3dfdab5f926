using System.Globalization;

namespace Corvanth;

/// <summary>Pops up the damage that the player deals, in red for a hit on the head.</summary>
public sealed class DamageToaster : GUIBehaviour
{
    private const float ShownSeconds = 2f;

    /// <summary>Where the numbers appear.</summary>
    public required SceneObject DamageTransform;

    /// <summary>How far a number may stray each way.</summary>
    public Vector2 Shake;

    /// <summary>One number, shown for 2 seconds.</summary>
    public required Template DamageTemp;

    protected override void OnStart() => Player.Hit.AddListener(On_Hit);

    private void On_Hit(HealthEventData hit)
    {
        if (hit.Delta >= 0f)
            return;

        var number = DamageTemp.CreateInactive(DamageTransform);
        Rect.Of(number).Offset = new Vector2(Dice.Range(-Shake.X, Shake.X), Dice.Range(-Shake.Y, Shake.Y));
        var label = number.GetInChildren<Label>(true)!;
        label.Text = hit.Delta.ToString("0.##", CultureInfo.InvariantCulture);
        label.Colour = hit.AffectedCollider?.Object.Name == "Head" ? Colour.Red : Colour.White;
        number.Active = true;
        number.Remove(ShownSeconds);
    }
}
