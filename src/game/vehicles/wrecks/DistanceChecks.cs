namespace Corvanth;

/// <summary>Switches a vehicle off while the player is far from it.</summary>
public sealed class PlayerDistance : PlayerBehaviour
{
    /// <summary>Metres from the player beyond which the vehicle is switched off.</summary>
    public int CheckRadius = 20;

    /// <summary>Seconds.</summary>
    public int CheckTime = 5;

    // A delayed call, since a routine would end with the object that it switches off.
    protected override void OnStart() =>
        Every(0f, CheckTime, () => Object.Active = Vector3.Distance(Player.Object.Position, Object.Position) <= CheckRadius);
}

/// <summary>Freezes a vehicle's body while the player is far from it.</summary>
public class VehCheck : PlayerBehaviour
{
    /// <summary>Metres from the player beyond which the body is frozen.</summary>
    public float CheckRadius = 20f;

    protected virtual float Radius => CheckRadius;

    protected override void OnStart() => Every(0f, 1f, Check);

    private void Check() => Get<Body>()?.Kinematic = Vector3.Distance(Player.Object.Position, Object.Position) > Radius;
}

/// <summary>A <see cref="VehCheck"/> whose radius is given in whole metres.</summary>
public sealed class RigidbodyPostion : VehCheck
{
    /// <summary>Metres from the player beyond which the body is frozen; it takes the place of the radius.</summary>
    public int Dis = 20;

    protected override float Radius => Dis;
}
