namespace Corvanth;

/// <summary>Passes on the helicopter's impacts, which hurt it also when it falls with nobody at the controls.</summary>
public sealed class HelicopterHull : Component
{
    protected override void OnContact(in Contact contact) => Require<HelicopterController>().TakeImpact(contact);
}
